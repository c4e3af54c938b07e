namespace Zintavo.Engine.Audio;

/// <summary>Sound that arrives while it plays, from a video or a call. Any thread may write to it.</summary>
public sealed class AudioFeed : IVoice, IDisposable
{
    readonly Queue<Vector2> frames = new();
    readonly int rate, channels, mostFrames;
    Vector2 before, after;
    double between;
    volatile bool closed;

    /// <param name="mostSeconds">What is queued beyond this is dropped, oldest first, so that it never lags further.</param>
    public AudioFeed(int rate, int channels, float mostSeconds = 0.5f)
    {
        (this.rate, this.channels, mostFrames) = (rate, channels, (int)(rate * mostSeconds));
        Mixer.Start(this);
    }

    public float Volume { get; set; } = 1;

    /// <summary>For a caller's voice, which is not one of the app's own sounds.</summary>
    public bool IgnoresHush { get; init; }

    public void Write(ReadOnlySpan<float> interleaved)
    {
        lock (frames)
        {
            for (var i = 0; i + channels <= interleaved.Length; i += channels)
                frames.Enqueue(new Vector2(interleaved[i], interleaved[i + (channels > 1 ? 1 : 0)]));
            while (frames.Count > mostFrames) frames.Dequeue();
        }
    }

    public void Clear()
    {
        lock (frames) frames.Clear();
    }

    public void Dispose() => closed = true;

    bool IVoice.MixInto(Span<float> output, float gain)
    {
        lock (frames)
        {
            for (var i = 0; i < output.Length; i += 2)
            {
                for (between += (double)rate / Mixer.Rate; between >= 1; between--)
                    (before, after) = (after, frames.TryDequeue(out var next) ? next : default);
                var frame = Vector2.Lerp(before, after, (float)between) * gain * Volume;
                output[i] += frame.X;
                output[i + 1] += frame.Y;
            }
        }
        return !closed;
    }
}
