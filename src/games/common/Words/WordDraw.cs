using Zintavo.Session;
using Zintavo.Session.Media;
using Zintavo.Session.Records;

namespace Zintavo.Games.Common.Words;

/// <summary>Deals the child's words, each as likely as any other, and none twice before all have been dealt.</summary>
public sealed class WordDraw
{
    readonly List<words> remaining = [];

    public static IReadOnlyList<words> All => UserObject.instance?.usr?.wordsList ?? [];

    /// <summary>A word with its picture and model sound.</summary>
    public static MemoryGameWordData CardOf(words entry) =>
        MemoryGameWordData.Of(entry, Stage.Find<WordBase>()?.getWord(entry.word_id, entry.utterance_id) ?? default);

    /// <summary>Puts back the words that were dealt.</summary>
    public void Refill() => remaining.Clear();

    /// <summary>Null for a child without words.</summary>
    public words? Next()
    {
        if (remaining.Count == 0) remaining.AddRange(All);
        if (remaining.Count == 0) return null;
        var word = Rand.Pick(remaining);
        remaining.Remove(word);
        return word;
    }

    public MemoryGameWordData? NextCard() => Next() is { } word ? CardOf(word) : null;
}
