using System.Text;
using Zintavo.Server.Storage;

namespace Zintavo.Server.Media;

/// <summary>Made media, each named after what it was made from, in the first of some folders that can be written.</summary>
sealed class MediaCache(params string[] folders)
{
    public static string Key(string recipe, byte[] source, string extension) =>
        WholeFile.Fingerprint([.. Encoding.UTF8.GetBytes(recipe), .. source]) + extension;

    public long SizeOf(string key) => Find(key) is { } path ? new FileInfo(path).Length : 0;

    public byte[]? Read(string key) => Find(key) is { } path ? File.ReadAllBytes(path) : null;

    public byte[] Keep(string key, byte[] bytes)
    {
        foreach (var folder in folders)
        {
            try
            {
                WholeFile.Write(Path.Combine(folder, key), bytes, durable: false);
                break;
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                // What cannot be kept is simply made again.
            }
        }
        return bytes;
    }

    // A power cut can leave an empty file behind.
    string? Find(string key) => folders
        .Select(folder => Path.Combine(folder, key))
        .FirstOrDefault(path => new FileInfo(path) is { Exists: true, Length: > 0 });
}
