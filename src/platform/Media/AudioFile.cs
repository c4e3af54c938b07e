using System.Buffers;
using Zintavo.Platform.Gst;

namespace Zintavo.Platform.Media;

/// <summary>Decodes the sound of a file, whatever its name says: WAV, MP3, FLAC, or the sound track of a video.</summary>
public static class AudioFile
{
    /// <summary>Fails with an <see cref="IOException"/> when the file is missing, damaged or has no sound.</summary>
    public static Task<AudioSamples> DecodeAsync(string path) => Task.Run(() => Decode(path));

    /// <summary>For callers that are on a worker already.</summary>
    public static AudioSamples Decode(string path) =>
        (LooksLikeWav(path) ? WavReader.TryParse(File.ReadAllBytes(path)) : null) ?? DecodeCompressed(path);

    static bool LooksLikeWav(string path)
    {
        using var file = File.OpenRead(path);
        Span<byte> magic = stackalloc byte[4];
        return file.ReadAtLeast(magic, magic.Length, throwOnEndOfStream: false) > 0 && magic.SequenceEqual("RIFF"u8);
    }

    static AudioSamples DecodeCompressed(string path)
    {
        using var decoder = new FileDecoder(
            path, "audio/x-raw", "audioconvert ! audio/x-raw,format=F32LE,layout=interleaved,channels=[1,2]");
        var samples = new ArrayBufferWriter<float>();
        var (sampleRate, channels) = (0, 0);
        while (true)
        {
            using var sample = decoder.Next();
            if (sample.IsEmpty) break;
            (sampleRate, channels) = (sample.Format("rate"), sample.Format("channels"));
            var count = sample.ByteCount / sizeof(float);
            sample.CopyTo(samples.GetSpan(count)[..count]);
            samples.Advance(count);
        }
        return samples.WrittenCount > 0
            ? new(samples.WrittenSpan.ToArray(), sampleRate, channels)
            : throw new MediaException($"{path} has no sound.");
    }
}
