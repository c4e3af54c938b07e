/*
 * Loads a whole binary model file and returns the exact count of numbers asked for, or throws
 * InvalidDataException when the file is too short or lacks its header marker.
 */
using System.Runtime.InteropServices;

namespace Zintavo.Assessment.Model;

/// <summary>Reads the model's binary files: a text header, a few integers, then little-endian numbers.</summary>
internal static class ModelFile
{
    public static float[] ReadFloats(string path, int leadingIntegers, int count)
    {
        ReadOnlySpan<byte> file = File.ReadAllBytes(path), endOfHeader = "endhdr\n"u8;
        var header = file.IndexOf(endOfHeader);
        // With 8 leading integers the floats begin 7 + 32 = 39 bytes after the marker's first
        // byte. A missing marker makes header -1, so start means nothing until the next check has
        // passed.
        var start = header + endOfHeader.Length + leadingIntegers * sizeof(int);
        if (header < 0 || file.Length < start + count * sizeof(float)) throw Damaged(path);
        return MemoryMarshal.Cast<byte, float>(file.Slice(start, count * sizeof(float))).ToArray();
    }

    public static ReadOnlySpan<byte> ReadLastBytes(string path, int count)
    {
        var file = File.ReadAllBytes(path);
        return file.Length >= count ? file.AsSpan(file.Length - count) : throw Damaged(path);
    }

    public static InvalidDataException Damaged(string path) => new($"The model file {path} is damaged.");
}
