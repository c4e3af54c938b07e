using System.Buffers.Binary;
using Zintavo.Assessment.Audio;
using Zintavo.Platform.Media;

namespace Zintavo.Speech.Recognition.Listening;

/// <summary>Reads a saved recording for the scorer. One that is empty, cut short or far too long is refused.</summary>
internal static class RecordingFile
{
    // Checked before decoding, so that an hour of sound never fills the memory.
    const long MostBytes = 24 << 20;

    public static Recording Read(string path)
    {
        CheckSize(path);
        var audio = AudioFile.Decode(path);
        if (audio.Samples.Length == 0) throw new InvalidDataException("The recording is empty.");

        var buffer = new UtteranceBuffer(audio.SampleRate, audio.Channels);
        var samples = Array.ConvertAll(audio.Samples, sample => short.CreateSaturating(sample * -short.MinValue));
        return buffer.TryAppend(samples) ? buffer.ToRecording() : throw TooLong();
    }

    static void CheckSize(string path)
    {
        using var file = File.OpenRead(path);
        if (file.Length > MostBytes) throw TooLong();

        // A WAV file that was written to a pipe has no real length in its header, only a huge one.
        Span<byte> header = stackalloc byte[8];
        var isWhole = file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) == header.Length;
        var promised = header.StartsWith("RIFF"u8) ? BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) : 0;
        if (!isWhole || (promised > file.Length && promised <= MostBytes))
            throw new InvalidDataException("The recording is cut short.");
    }

    static InvalidDataException TooLong() => new($"The recording is longer than {UtteranceBuffer.LongestSeconds} seconds.");
}
