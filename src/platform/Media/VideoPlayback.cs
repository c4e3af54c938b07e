using System.Threading.Channels;

namespace Zintavo.Platform.Media;

/// <summary>
/// Plays a video file for a caller that keeps the time and must not wait: a worker decodes a few pictures ahead.
/// To pause, stop advancing; to replay, open the file again.
/// </summary>
public sealed class VideoPlayback : IDisposable
{
    const int FramesAhead = 4;

    readonly Channel<VideoFrame> decoded = Channel.CreateUnbounded<VideoFrame>();
    readonly Channel<VideoFrame> spare = Channel.CreateUnbounded<VideoFrame>();
    bool firstFrameIsNew = true;

    VideoPlayback(VideoFrame first, TimeSpan duration, AudioSamples? sound)
    {
        (Frame, Duration, Sound) = (first, duration, sound);
        for (var i = 0; i < FramesAhead; i++) spare.Writer.TryWrite(new VideoFrame());
    }

    /// <summary>The current picture: the file's first to begin with. Its sequence number counts from 1.</summary>
    public VideoFrame Frame { get; private set; }

    public TimeSpan Duration { get; }

    public TimeSpan Position { get; private set; }

    /// <summary>The whole sound track, for the caller to play; null when there is none or it was not asked for.</summary>
    public AudioSamples? Sound { get; }

    /// <summary>Why the pictures stopped before the file's end, if they did.</summary>
    public string? Error { get; private set; }

    /// <summary>Whether every picture has been taken.</summary>
    public bool OutOfFrames => decoded.Reader.Completion.IsCompleted;

    public bool Ended => OutOfFrames && (Position >= Duration || Error != null);

    /// <summary>Fails with an <see cref="IOException"/> when the file is missing or is no video.</summary>
    /// <param name="loop">Starts over at the end, for ever; the position keeps growing.</param>
    public static Task<VideoPlayback> OpenAsync(string path, bool withSound = true, bool loop = false) => Task.Run(() =>
    {
        var reader = new VideoReader(path);
        try
        {
            var first = new VideoFrame();
            if (!reader.Read(first)) throw new MediaException($"{path} has no pictures.");
            var playback = new VideoPlayback(first, reader.Duration, withSound ? SoundTrack(path) : null);
            Task.Run(() => playback.DecodeAsync(reader, loop ? path : null)).Forget();
            return playback;
        }
        catch
        {
            reader.Dispose();
            throw;
        }
    });

    /// <summary>Lets time pass, skipping pictures that are late. True when <see cref="Frame"/> is a new one.</summary>
    public bool Advance(TimeSpan elapsed)
    {
        Position += elapsed;
        var changed = TakeFirstFrame();
        while (decoded.Reader.TryPeek(out var next) && next.Time <= Position) changed |= TakeDecodedFrame();
        return changed;
    }

    /// <summary>Steps to the very next picture, whatever its time. False while it is not decoded yet, and at the end.</summary>
    public bool NextFrame()
    {
        if (!TakeFirstFrame() && !TakeDecodedFrame()) return false;
        Position = Frame.Time;
        return true;
    }

    public void Dispose() => spare.Writer.TryComplete();

    bool TakeFirstFrame() => Interlocked.Exchange(ref firstFrameIsNew, false);

    bool TakeDecodedFrame()
    {
        if (!decoded.Reader.TryRead(out var next)) return false;
        next.Sequence = Frame.Sequence + 1;
        spare.Writer.TryWrite(Frame);
        Frame = next;
        return true;
    }

    async Task DecodeAsync(VideoReader reader, string? loopPath)
    {
        var roundStart = TimeSpan.Zero;
        try
        {
            await foreach (var frame in spare.Reader.ReadAllAsync())
            {
                if (!reader.Read(frame))
                {
                    if (loopPath == null) break;
                    reader.Dispose();
                    reader = new VideoReader(loopPath);
                    roundStart += Duration;
                    if (!reader.Read(frame)) break;
                }
                frame.Time += roundStart;
                decoded.Writer.TryWrite(frame);
            }
        }
        catch (MediaException problem)
        {
            Error = problem.Message;
        }
        finally
        {
            reader.Dispose();
            decoded.Writer.Complete();
        }
    }

    static AudioSamples? SoundTrack(string path)
    {
        try
        {
            return AudioFile.Decode(path);
        }
        catch (MediaException)
        {
            return null;
        }
    }
}
