using Zintavo.Assessment.Model;
using static Zintavo.Assessment.Model.Phone;

namespace Zintavo.Assessment.Lexicon;

/// <summary>Understands a clinician's name for a sound: ARPAbet in either case, IPA, or a Hebrew letter.</summary>
internal static class SoundNames
{
    const char SinDot = '\u05C2';

    // Brackets, stress, length, aspiration and the tie of an affricate do not change which sound is meant.
    const string Decoration = " /[]012ˈˌːʰ\u0361\u035C";

    static readonly Dictionary<string, Phone> Names = new (string Signs, Phone Phone)[]
    {
        ("ɑ a ɒ", AA), ("æ", AE), ("ʌ ə", AH), ("ɔ", AO), ("aʊ", AW), ("aɪ", AY), ("ɛ e", EH), ("ɝ ɚ ɜ", ER), ("eɪ", EY),
        ("ɪ", IH), ("i", IY), ("oʊ əʊ o", OW), ("ɔɪ", OY), ("ʊ", UH), ("u", UW), ("tʃ ʧ", CH), ("ð", DH), ("ɡ", G), ("h", HH),
        ("dʒ ʤ", JH), ("ɫ", L), ("ŋ", NG), ("ɹ ɻ ʁ", R), ("ʃ", SH), ("θ", TH), ("j", Y), ("ʒ", ZH),
    }
    .SelectMany(row => row.Signs.Split(' ').Select(sign => (sign, row.Phone)))
    .Concat(Phones.Vowels.Concat(Phones.Consonants).Select(phone => (phone.ToString(), phone)))
    .ToDictionary(StringComparer.OrdinalIgnoreCase);

    public static Phone? Parse(string name)
    {
        var bare = string.Concat(name.Where(sign => !Decoration.Contains(sign)));
        if (Names.TryGetValue(bare, out var phone)) return phone;
        if (bare.StartsWith('ש') && bare.Contains(SinDot)) return S;
        return bare.Count(char.IsLetter) == 1 ? HebrewSpelling.SoundOf(bare[0]) : null;
    }
}
