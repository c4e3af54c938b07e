using System.Runtime.CompilerServices;

namespace Zintavo.Games.HiddenObject.Play;

/// <summary>Where a level takes the words that it hides.</summary>
public interface IWordSupply
{
    /// <summary>How many different words a level can get.</summary>
    int Count { get; }

    /// <summary>The list to draw the next word from. A word that is placed is removed from it.</summary>
    List<words> Remaining { get; }
}

/// <summary>
/// Goes through all of the child's words, level after level, before any comes round again.
/// It works on a copy, because the other games draw from the child's own list.
/// </summary>
public sealed class WordSupply(List<words> all) : IWordSupply
{
    // Each login brings a new word list, and with it a new round.
    static readonly ConditionalWeakTable<List<words>, List<words>> Rounds = [];

    readonly List<words> round = Rounds.GetValue(all, list => [.. list]);

    public int Count => all.Count;

    public List<words> Remaining
    {
        get
        {
            if (round.Count == 0) round.AddRange(all);
            return round;
        }
    }
}
