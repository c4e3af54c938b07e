using Zintavo.Assessment.Model;
using static Zintavo.Assessment.Model.Phone;

namespace Zintavo.Assessment.Lexicon;

/// <summary>Reads Hebrew letter by letter with the nearest English phones, leaving the unwritten vowels open.</summary>
internal sealed class HebrewSpelling : ILexicon
{
    /// <summary>The only sounds for which the English model proved a usable judge of Hebrew.</summary>
    static readonly Phone[] Judgeable = [K, S, SH, D, M, N];

    static readonly Slot AnyVowel = new([AA, EH, IY, OW, UW], Optional: true);

    // A letter's usual reading comes first.
    static readonly Dictionary<char, Slot[]> Letters = new (string Letters, Slot[] Slots)[]
    {
        ("אע", [AnyVowel]), ("ב", [new([B, V])]), ("ג", [new([G])]), ("ד", [new([D])]),
        ("ה", [new([HH], Optional: true)]), ("ו", [new([V, OW, UW])]), ("ז", [new([Z])]), ("חך", [new([HH, K])]),
        ("טת", [new([T])]), ("י", [new([Y, IY, EY])]), ("כ", [new([K, HH])]), ("ל", [new([L])]), ("מם", [new([M])]),
        ("נן", [new([N])]), ("ס", [new([S])]), ("פ", [new([P, F])]), ("ף", [new([F])]), ("צץ", [new([T]), new([S])]),
        ("ק", [new([K])]), ("ר", [new([R])]), ("ש", [new([SH, S])]),
    }.SelectMany(row => row.Letters.Select(letter => (letter, row.Slots))).ToDictionary();

    /// <summary>The phone that a letter usually stands for, when it is one consonant.</summary>
    public static Phone? SoundOf(char letter) =>
        Letters.GetValueOrDefault(letter) is [{ Choices: [var usual, ..] }] && !usual.IsVowel() ? usual : null;

    public IReadOnlyList<Pronunciation> Pronounce(string word, IReadOnlyCollection<Phone> targets)
    {
        // Vowel points are passed over. A geresh or a foreign letter makes a sound that the table does not know.
        var letters = string.Concat(word.Where(sign => char.IsLetterOrDigit(sign) || sign is '\'' or '׳'));
        if (letters.Length == 0 || !letters.All(Letters.ContainsKey)) return [];

        var judged = new Phone?[letters.Length];
        foreach (var target in targets.Intersect(Judgeable))
            foreach (var place in PlacesOf(target, letters)) judged[place] ??= target;

        var slots = new List<Slot>();
        for (var place = 0; place < letters.Length; place++)
        {
            slots.AddRange(judged[place] is { } target ? [new Slot([target], Target: target)] : Letters[letters[place]]);
            if (place < letters.Length - 1) slots.Add(AnyVowel);
        }
        return slots.TrueForAll(slot => slot.Optional) ? [] : [new Pronunciation(slots)];
    }

    // Inside a word כ is as often "kh" as "k", and ש is sometimes "s": those count only when no other letter can be meant.
    static IEnumerable<int> PlacesOf(Phone target, string letters)
    {
        var places = Enumerable.Range(0, letters.Length);
        var certain = places.Where(place => SoundOf(letters[place]) == target && (letters[place] != 'כ' || place == 0)).ToList();
        return certain.Count > 0 ? certain : places.Where(place => (letters[place], target) is ('כ', K) or ('ש', S)).Take(1);
    }
}
