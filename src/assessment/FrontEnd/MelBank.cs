using System.Numerics.Tensors;

namespace Zintavo.Assessment.FrontEnd;

/// <summary>The model's mel filters, moved up in frequency by a warp so that a child's short vocal tract looks adult.</summary>
internal sealed class MelBank
{
    public const int Bands = 25;

    const float Lowest = 130, Highest = 6800, Nyquist = Spectrogram.SampleRate / 2f;
    const float HertzPerBin = (float)Spectrogram.SampleRate / Spectrogram.FftSize;

    // Above this the warp eases off, so that the top filter stays inside the spectrum.
    const float Knee = 4800;

    public static readonly MelBank Unwarped = new(1);

    readonly float warp;
    readonly float[][] filters;

    public MelBank(float warp)
    {
        this.warp = warp;
        var edges = Enumerable.Range(0, Bands + 2)
            .Select(edge => Warped(ToHertz(float.Lerp(ToMel(Lowest), ToMel(Highest), edge / (Bands + 1f))))).ToArray();
        filters = [.. Enumerable.Range(0, Bands).Select(band => Triangle(edges[band], edges[band + 1], edges[band + 2]))];
    }

    public float[] Apply(float[] spectrum) => Array.ConvertAll(filters, filter => TensorPrimitives.Dot<float>(filter, spectrum));

    float Warped(float hertz)
    {
        var bend = Knee / warp;
        return hertz <= bend ? hertz * warp : float.Lerp(Knee, Nyquist, (hertz - bend) / (Nyquist - bend));
    }

    static float[] Triangle(float left, float peak, float right) =>
    [
        .. Enumerable.Range(0, Spectrogram.Bins).Select(bin => bin * HertzPerBin).Select(hertz =>
            Math.Max(0, Math.Min((hertz - left) / (peak - left), (right - hertz) / (right - peak))) * 2 / (right - left)),
    ];

    static float ToMel(float hertz) => 2595 * MathF.Log10(1 + hertz / 700);

    static float ToHertz(float mel) => 700 * (MathF.Pow(10, mel / 2595) - 1);
}
