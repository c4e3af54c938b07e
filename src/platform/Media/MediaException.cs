namespace Zintavo.Platform.Media;

/// <summary>A media file or stream could not be read or written. The message is one sentence for the log.</summary>
public sealed class MediaException(string message) : IOException(message);
