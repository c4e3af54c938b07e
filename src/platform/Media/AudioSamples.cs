/*
 * Keeps a decoded sound with the rate and channel count needed to read it, and has SDL mix and
 * resample it for ToMono, with FloatFormat describing both ends.
 */
using SDL;
using static SDL.SDL3;

namespace Zintavo.Platform.Media;

/// <summary>A whole sound in memory: interleaved samples from -1 to 1.</summary>
public sealed record AudioSamples(float[] Samples, int SampleRate, int Channels)
{
    /// <summary>
    /// Samples counts every channel: 96,000 values in 2 channels at 48,000 Hz last one second.
    /// </summary>
    public TimeSpan Duration => TimeSpan.FromSeconds((double)Samples.Length / Channels / SampleRate);

    /// <summary>The same sound with one channel, at another rate.</summary>
    public unsafe AudioSamples ToMono(int sampleRate)
    {
        // Nothing to convert, so the result shares this sound's array; a write to one shows in
        // both.
        if (Samples.Length == 0 || (Channels == 1 && SampleRate == sampleRate)) return new(Samples, sampleRate, 1);

        var from = FloatFormat(SampleRate, Channels);
        var to = FloatFormat(sampleRate, 1);
        byte* converted;
        int byteCount;
        fixed (float* start = Samples)
        {
            if (!SDL_ConvertAudioSamples(&from, (byte*)start, Samples.Length * sizeof(float), &to, &converted, &byteCount))
                throw new MediaException($"The sound cannot be converted: {SDL_GetError()}.");
        }
        // SDL allocated the output, so it is copied into a managed array before SDL_free.
        var samples = new Span<float>(converted, byteCount / sizeof(float)).ToArray();
        SDL_free(converted);
        return new(samples, sampleRate, 1);
    }

    internal static SDL_AudioSpec FloatFormat(int sampleRate, int channels) =>
        new() { format = SDL_AudioFormat.SDL_AUDIO_F32LE, freq = sampleRate, channels = channels };
}
