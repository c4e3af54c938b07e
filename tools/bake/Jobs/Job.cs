using System.Security.Cryptography;
using System.Text;

namespace Zintavo.Bake.Jobs;

/// <summary>How to make one file or folder of the content.</summary>
/// <param name="Output">Its path inside the content folder.</param>
/// <param name="Source">What to name when it fails.</param>
/// <param name="Inputs">Text that changes whenever the output would.</param>
/// <param name="Write">Makes the output at the path that it is given.</param>
public sealed record Job(string Output, string Source, string Inputs, Action<string> Write)
{
    /// <summary>Changes with this tool's code, for outputs that depend on it.</summary>
    public static readonly string ToolVersion = typeof(Job).Module.ModuleVersionId.ToString();

    public string Fingerprint { get; } = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(Inputs)));

    /// <summary>Stands for a file's content without reading it.</summary>
    public static string StampOf(string path)
    {
        var file = new FileInfo(path);
        return file.Exists ? $"{file.Length} {file.LastWriteTimeUtc.Ticks}" : "missing";
    }

    public static Job Copy(string output, string path) => new(output, path, StampOf(path), target => File.Copy(path, target));
}
