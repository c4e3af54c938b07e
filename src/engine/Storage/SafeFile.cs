using System.Text;

namespace Zintavo.Engine.Storage;

/// <summary>Replaces a file by write-then-rename: whenever the process dies, either the old or the new one is whole.</summary>
public static class SafeFile
{
    public const string UnfinishedSuffix = ".unfinished";

    public static void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    public static void Write(string path, byte[] bytes) => Write(path, stream => stream.Write(bytes));

    public static void Write(string path, Action<Stream> write)
    {
        var unfinished = path + UnfinishedSuffix;
        try
        {
            using (var stream = File.Create(unfinished))
            {
                write(stream);
                if (stream.CanWrite) stream.Flush(flushToDisk: true);
            }
            File.Move(unfinished, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(unfinished)) File.Delete(unfinished);
        }
    }

    /// <summary>True for the exceptions that a full, missing or forbidden disk gives.</summary>
    public static bool IsDiskFailure(this Exception exception) => exception is IOException or UnauthorizedAccessException;
}
