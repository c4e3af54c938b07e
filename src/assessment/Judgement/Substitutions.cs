using Zintavo.Assessment.Model;
using static Zintavo.Assessment.Model.Phone;

namespace Zintavo.Assessment.Judgement;

/// <summary>What children say in place of a sound: they front, back, stop, glide, lisp, and change its voicing.</summary>
internal static class Substitutions
{
    static readonly Dictionary<Phone, Phone[]> Common = new()
    {
        [P] = [B, F, T],
        [B] = [P, V, D, M],
        [T] = [K, D, CH, P, S],
        [D] = [G, T, JH, B, N],
        [K] = [T, G, P],
        [G] = [D, K, B],
        [F] = [P, TH, S, V, T],
        [V] = [B, F, W, DH],
        [TH] = [F, S, T],
        [DH] = [D, V, Z],
        [S] = [TH, T, SH, F, Z],
        [Z] = [DH, D, S, ZH],
        [SH] = [S, CH, T, TH],
        [ZH] = [Z, JH, SH],
        [CH] = [SH, T, S, JH],
        [JH] = [D, CH, Z, ZH],
        [M] = [N, B],
        [N] = [M, NG, D, L],
        [NG] = [N],
        [L] = [W, Y, R, N],
        [R] = [W, L, Y],
        [W] = [R, L, V],
        [Y] = [L, W],
        [ER] = [AH],
    };

    /// <summary>Every other phone of the same kind, vowel or consonant.</summary>
    public static IEnumerable<Phone> RivalsOf(Phone phone) =>
        (phone.IsVowel() ? Phones.Vowels : Phones.Consonants).Where(rival => rival != phone);

    public static bool IsCommon(Phone expected, Phone said) => Common.GetValueOrDefault(expected, []).Contains(said);
}
