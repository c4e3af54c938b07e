using Zintavo.Platform.Capture;

namespace Zintavo.Peer;

/// <summary>A speaker that only measures what it is given: aloud, on the child's own machine, it would howl.</summary>
public sealed class Ear : ISpeaker, ISpeakerLease
{
    /// <summary>The highest sample since it was last set.</summary>
    public float Loudest { get; set; }

    /// <summary>The sum of the samples' squares since it was last set.</summary>
    public double Energy { get; set; }

    public TimeSpan Heard { get; private set; }

    int sampleRate;

    public ISpeakerLease Open(int rate)
    {
        sampleRate = rate;
        return this;
    }

    public void Play(ReadOnlySpan<float> samples)
    {
        foreach (var sample in samples) (Loudest, Energy) = (Math.Max(Loudest, Math.Abs(sample)), Energy + sample * sample);
        Heard += TimeSpan.FromSeconds((double)samples.Length / sampleRate);
    }

    public void Dispose() { }
}
