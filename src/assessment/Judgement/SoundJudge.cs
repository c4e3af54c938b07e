using Zintavo.Assessment.Alignment;
using Zintavo.Assessment.Model;

namespace Zintavo.Assessment.Judgement;

/// <summary>Scores a phone by whether the word fits better with it than with a rival in its place, or without it.</summary>
internal sealed class SoundJudge(Aligner aligner, AlignedPath path)
{
    const float Offset = 27.5f, Spread = 26.5f;

    public float Score(int segment)
    {
        var phone = path.Segments[segment].Step.Phone;
        var rivals = (phone.IsVowel() ? Phones.Vowels : Phones.Consonants).Where(rival => rival != phone);
        var best = rivals.Select(rival => LikelihoodWith(segment, rival)).Append(LikelihoodWith(segment, null)).Max();
        return 1 / (1 + MathF.Exp(-(path.Likelihood - best + Offset) / Spread));
    }

    internal float LikelihoodWith(int segment, Phone? rival)
    {
        var steps = path.Segments.Select(each => each.Step).ToList();
        if (rival is { } phone) steps[segment] = steps[segment] with { Phone = phone };
        else steps.RemoveAt(segment);
        return aligner.Align(PhoneGraph.Of(steps))?.Likelihood ?? float.NegativeInfinity;
    }
}
