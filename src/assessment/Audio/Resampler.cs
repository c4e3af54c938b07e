/*
 * Each output sample is placed on the input's time axis, its fraction rounded down to one of the
 * precomputed shifts, and that shift's kernel is multiplied with the zero-padded input around it.
 */
using System.Numerics.Tensors;

namespace Zintavo.Assessment.Audio;

/// <summary>Changes a recording's rate with a windowed-sinc filter, tabulated so that a sample costs one dot product.</summary>
internal static class Resampler
{
    const int ZeroCrossings = 16;
    const int Phases = 128;
    const double PassBand = 0.95;

    public static float[] ToRate(Recording recording, int rate)
    {
        // The caller gets the recording's own array here, not a copy.
        if (recording.SampleRate == rate) return recording.Samples;

        var step = (double)recording.SampleRate / rate;
        // When the rate falls, the cutoff falls with it, or high frequencies would alias: 48000 to
        // 16000 gives step 3, cutoff 0.317 and reach 51.
        var cutoff = PassBand / Math.Max(step, 1);
        var reach = (int)Math.Ceiling(ZeroCrossings / cutoff);
        var kernels = Enumerable.Range(0, Phases).Select(phase => Kernel((double)phase / Phases, reach, cutoff)).ToArray();
        var padded = new float[recording.Samples.Length + 2 * reach];
        recording.Samples.CopyTo(padded, reach);

        var result = new float[(int)(recording.Samples.Length / step)];
        for (var index = 0; index < result.Length; index++)
        {
            // At step 2.75625, index 1 gives 352, so whole 2 and phase 96. Padding puts input
            // sample 2 under the middle tap.
            var (whole, phase) = Math.DivRem((long)(index * step * Phases), Phases);
            result[index] = TensorPrimitives.Dot<float>(padded.AsSpan((int)whole, 2 * reach + 1), kernels[phase]);
        }
        return result;
    }

    static float[] Kernel(double shift, int reach, double cutoff) =>
    [
        .. Enumerable.Range(-reach, 2 * reach + 1).Select(tap => tap - shift).Select(distance =>
        {
            var sinc = distance == 0 ? cutoff : double.SinPi(distance * cutoff) / (Math.PI * distance);
            // Shift is below 1, so distance stays within reach + 1 and the window never passes its
            // zero.
            return (float)(sinc * (0.5 + 0.5 * double.CosPi(distance / (reach + 1))));
        }),
    ];
}
