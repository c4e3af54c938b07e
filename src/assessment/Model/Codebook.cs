using System.Numerics.Tensors;
using System.Runtime.CompilerServices;

namespace Zintavo.Assessment.Model;

/// <summary>The Gaussians that all senones of one phone share in one feature stream, and each senone's mix of them.</summary>
internal sealed class Codebook
{
    public const int Gaussians = 128;
    public const int Dimensions = 13;

    // Narrower Gaussians were trained on digital silence and would outbid everything else.
    const float SmallestVariance = 0.001f;

    // A Gaussian this far (in natural log) below the best one adds nothing that matters.
    const float Beam = 9;

    // Both are [dimension][Gaussian], so that one vector covers several Gaussians.
    readonly float[] means = new float[Dimensions * Gaussians];
    readonly float[] halfPrecisions = new float[Dimensions * Gaussians];
    readonly float[] logPeaks = new float[Gaussians];
    readonly float[] weights;

    /// <param name="means">[Gaussian][dimension]</param>
    /// <param name="variances">[Gaussian][dimension]</param>
    /// <param name="weights">[Gaussian][senone of this phone]</param>
    public Codebook(ReadOnlySpan<float> means, ReadOnlySpan<float> variances, float[] weights)
    {
        this.weights = weights;
        for (var gaussian = 0; gaussian < Gaussians; gaussian++)
        {
            var variance = variances.Slice(gaussian * Dimensions, Dimensions);
            if (TensorPrimitives.Min(variance) <= SmallestVariance)
            {
                logPeaks[gaussian] = float.NegativeInfinity;
                continue;
            }

            for (var dimension = 0; dimension < Dimensions; dimension++)
            {
                this.means[dimension * Gaussians + gaussian] = means[gaussian * Dimensions + dimension];
                halfPrecisions[dimension * Gaussians + gaussian] = 0.5f / variance[dimension];
                logPeaks[gaussian] -= 0.5f * MathF.Log(MathF.Tau * variance[dimension]);
            }
        }
    }

    /// <summary>Writes each senone's likelihood relative to the best Gaussian, and returns the log of that one.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Mix(ReadOnlySpan<float> features, Span<float> likelihoods)
    {
        Span<float> densities = stackalloc float[Gaussians];
        for (var first = 0; first < Gaussians; first += Vector<float>.Count)
        {
            var density = new Vector<float>(logPeaks, first);
            for (var dimension = 0; dimension < Dimensions; dimension++)
            {
                var at = dimension * Gaussians + first;
                var distance = new Vector<float>(features[dimension]) - new Vector<float>(means, at);
                density -= distance * distance * new Vector<float>(halfPrecisions, at);
            }
            density.CopyTo(densities[first..]);
        }

        var best = TensorPrimitives.Max<float>(densities);
        likelihoods.Clear();
        for (var gaussian = 0; gaussian < Gaussians; gaussian++)
        {
            if (densities[gaussian] < best - Beam) continue;
            var row = weights.AsSpan(gaussian * likelihoods.Length, likelihoods.Length);
            TensorPrimitives.MultiplyAdd(row, MathF.Exp(densities[gaussian] - best), likelihoods, likelihoods);
        }
        return best;
    }
}
