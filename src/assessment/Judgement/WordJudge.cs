using Zintavo.Assessment.Alignment;
using Zintavo.Assessment.Model;

namespace Zintavo.Assessment.Judgement;

/// <summary>Tells an attempt at the expected word from some other word.</summary>
internal static class WordJudge
{
    const float MostShortfallPerFrame = 3;

    public static bool IsAnotherWord(AlignedPath path, SenoneScores scores) =>
        (FreeLoop.Likelihoods(scores)[^1] - path.Likelihood) / scores.Frames > MostShortfallPerFrame;
}
