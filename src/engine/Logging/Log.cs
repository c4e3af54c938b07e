namespace Zintavo.Engine.Logging;

public enum LogLevel { Log, Warning, Error, Exception }

public interface ILogHandler
{
    /// <summary>Called on whichever thread logged the line.</summary>
    void Write(LogLevel level, string text);
}

/// <summary>The log of the process.</summary>
public static class Log
{
    /// <summary>Receives every line. A handler that replaces it keeps the one before and forwards to that.</summary>
    public static ILogHandler Handler { get; set; } = new WriterLog(Console.Error);

    public static void Info(string text) => Write(LogLevel.Log, text);

    public static void Warning(string text) => Write(LogLevel.Warning, text);

    public static void Error(string text) => Write(LogLevel.Error, text);

    public static void Write(LogLevel level, string text) => Handler.Write(level, text);
}

/// <summary>Writes the log to the console or any other writer.</summary>
public sealed class WriterLog(TextWriter writer) : ILogHandler
{
    readonly TextWriter output = TextWriter.Synchronized(writer);

    public void Write(LogLevel level, string text) => output.WriteLine(level == LogLevel.Log ? text : $"{level}: {text}");
}
