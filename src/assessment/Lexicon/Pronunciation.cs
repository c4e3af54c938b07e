using Zintavo.Assessment.Model;

namespace Zintavo.Assessment.Lexicon;

/// <summary>One place in a word: the phones that may fill it, and the target sound that is judged there, if any.</summary>
internal sealed record Slot(Phone[] Choices, bool Optional = false, Phone? Target = null);

/// <summary>One way to say a word.</summary>
internal sealed record Pronunciation(IReadOnlyList<Slot> Slots);

/// <summary>Knows how the words of one language are said.</summary>
internal interface ILexicon
{
    /// <summary>The ways to say a lower-case word, with the targets marked. None for an unknown word.</summary>
    IReadOnlyList<Pronunciation> Pronounce(string word, IReadOnlyCollection<Phone> targets);
}
