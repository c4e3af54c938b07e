using System.Numerics.Tensors;

namespace Zintavo.Assessment.FrontEnd;

/// <summary>The part of a recording in which something happens, and the room's noise around it.</summary>
internal sealed class Utterance
{
    const int SmoothingReach = 2;
    const float AboveFloorDb = 6, BelowPeakDb = 30;

    // The background is as loud as the frame a tenth of the way up from the quietest, and sounds like the quietest quarter.
    const int FloorShare = 10, NoiseShare = 4;

    // Long silences mislead the model, so only this many frames are kept on each side.
    const int Margin = 20;

    /// <param name="spectra">At least one frame.</param>
    public Utterance(float[][] spectra)
    {
        var levels = Smooth([.. spectra.Select(frame => 10 * MathF.Log10(MelBank.Unwarped.Apply(frame).Sum()))]);
        var quietestFirst = Enumerable.Range(0, levels.Length).OrderBy(frame => levels[frame]).ToArray();
        var (floor, peak) = (levels[quietestFirst[levels.Length / FloorShare]], levels.Max());
        ContrastDb = peak - floor;
        FloorDb = floor;

        var quiet = quietestFirst[..Math.Max(1, levels.Length / NoiseShare)];
        foreach (var frame in quiet) TensorPrimitives.MultiplyAdd(spectra[frame], 1f / quiet.Length, Noise, Noise);

        var threshold = Math.Min(peak, Math.Max(floor + AboveFloorDb, peak - BelowPeakDb));
        var active = Enumerable.Range(0, levels.Length).Where(frame => levels[frame] >= threshold).ToArray();
        FirstFrame = Math.Max(0, active[0] - Margin);
        Spectra = spectra[FirstFrame..Math.Min(spectra.Length, active[^1] + Margin + 1)];
        ActiveFrames = [.. active.Select(frame => frame - FirstFrame)];
    }

    /// <summary>Where <see cref="Spectra"/> begins in the recording.</summary>
    public int FirstFrame { get; }

    public float[][] Spectra { get; }

    /// <summary>The indices into <see cref="Spectra"/> of the frames that stand out from the background.</summary>
    public int[] ActiveFrames { get; }

    public float[] Noise { get; } = new float[Spectrogram.Bins];

    /// <summary>How far the loudest moment rises above the background.</summary>
    public float ContrastDb { get; }

    public float FloorDb { get; }

    static float[] Smooth(float[] levels) =>
    [
        .. levels.Select((_, frame) =>
            levels[Math.Max(0, frame - SmoothingReach)..Math.Min(levels.Length, frame + SmoothingReach + 1)].Average()),
    ];
}
