using SDL;
using Zintavo.Platform.Media;
using static SDL.SDL3;

namespace Zintavo.Platform.Capture;

/// <summary>Plays a voice as it arrives, beside whatever the engine is playing.</summary>
public interface ISpeaker
{
    /// <summary>One channel at the given rate; null when there is nothing to play on. It may wait: use a worker.</summary>
    ISpeakerLease? Open(int sampleRate);
}

public interface ISpeakerLease : IDisposable
{
    void Play(ReadOnlySpan<float> samples);
}

/// <summary>The system's default output, where the engine has started sound.</summary>
public sealed unsafe class SdlSpeaker : ISpeaker
{
    public ISpeakerLease? Open(int sampleRate)
    {
        if (SDL_WasInit(SDL_InitFlags.SDL_INIT_AUDIO) == 0) return null;
        var format = AudioSamples.FloatFormat(sampleRate, 1);
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0);
        if (stream == null) return null;
        SDL_ResumeAudioStreamDevice(stream);
        return new Lease(stream, sampleRate);
    }

    sealed class Lease(SDL_AudioStream* stream, int sampleRate) : ISpeakerLease
    {
        const float CushionSeconds = 0.04f;
        const float LongestDelaySeconds = 0.3f;

        readonly float[] cushion = new float[(int)(sampleRate * CushionSeconds)];

        public void Play(ReadOnlySpan<float> samples)
        {
            var queued = SDL_GetAudioStreamQueued(stream) / sizeof(float);
            // The sender's clock and the sound card's drift apart: neither a growing delay nor a crackle may come of it.
            if (queued > sampleRate * LongestDelaySeconds) return;
            if (queued == 0) Put(cushion);
            Put(samples);
        }

        public void Dispose() => SDL_DestroyAudioStream(stream);

        void Put(ReadOnlySpan<float> samples)
        {
            fixed (float* start = samples) SDL_PutAudioStreamData(stream, (nint)start, samples.Length * sizeof(float));
        }
    }
}
