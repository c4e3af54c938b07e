namespace Zintavo.Engine.Audio;

/// <summary>Anything the mixer can hear.</summary>
interface IVoice
{
    /// <summary>Adds the next stereo frames, times the gain, to the output. False when it has ended.</summary>
    bool MixInto(Span<float> output, float gain);

    /// <summary>Heard also while the app's own sounds are hushed.</summary>
    bool IgnoresHush => false;
}

/// <summary>One playing of a sound. The audio thread moves it on.</summary>
sealed class Voice(Sound sound, AudioSource? source, float volume, bool oneShot) : IVoice
{
    double position;
    volatile bool ended;

    public bool Ended => ended || source is { IsDestroyed: true };
    public float Seconds => (float)(position / sound.Samples.Rate);

    public void End() => ended = true;

    public bool MixInto(Span<float> output, float gain)
    {
        if (Ended) return false;
        if (!sound.IsReady || source is { IsPaused: true }) return true;
        var samples = sound.Samples;
        var loops = !oneShot && source is { Loop: true } && samples.Frames > 0;
        var step = (double)samples.Rate / Mixer.Rate * MathF.Max(source?.Pitch ?? 1, 0);
        gain *= volume * (source?.Gain ?? 1) / short.MaxValue;
        if (gain > 0) Add(samples, output, step, gain, loops);

        position += step * (output.Length / 2);
        if (loops) position %= samples.Frames;
        else if (position >= samples.Frames) ended = true;
        return !ended;
    }

    void Add(Samples samples, Span<float> output, double step, float gain, bool loops)
    {
        var (data, channels, frames) = (samples.Data, samples.Channels, samples.Frames);
        var right = channels > 1 ? 1 : 0;
        var at = position;
        for (var i = 0; i < output.Length; i += 2, at += step)
        {
            if (at >= frames && !loops) return;
            if (at >= frames) at %= frames;
            var (here, share) = ((int)at * channels, (float)(at - (int)at));
            var next = (here + channels) % (frames * channels);
            output[i] += float.Lerp(data[here], data[next], share) * gain;
            output[i + 1] += float.Lerp(data[here + right], data[next + right], share) * gain;
        }
    }
}
