using System.Numerics.Tensors;
using Zintavo.Assessment.Model;

namespace Zintavo.Assessment.FrontEnd;

/// <summary>Turns an utterance into the model's features: normalised cepstra, their slopes and their curvature.</summary>
internal static class Cepstra
{
    const int Terms = Codebook.Dimensions;
    const int Lifter = 22;

    // Subtracting more of the room's noise than this leaves holes that the model takes for sounds.
    const float NoiseLeft = 0.6f;

    // A veil 45 dB below the loudest frame makes a very clean recording look like the ones the model knows.
    const float Veil = 3.2e-5f;

    // One word is too short to show the microphone's colour: its own mean would erase its vowel. So the mean leans on
    // a typical one, as if that had been heard for this many frames.
    const int PriorFrames = 150;
    static readonly float[] PriorMean = [0, 4.4f, 4.7f, 8.2f, -5.4f, -2.3f, -3, -3.6f, -5.8f, -1.2f, -0.5f, -1.3f, 1.2f];

    static readonly float[][] Basis = [.. Enumerable.Range(0, Terms).Select(LifteredCosine)];

    public static float[][] Features(Utterance utterance, MelBank bank)
    {
        var noise = bank.Apply(utterance.Noise);
        var frames = Array.ConvertAll(utterance.Spectra, bank.Apply);
        var veil = Veil * frames.Max(bands => bands.Average());
        var cepstra = Array.ConvertAll(frames, bands => Cepstrum(bands, noise, veil));
        SubtractMean(cepstra, utterance.ActiveFrames);
        return [.. Enumerable.Range(0, cepstra.Length).Select(frame => WithDynamics(cepstra, frame))];
    }

    static float[] Cepstrum(float[] bands, float[] noise, float veil)
    {
        for (var band = 0; band < bands.Length; band++)
            bands[band] = MathF.Log(Math.Max(bands[band] - noise[band], NoiseLeft * noise[band]) + veil);
        return Array.ConvertAll(Basis, cosine => TensorPrimitives.Dot<float>(cosine, bands));
    }

    static void SubtractMean(float[][] cepstra, int[] active)
    {
        var mean = new float[Terms];
        foreach (var frame in active) TensorPrimitives.Add(mean, cepstra[frame], mean);
        mean[0] /= active.Length;
        for (var term = 1; term < Terms; term++)
            mean[term] = (mean[term] + PriorFrames * PriorMean[term]) / (active.Length + PriorFrames);
        foreach (var cepstrum in cepstra) TensorPrimitives.Subtract(cepstrum, mean, cepstrum);
    }

    static float[] WithDynamics(float[][] cepstra, int frame)
    {
        var features = new float[AcousticModel.FeatureCount];
        for (var term = 0; term < Terms; term++)
        {
            features[term] = At(0, term);
            features[Terms + term] = At(2, term) - At(-2, term);
            features[2 * Terms + term] = At(3, term) - At(-1, term) - At(1, term) + At(-3, term);
        }
        return features;

        float At(int offset, int term) => cepstra[Math.Clamp(frame + offset, 0, cepstra.Length - 1)][term];
    }

    static float[] LifteredCosine(int term)
    {
        var scale = MathF.Sqrt((term == 0 ? 1f : 2f) / MelBank.Bands) * (1 + Lifter / 2f * float.SinPi((float)term / Lifter));
        return [.. Enumerable.Range(0, MelBank.Bands).Select(band => scale * float.CosPi(term * (band + 0.5f) / MelBank.Bands))];
    }
}
