namespace Zintavo.Bake;

/// <summary>A fault in a source or a missing tool, told in one sentence.</summary>
public sealed class BakeException(string message) : Exception(message);
