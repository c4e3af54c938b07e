using Zintavo.Assessment.Alignment;
using Zintavo.Assessment.Model;

namespace Zintavo.Assessment.Judgement;

/// <summary>Tells an attempt at the expected word from some other word.</summary>
internal static class WordJudge
{
    // Fitted to children's, adults' and synthetic voices: the limit turns away about 3% of right words and 90% of others.
    const float MostMisfit = 10.8f, PhoneWeight = 1.6f, SqueezeWeight = 0.8f;

    // Some phones are that short in any long phrase, so beyond a word's length it is their share that counts.
    const float PhonesOfLongWord = 6;

    public static bool IsAnotherWord(AlignedPath path, IReadOnlyList<JudgedSound> sounds, SenoneScores scores)
    {
        // "Wabbit" is an attempt at "rabbit": what a common mistake in a target explains is not held against the word.
        var excused = sounds.Where(sound => sound.Segment.Step.Target is not null).Sum(sound => sound.CostOfMistake);
        var perFrame = (FreeLoop.Likelihood(scores) - path.Likelihood - excused) / sounds.Sum(sound => sound.Segment.Frames);

        // A phone that is not there gets squeezed into the fewest frames possible, where it hardly moves that figure.
        var perPhone = sounds.Average(sound => Shortfall(sound.Segment, scores));
        var squeezed = sounds.Count(sound => sound.Segment.Frames <= Phones.StatesEach)
            * Math.Min(1, PhonesOfLongWord / sounds.Count);
        return perFrame + PhoneWeight * perPhone + SqueezeWeight * squeezed > MostMisfit;
    }

    static float Shortfall(Segment segment, SenoneScores scores) =>
        Enumerable.Range(segment.Start, segment.Frames)
            .Average(frame => scores.Best(frame) - scores.Best(frame, segment.Step.Phone));
}
