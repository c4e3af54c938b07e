/*
 * Turns the bytes of a WAV file into interleaved float samples, with nominal full scale at -1 to
 * 1. Read loads the whole file and makes an exception of a null result. TryParse walks the chunks,
 * remembers the format it passes and hands it to Decode with the first data chunk, where the walk
 * ends, so the format has to come before the data. Decode checks the format before it converts
 * anything.
 */
using System.Buffers.Binary;

namespace Zintavo.Platform.Media;

/// <summary>Reads WAV files of 8, 16, 24 or 32-bit integer samples, or of 32-bit float ones.</summary>
public static class WavReader
{
    const int RiffHeaderSize = 12;
    const int ChunkHeaderSize = 8;
    const int FormatSize = 16;
    const int SubFormatOffset = 24;
    const int Integers = 1;
    const int Floats = 3;
    const int Extensible = 0xFFFE;

    public static AudioSamples Read(string path) =>
        TryParse(File.ReadAllBytes(path)) ?? throw new MediaException($"{path} is not a WAV file of plain samples.");

    /// <summary>Null when the bytes are no such file. A file that is cut short gives the samples it has.</summary>
    public static AudioSamples? TryParse(ReadOnlySpan<byte> file)
    {
        if (file.Length < RiffHeaderSize || !file.StartsWith("RIFF"u8) || !file[8..].StartsWith("WAVE"u8)) return null;

        ReadOnlySpan<byte> format = default;
        for (var rest = file[RiffHeaderSize..]; rest.Length >= ChunkHeaderSize;)
        {
            // The stated size is capped at what is left, so the slice below cannot overrun: with
            // 100 bytes after the chunk's header, a stated 0xFFFFFFFF becomes 100.
            var size = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(rest[4..]), rest.Length - ChunkHeaderSize);
            var body = rest.Slice(ChunkHeaderSize, size);
            if (rest.StartsWith("fmt "u8)) format = body;
            if (rest.StartsWith("data"u8)) return format.Length >= FormatSize ? Decode(format, body) : null;
            // Chunks start on even offsets.
            rest = rest[Math.Min(rest.Length, ChunkHeaderSize + size + size % 2)..];
        }
        return null;
    }

    static AudioSamples? Decode(ReadOnlySpan<byte> format, ReadOnlySpan<byte> data)
    {
        int kind = BinaryPrimitives.ReadUInt16LittleEndian(format);
        int channels = BinaryPrimitives.ReadUInt16LittleEndian(format[2..]);
        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
        var width = BinaryPrimitives.ReadUInt16LittleEndian(format[14..]) / 8;
        if (kind == Extensible && format.Length >= SubFormatOffset + 2)
            kind = BinaryPrimitives.ReadUInt16LittleEndian(format[SubFormatOffset..]);
        if (channels == 0 || sampleRate <= 0 || (kind, width) is not ((Integers, >= 1 and <= 4) or (Floats, 4))) return null;

        // The divisions drop an incomplete sample, then an incomplete set of channels: 11 bytes of
        // 16-bit stereo hold 5 samples, of which 4 are kept.
        var samples = new float[data.Length / width / channels * channels];
        for (var i = 0; i < samples.Length; i++)
        {
            var bytes = data.Slice(i * width, width);
            samples[i] = kind == Floats ? BinaryPrimitives.ReadSingleLittleEndian(bytes) : FromInteger(bytes);
        }
        return new(samples, sampleRate, channels);
    }

    static float FromInteger(ReadOnlySpan<byte> bytes)
    {
        // Only 8-bit samples are unsigned.
        if (bytes.Length == 1) return (bytes[0] - 128) / 128f;
        var value = 0;
        // Each byte enters at the top and pushes the earlier ones down, so the last one, which
        // holds the sign, ends highest whatever the width. The 16-bit bytes 00 40 become
        // 0x40000000, which the division by 2^31 makes 0.5.
        foreach (var next in bytes) value = (value >>> 8) | (next << 24);
        return value / -(float)int.MinValue;
    }
}
