namespace Zintavo.Drive;

/// <summary>A wait ran out, an exception escaped in the app, or a command made no sense.</summary>
public sealed class DriveException(string message, Exception? cause = null) : Exception(message, cause);
