using Zintavo.Assessment.Model;

namespace Zintavo.Assessment.FrontEnd;

/// <summary>Finds the frequency warp under which a voice sounds most like the adults that the model learnt from.</summary>
internal static class VoiceFit
{
    // Neighbouring frames say much the same, so a sample of them is enough to choose by.
    const int MostFramesTried = 40;

    static readonly MelBank[] Banks = [new(0.9f), MelBank.Unwarped, new(1.1f), new(1.2f), new(1.3f)];

    /// <summary>The utterance's features under the best warp.</summary>
    public static float[][] Features(AcousticModel model, Utterance utterance)
    {
        var stride = 1 + (utterance.ActiveFrames.Length - 1) / MostFramesTried;
        var tried = utterance.ActiveFrames.Where((_, index) => index % stride == 0).ToArray();
        return Banks.Select(bank => Cepstra.Features(utterance, bank)).MaxBy(features =>
        {
            using var scores = new SenoneScores(model, Array.ConvertAll(tried, frame => features[frame]));
            return Enumerable.Range(0, scores.Frames).Sum(scores.Best);
        })!;
    }
}
