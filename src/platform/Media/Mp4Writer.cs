using System.Buffers;
using System.Runtime.InteropServices;
using System.Threading.Channels;

namespace Zintavo.Platform.Media;

/// <summary>
/// Records an MP4 file without ever making its caller wait: data is copied and encoded on a worker.
/// Disposing a writer that was not asked to finish abandons the recording and removes its file.
/// </summary>
public sealed class Mp4Writer : IDisposable
{
    readonly Channel<Chunk> chunks = Channel.CreateUnbounded<Chunk>(new() { SingleReader = true });
    readonly Task<Exception?> work;
    volatile bool finishing;

    public Mp4Writer(string path, Mp4Settings settings)
    {
        (Path, Settings) = (path, settings);
        work = Task.Run(EncodeAsync);
    }

    public string Path { get; }

    public Mp4Settings Settings { get; }

    /// <summary>Adds an RGBA picture of the file's size, top row first, at a time since the recording's start.</summary>
    public void AddFrame(ReadOnlySpan<byte> rgba, TimeSpan time)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(rgba.Length, Settings.FrameBytes);
        Enqueue(rgba, time);
    }

    /// <summary>Adds interleaved samples straight after those added before.</summary>
    public void AddSamples(ReadOnlySpan<float> samples)
    {
        if (Settings.HasSound && !samples.IsEmpty) Enqueue(MemoryMarshal.AsBytes(samples), null);
    }

    /// <summary>Completes when the file is whole. On failure there is no file, and an <see cref="IOException"/>.</summary>
    public async Task FinishAsync()
    {
        finishing = true;
        chunks.Writer.TryComplete();
        if (await work.ConfigureAwait(false) is { } problem) throw new MediaException($"{Path} was not saved: {problem.Message}");
    }

    public void Dispose() => chunks.Writer.TryComplete();

    void Enqueue(ReadOnlySpan<byte> data, TimeSpan? frameTime)
    {
        var copy = ArrayPool<byte>.Shared.Rent(data.Length);
        data.CopyTo(copy);
        if (!chunks.Writer.TryWrite(new(copy, data.Length, frameTime))) ArrayPool<byte>.Shared.Return(copy);
    }

    async Task<Exception?> EncodeAsync()
    {
        Exception problem = new MediaException("the recording was abandoned.");
        try
        {
            using var encoder = new Mp4Encoder(Settings);
            encoder.Start(Path);
            await foreach (var chunk in chunks.Reader.ReadAllAsync()) Encode(encoder, chunk);
            if (finishing)
            {
                encoder.Finish();
                return null;
            }
        }
        catch (MediaException failure)
        {
            chunks.Writer.TryComplete();
            problem = failure;
        }
        RemoveUnfinishedFile();
        return problem;
    }

    static void Encode(Mp4Encoder encoder, Chunk chunk)
    {
        var data = chunk.Bytes.AsSpan(0, chunk.Length);
        if (chunk.FrameTime is { } time) encoder.AddFrame(data, time);
        else encoder.AddSamples(MemoryMarshal.Cast<byte, float>(data));
        ArrayPool<byte>.Shared.Return(chunk.Bytes);
    }

    void RemoveUnfinishedFile()
    {
        try
        {
            File.Delete(Path);
        }
        catch (Exception problem) when (problem.IsDiskFailure())
        {
            // Its folder is gone or closed to us, which is also why there is no file.
        }
    }

    /// <summary>A picture when it has a time, otherwise samples.</summary>
    readonly record struct Chunk(byte[] Bytes, int Length, TimeSpan? FrameTime);
}
