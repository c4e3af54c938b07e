namespace Zintavo.Session.Storage;

/// <summary>Keeps ids and names that came from a server inside the folder they are meant for.</summary>
public static class SafePath
{
    static readonly char[] Forbidden = [.. Path.GetInvalidFileNameChars(), '/', '\\', ':'];

    /// <summary>The text as one file or folder name: whatever could make it a path becomes an underscore.</summary>
    public static string Name(string text)
    {
        if (text is "." or "..") return "_";
        return string.Concat(text.Select(c => char.IsControl(c) || Forbidden.Contains(c) ? '_' : c));
    }

    /// <summary>The path of the entry of that name directly in the folder.</summary>
    public static string In(string folder, string name) => $"{folder}/{Name(name)}";

    public static bool IsInside(string path, string folder)
    {
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        return Path.GetFullPath(path).StartsWith(root, StringComparison.Ordinal);
    }
}
