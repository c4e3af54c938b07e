using System.Text;
using Zintavo.Assessment.Model;

namespace Zintavo.Assessment.Lexicon;

/// <summary>The pronouncing dictionary. It is searched as it lies in its file, which is quick and needs no index.</summary>
internal sealed class EnglishDictionary(string path) : ILexicon
{
    readonly byte[] lines = [(byte)'\n', .. File.ReadAllBytes(path), (byte)'\n'];

    public IReadOnlyList<Pronunciation> Pronounce(string word, IReadOnlyCollection<Phone> targets)
    {
        var variants = Entries($"\n{word} ").Concat(Entries($"\n{word}("))
            .Select(phones => new Pronunciation([.. phones.Select((_, place) => SlotAt(phones, place, targets))]))
            .ToList();

        // A variant that leaves a target out is the very mistake being listened for.
        var most = variants.Select(TargetsHeld).DefaultIfEmpty().Max();
        return variants.FindAll(variant => TargetsHeld(variant) == most);
    }

    static Slot SlotAt(Phone[] phones, int place, IReadOnlyCollection<Phone> targets)
    {
        var phone = phones[place];
        var target = TargetAt(phone, targets);
        if (phone != Phone.AO || target is not null) return new Slot([phone], Target: target);

        // Many accents have no vowel of their own for this one: they say "dog" like "dot", and "door" like "dough".
        return new Slot([phone, phones.ElementAtOrDefault(place + 1) == Phone.R ? Phone.OW : Phone.AA]);
    }

    // The "r" of "bird" and "tiger" is written as part of its vowel.
    static Phone? TargetAt(Phone phone, IReadOnlyCollection<Phone> targets) =>
        targets.Contains(phone) ? phone : phone == Phone.ER && targets.Contains(Phone.R) ? Phone.R : null;

    static int TargetsHeld(Pronunciation variant) => variant.Slots.Select(slot => slot.Target).OfType<Phone>().Distinct().Count();

    IEnumerable<Phone[]> Entries(string lineStart)
    {
        var key = Encoding.UTF8.GetBytes(lineStart);
        for (var from = 0; lines.AsSpan(from).IndexOf(key) is >= 0 and var found;)
        {
            var start = from + found + 1;
            from = Array.IndexOf(lines, (byte)'\n', start);
            var cells = Encoding.UTF8.GetString(lines, start, from - start).Split(' ', StringSplitOptions.RemoveEmptyEntries);
            yield return Array.ConvertAll(cells[1..], Enum.Parse<Phone>);
        }
    }
}
