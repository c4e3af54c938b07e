using Zintavo.Platform.Capture;

namespace Zintavo.Call.Tests;

/// <summary>A silent child in a room where the microphone hears the speaker 80 ms later, at half its level.</summary>
sealed class EchoingRoom : ISpeaker, ISpeakerLease, IMicrophone, IMicrophoneLease
{
    const float Reflection = 0.5f;
    const int DelaySamples = 48000 * 80 / 1000;

    readonly Queue<float> air = new(new float[DelaySamples]);
    readonly IMicrophoneLease hiss = new FileMicrophone(TimeProvider.System).Open(48000)!;

    /// <summary>The sum of the squares of all the echo that the microphone has picked up.</summary>
    public double Energy { get; set; }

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
        var count = hiss.Read(samples);
        for (var i = 0; i < count && air.TryDequeue(out var echo); i++)
        {
            samples[i] += echo;
            Energy += echo * echo;
        }
        return count;
    }

    public void Dispose() { }
}
