using Zintavo.Engine.Audio;

namespace Zintavo.Platform.Capture;

/// <summary>Plays a voice as it arrives.</summary>
public interface ISpeaker
{
    /// <summary>One channel at the given rate.</summary>
    ISpeakerLease Open(int sampleRate);
}

public interface ISpeakerLease : IDisposable
{
    void Play(ReadOnlySpan<float> samples);
}

/// <summary>Plays through the engine's mixer, also while the app's own sounds are hushed.</summary>
public sealed class MixerSpeaker : ISpeaker
{
    const float LongestDelaySeconds = 0.3f;

    public ISpeakerLease Open(int sampleRate) =>
        new Lease(new AudioFeed(sampleRate, 1, LongestDelaySeconds) { IgnoresHush = true });

    sealed class Lease(AudioFeed feed) : ISpeakerLease
    {
        public void Play(ReadOnlySpan<float> samples) => feed.Write(samples);

        public void Dispose() => feed.Dispose();
    }
}
