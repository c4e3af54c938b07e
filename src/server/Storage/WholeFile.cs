using System.Security.Cryptography;

namespace Zintavo.Server.Storage;

/// <summary>Writes a file so that it is either absent or complete, also after a power cut.</summary>
static class WholeFile
{
    const int FingerprintLength = 20;

    public static void Write(string path, byte[] bytes, bool durable = true)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var draft = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            using (var stream = new FileStream(draft, FileMode.CreateNew))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: durable);
            }
            File.Move(draft, path, overwrite: true);
        }
        finally
        {
            File.Delete(draft);
        }
    }

    /// <summary>A name that depends only on the content.</summary>
    public static string Fingerprint(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes))[..FingerprintLength];
}
