using Zintavo.Platform.Capture;

namespace Zintavo.Call.Tests;

/// <summary>A silent child in a room where the microphone hears the speaker 80 ms later, at half its level.</summary>
sealed class EchoingRoom : ISpeaker, ISpeakerLease, IMicrophone, IMicrophoneLease
{
    const float Reflection = 0.5f;
    const int DelaySamples = 48000 * 80 / 1000;

    readonly Queue<float> air = new(new float[DelaySamples]);
    readonly IMicrophoneLease hiss = new FileMicrophone(TimeProvider.System).Open(48000)!;

    readonly Lock gate = new();
    double energy;

    /// <summary>The sum of the squares of all the echo that the microphone has picked up since it was last set.</summary>
    /// <remarks>The call's media thread adds to it while the test resets it, so both go under a lock.</remarks>
    public double Energy
    {
        get { lock (gate) return energy; }
        set { lock (gate) energy = value; }
    }

    public bool IsPresent => true;
    public string Name => "room";
    public int SampleRate => hiss.SampleRate;
    public int Available => hiss.Available;
    public bool IsLost => false;

    ISpeakerLease ISpeaker.Open(int sampleRate) => this;

    IMicrophoneLease IMicrophone.Open(int sampleRate) => this;

    public void Play(ReadOnlySpan<float> samples)
    {
        foreach (var sample in samples) air.Enqueue(sample * Reflection);
    }

    public int Read(Span<float> samples)
    {
        var (count, sum) = (hiss.Read(samples), 0.0);
        for (var i = 0; i < count && air.TryDequeue(out var echo); i++)
        {
            samples[i] += echo;
            sum += echo * echo;
        }
        lock (gate) energy += sum;
        return count;
    }

    public void Dispose() { }
}
