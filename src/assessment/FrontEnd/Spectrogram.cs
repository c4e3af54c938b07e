using NWaves.Transforms;
using NWaves.Windows;

namespace Zintavo.Assessment.FrontEnd;

/// <summary>Cuts sound into overlapping frames, a hundred a second, and takes the power spectrum of each.</summary>
internal static class Spectrogram
{
    public const int SampleRate = 16_000;
    public const int Hop = 160;
    public const int FftSize = 512;
    public const int Bins = FftSize / 2 + 1;
    public const float SecondsPerFrame = (float)Hop / SampleRate;

    const int WindowLength = 410;
    const float PreEmphasis = 0.97f;

    // Keeps digital silence from having a logarithm of minus infinity. Seeded, so that a verdict can be reproduced.
    const float Dither = 0.5f;
    const int DitherSeed = 1;

    static readonly float[] Hamming = Window.Hamming(WindowLength);

    public static float[][] Of(float[] samples)
    {
        if (samples.Length < WindowLength) return [];

        var emphasised = Emphasise(samples);
        var fft = new RealFft(FftSize);
        var windowed = new float[FftSize];
        var frames = new float[1 + (samples.Length - WindowLength) / Hop][];
        for (var frame = 0; frame < frames.Length; frame++)
        {
            for (var at = 0; at < WindowLength; at++) windowed[at] = emphasised[frame * Hop + at] * Hamming[at];
            fft.PowerSpectrum(windowed, frames[frame] = new float[Bins], normalize: false);
        }
        return frames;
    }

    static float[] Emphasise(float[] samples)
    {
        var random = new Random(DitherSeed);
        var result = new float[samples.Length];
        var previous = samples[0];
        for (var at = 0; at < samples.Length; at++)
        {
            var sample = samples[at] + Dither * MathF.Sqrt(12) * (random.NextSingle() - 0.5f);
            result[at] = sample - PreEmphasis * previous;
            previous = sample;
        }
        return result;
    }
}
