using System.Text.RegularExpressions;
using Zintavo.Assessment.Model;

namespace Zintavo.Assessment.Lexicon;

/// <summary>What the child is asked to say: for each word, the ways it may be said.</summary>
internal sealed partial record Script(IReadOnlyList<IReadOnlyList<Pronunciation>> Words)
{
    const int MostWords = 30;

    public bool HasTargets => Words.Any(word => word.Any(variant => variant.Slots.Any(slot => slot.Target is not null)));

    /// <summary>Null when the text is empty, too long to say, or holds a word that the lexicon does not know.</summary>
    public static Script? Read(string text, ILexicon lexicon, IReadOnlyCollection<Phone> targets)
    {
        var words = Word().Matches(text.ToLowerInvariant().Replace('’', '\''));
        if (words.Count is 0 or > MostWords) return null;

        var script = new Script([.. words.Select(word => lexicon.Pronounce(word.Value, targets))]);
        return script.Words.All(variants => variants.Count > 0) ? script : null;
    }

    [GeneratedRegex(@"[\p{L}\p{N}][\p{L}\p{N}\p{M}'׳]*")]
    private static partial Regex Word();
}
