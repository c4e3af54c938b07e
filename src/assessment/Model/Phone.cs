namespace Zintavo.Assessment.Model;

/// <summary>The acoustic model's sounds, in the model's order: ARPAbet, silence and two kinds of noise.</summary>
public enum Phone : byte
{
    Noise, Babble,
    AA, AE, AH, AO, AW, AY, B, CH, D, DH, EH, ER, EY, F, G, HH, IH, IY, JH, K,
    L, M, N, NG, OW, OY, P, R, S, SH, SIL, T, TH, UH, UW, V, W, Y, Z, ZH,
}

/// <summary>Where a phone stands in its word.</summary>
internal enum WordPosition : byte { Inside, Beginning, End, Alone }

/// <summary>The classes of phones.</summary>
internal static class Phones
{
    public const int Count = 42;
    public const int StatesEach = 3;

    public static readonly Phone[] Vowels = [.. Enum.GetValues<Phone>().Where(IsVowel)];
    public static readonly Phone[] Consonants = [.. Enum.GetValues<Phone>().Where(phone => phone.IsSpeech() && !phone.IsVowel())];

    public static bool IsSpeech(this Phone phone) => phone is not (Phone.SIL or Phone.Noise or Phone.Babble);

    public static bool IsVowel(this Phone phone) =>
        phone is >= Phone.AA and <= Phone.AY or Phone.EH or Phone.ER or Phone.EY or Phone.IH or Phone.IY
            or Phone.OW or Phone.OY or Phone.UH or Phone.UW;
}
