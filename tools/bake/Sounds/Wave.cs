using System.Runtime.InteropServices;

namespace Zintavo.Bake.Sounds;

/// <summary>Mono samples from -1 to 1.</summary>
public sealed record Wave(float[] Samples, int Rate = Wave.FullRate)
{
    public const int FullRate = 44100;

    private const int HeaderLength = 44;
    private const int RateOffset = 24;
    private const float Inaudible = 0.003f;
    private const float HighestPeak = 0.95f;

    public double Seconds => (double)Samples.Length / Rate;

    public float Peak => Samples.Select(MathF.Abs).DefaultIfEmpty().Max();

    /// <summary>Reads the plain mono 16-bit files that the voices write.</summary>
    public static Wave Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var pcm = MemoryMarshal.Cast<byte, short>(bytes.AsSpan(HeaderLength)).ToArray();
        return new Wave([.. pcm.Select(sample => (float)sample / short.MaxValue)], BitConverter.ToInt32(bytes, RateOffset));
    }

    /// <summary>Lays waves of one rate over each other, each from its own moment.</summary>
    public static Wave Mix(IReadOnlyList<(double Start, Wave Wave)> layers)
    {
        var rate = layers[0].Wave.Rate;
        var sum = new float[layers.Max(layer => (int)(layer.Start * rate) + layer.Wave.Samples.Length)];
        foreach (var (start, wave) in layers)
            for (var i = 0; i < wave.Samples.Length; i++) sum[(int)(start * rate) + i] += wave.Samples[i];
        return new Wave(sum, rate);
    }

    public Wave WithPeak(double peak) => Amplified(Math.Min(peak, HighestPeak) / AudiblePeak());

    /// <summary>Sets the mean power, as far as that goes without clipping.</summary>
    public Wave WithLoudness(double rms) => WithPeak(AudiblePeak() * rms / Math.Sqrt(Samples.Average(sample => sample * sample)));

    /// <summary>Without the silence at either end.</summary>
    public Wave Trimmed()
    {
        var floor = AudiblePeak() * Inaudible;
        bool Audible(float sample) => MathF.Abs(sample) > floor;
        return this with { Samples = Samples[Array.FindIndex(Samples, Audible)..(Array.FindLastIndex(Samples, Audible) + 1)] };
    }

    /// <summary>Exactly this long. What rings on past the end sounds at the start, so that a loop has no seam.</summary>
    public Wave Wrapped(double seconds)
    {
        var loop = new float[(int)Math.Round(seconds * Rate)];
        for (var i = 0; i < Samples.Length; i++) loop[i % loop.Length] += Samples[i];
        return this with { Samples = loop };
    }

    public void Save(string path)
    {
        const short pcmFormat = 1, channels = 1, bytesPerSample = 2, bitsPerSample = 16;
        const int formatLength = 16, riffLength = 8;
        var dataLength = Samples.Length * bytesPerSample;
        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        file.Write(HeaderLength - riffLength + dataLength);
        file.Write("WAVEfmt "u8);
        file.Write(formatLength);
        file.Write(pcmFormat);
        file.Write(channels);
        file.Write(Rate);
        file.Write(Rate * bytesPerSample);
        file.Write(bytesPerSample);
        file.Write(bitsPerSample);
        file.Write("data"u8);
        file.Write(dataLength);
        foreach (var sample in Samples) file.Write((short)(Math.Clamp(sample, -1, 1) * short.MaxValue));
    }

    private Wave Amplified(double gain) => this with { Samples = [.. Samples.Select(sample => (float)(sample * gain))] };

    private float AudiblePeak() =>
        Peak is > 1e-5f and var peak ? peak : throw new BakeException("It is silent: are the notes in the instrument's range?");
}
