using System.Security.Cryptography;

namespace Zintavo.Shell.Downloads;

/// <summary>Measures downloaded files.</summary>
public static class FileTools
{
    /// <summary>32 upper-case hexadecimal digits.</summary>
    public static string ComputeMD5Checksum(string path)
    {
        using var file = File.OpenRead(path);
        return Convert.ToHexString(MD5.HashData(file));
    }

    /// <summary>The bytes in the folder and below it, without what may not be read.</summary>
    public static long DirSize(string path)
    {
        var readable = new EnumerationOptions { IgnoreInaccessible = true, AttributesToSkip = FileAttributes.ReparsePoint };
        var folder = new DirectoryInfo(path);
        var size = folder.EnumerateFiles("*", readable).Sum(file => file.Length);
        foreach (var inner in folder.EnumerateDirectories("*", readable))
        {
            Log.Info(inner.FullName);
            size += DirSize(inner.FullName);
        }
        return size;
    }
}
