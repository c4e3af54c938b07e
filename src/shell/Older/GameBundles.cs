using System.IO.Compression;

namespace Zintavo.Shell.Older;

/// <summary>The bundles that are loaded. A bundle is a zip of data, held as bytes: nothing in it is ever run.</summary>
public static class GameBundles
{
    static readonly RunLocal<Dictionary<string, Dictionary<string, byte[]>>> loaded = new(() => []);

    /// <summary>Each bundle's files, by bundle name and then by path.</summary>
    public static Dictionary<string, Dictionary<string, byte[]>> Loaded => loaded.Value;

    /// <summary>Blocks, and throws when the file is missing or not a zip.</summary>
    /// <param name="progress">Gets the share that has been read, from 0 to 1.</param>
    public static Dictionary<string, byte[]> Read(string path, Action<float> progress)
    {
        using var archive = ZipFile.OpenRead(path);
        var files = new Dictionary<string, byte[]>();
        foreach (var (index, entry) in archive.Entries.Index())
        {
            using var stream = entry.Open();
            using var bytes = new MemoryStream();
            stream.CopyTo(bytes);
            files[entry.FullName] = bytes.ToArray();
            progress((index + 1f) / archive.Entries.Count);
        }
        return files;
    }
}
