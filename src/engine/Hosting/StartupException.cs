namespace Zintavo.Engine.Hosting;

/// <summary>The machine lacks something that the app needs. The message is one sentence for the person starting it.</summary>
public sealed class StartupException(string sentence, Exception? cause = null) : Exception(sentence, cause);
