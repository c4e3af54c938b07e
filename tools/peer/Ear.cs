using Zintavo.Platform.Capture;

namespace Zintavo.Peer;

/// <summary>A speaker that only measures what it is given: aloud, on the child's own machine, it would howl.</summary>
/// <remarks>
/// A call's media thread plays into it while a test reads and resets it, so the measures change under a lock: a reset
/// made while a block is being measured is not undone when that block's figures are added.
/// </remarks>
public sealed class Ear : ISpeaker, ISpeakerLease
{
    readonly Lock gate = new();
    float loudest;
    double energy;
    TimeSpan heard;
    int sampleRate;

    /// <summary>The highest sample since it was last set.</summary>
    public float Loudest
    {
        get { lock (gate) return loudest; }
        set { lock (gate) loudest = value; }
    }

    /// <summary>The sum of the samples' squares since it was last set.</summary>
    public double Energy
    {
        get { lock (gate) return energy; }
        set { lock (gate) energy = value; }
    }

    public TimeSpan Heard
    {
        get { lock (gate) return heard; }
    }

    public ISpeakerLease Open(int rate)
    {
        sampleRate = rate;
        return this;
    }

    public void Play(ReadOnlySpan<float> samples)
    {
        var (highest, sum) = (0f, 0.0);
        foreach (var sample in samples) (highest, sum) = (Math.Max(highest, Math.Abs(sample)), sum + sample * sample);
        lock (gate)
        {
            (loudest, energy) = (Math.Max(loudest, highest), energy + sum);
            heard += TimeSpan.FromSeconds((double)samples.Length / sampleRate);
        }
    }

    public void Dispose() { }
}
