using Zintavo.Assessment.Alignment;
using Zintavo.Assessment.Model;

namespace Zintavo.Assessment.Judgement;

/// <summary>A phone of the utterance with its score from 0 to 1.</summary>
/// <param name="CostOfMistake">The log likelihood that the word would gain with a common mistake here; 0 or more.</param>
internal sealed record JudgedSound(Segment Segment, float Score, float CostOfMistake);

/// <summary>Scores a phone by whether the word fits better with it than with a rival in its place, or without it.</summary>
internal static class SoundJudge
{
    // A sound that children seldom put in this place must fit this much better (in log likelihood) to count.
    const float UnlikelyRivalHandicap = 15;

    // The score is a logistic curve over the lead on the best rival. It is placed so that on children's recordings
    // about 7% of right sounds fall under 0.3 and about 8% of wrong sounds reach 0.7.
    const float MiddleLead = -16, LeadSpread = 16.5f;

    public static IReadOnlyList<JudgedSound> Judge(Aligner aligner, AlignedPath path) =>
    [
        .. Enumerable.Range(0, path.Segments.Count).Where(index => path.Segments[index].Step.Phone.IsSpeech())
            .Select(index => Judge(aligner, path, index)),
    ];

    static JudgedSound Judge(Aligner aligner, AlignedPath path, int index)
    {
        var phone = path.Segments[index].Step.Phone;
        var (common, unlikely) = (LikelihoodWith(null), float.NegativeInfinity);
        foreach (var rival in Substitutions.RivalsOf(phone))
        {
            if (Substitutions.IsCommon(phone, rival)) common = Math.Max(common, LikelihoodWith(rival));
            else unlikely = Math.Max(unlikely, LikelihoodWith(rival));
        }

        var lead = path.Likelihood - Math.Max(common, unlikely - UnlikelyRivalHandicap) + Allowance(phone);
        var score = 1 / (1 + MathF.Exp((MiddleLead - lead) / LeadSpread));
        return new JudgedSound(path.Segments[index], score, Math.Max(0, common - path.Likelihood));

        float LikelihoodWith(Phone? rival)
        {
            var steps = path.Segments.Select(segment => segment.Step).ToList();
            if (rival is { } other) steps[index] = steps[index] with { Phone = other };
            else steps.RemoveAt(index);
            return aligner.Align(PhoneGraph.Of(steps))?.Likelihood ?? float.NegativeInfinity;
        }
    }

    // The model is harder on some sounds than on others, whether they are said right or wrong.
    static float Allowance(Phone phone) => phone switch
    {
        Phone.S => 11,
        Phone.G or Phone.L or Phone.R or Phone.W => 4,
        Phone.K or Phone.M or Phone.NG or Phone.Z => -4,
        Phone.P => -7,
        _ => 0,
    };
}
