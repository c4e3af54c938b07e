using System.Buffers;

namespace Zintavo.Platform.Media;

/// <summary>
/// Collects a recording in memory and saves it as 16-bit PCM with the canonical 44-byte header.
/// Nothing is on disk before the finish, so a writer that is dropped leaves nothing behind.
/// </summary>
public sealed class WavWriter(int sampleRate, int channels)
{
    public const int HeaderSize = 44;

    readonly ArrayBufferWriter<float> recorded = new(sampleRate * channels);

    public void Append(ReadOnlySpan<float> samples) => recorded.Write(samples);

    /// <summary>Writes the file on a worker. Append nothing more after this.</summary>
    public Task FinishAsync(string path) =>
        Task.Run(() => File.WriteAllBytes(path, Encode(recorded.WrittenSpan, sampleRate, channels)));

    /// <summary>A sample times 32767, truncated; what lies beyond -1 to 1 is clipped.</summary>
    public static short ToPcm16(float sample) => (short)(Math.Clamp(sample, -1f, 1f) * short.MaxValue);

    /// <summary>The bytes of a whole file.</summary>
    public static byte[] Encode(ReadOnlySpan<float> samples, int sampleRate, int channels)
    {
        var file = new byte[HeaderSize + samples.Length * sizeof(short)];
        using var writer = new BinaryWriter(new MemoryStream(file));
        WriteHeader(writer, samples.Length, sampleRate, channels);
        foreach (var sample in samples) writer.Write(ToPcm16(sample));
        return file;
    }

    /// <summary>The 44 bytes that go before that many samples, counted over all channels.</summary>
    public static void WriteHeader(BinaryWriter writer, int samples, int sampleRate, int channels)
    {
        const int FormatSize = 16;
        const short Pcm = 1;
        const short BitsPerSample = 16;

        var dataSize = samples * sizeof(short);
        writer.Write("RIFF"u8);
        writer.Write(HeaderSize + dataSize - 8);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatSize);
        writer.Write(Pcm);
        writer.Write((short)channels);
        writer.Write(sampleRate);
        writer.Write(sampleRate * channels * sizeof(short));
        writer.Write((short)(channels * sizeof(short)));
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(dataSize);
    }
}
