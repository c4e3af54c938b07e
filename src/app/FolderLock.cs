namespace Zintavo.App;

/// <summary>Raised when another copy of the app holds the data folder.</summary>
public sealed class FolderInUseException(string folder)
    : Exception($"{ZintavoApp.Name} is already running with the data folder {folder}.");

/// <summary>
/// Keeps a second copy of the app off a data folder that one is using: the two would share the recordings' scratch files
/// and delete each other's. The lock is the system's, on a file in the folder, so it goes when the process ends, also when
/// it is killed; a file left behind by a crash locks nothing.
/// </summary>
sealed class FolderLock(FileStream held) : IDisposable
{
    public const string FileName = "Zintavo.lock";

    // What the system answers when another open file holds the lock: EWOULDBLOCK on Linux and on macOS, and the sharing
    // violation on Windows.
    static readonly int[] HeldElsewhere = [11, 35, unchecked((int)0x80070020)];

    /// <summary>Takes the folder's lock, or throws <see cref="FolderInUseException"/> while another copy has it.</summary>
    public static FolderLock Take(string folder)
    {
        try
        {
            // Without sharing, the runtime holds an exclusive lock on the file for as long as it is open.
            return new FolderLock(new FileStream(
                Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (HeldElsewhere.Contains(e.HResult))
        {
            throw new FolderInUseException(folder);
        }
    }

    public void Dispose() => held.Dispose();
}
