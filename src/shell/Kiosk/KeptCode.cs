using System.Security.Cryptography;

namespace Zintavo.Shell.Kiosk;

/// <summary>
/// The last unlock code that the server gave, kept in the settings store as a salted hash, so that the tablet can still be
/// unlocked when the server cannot be reached and the settings file does not give the code away.
/// </summary>
public static class KeptCode
{
    public const string Key = "Zintavo_kiosk_code";

    // Enough to make each guess cost something, and little enough for one tap on the menu's frame.
    const int Iterations = 20_000;
    const int SaltBytes = 16, HashBytes = 32;

    /// <summary>Hashes on a worker, which a frame would notice, and keeps the hash on the frame thread.</summary>
    public static IEnumerable<Wait> Keep(string code)
    {
        var sealing = Task.Run(() => Seal(code));
        yield return Wait.For(sealing);
        Store.SetString(Key, sealing.Outcome());
    }

    static string Seal(string code)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        return $"{Convert.ToBase64String(salt)}:{Convert.ToBase64String(Hash(code, salt))}";
    }

    public static bool Matches(string typed)
    {
        var kept = Store.GetString(Key).Split(':');
        if (typed.Length == 0 || kept.Length != 2) return false;
        try
        {
            return CryptographicOperations.FixedTimeEquals(Hash(typed, Convert.FromBase64String(kept[0])),
                Convert.FromBase64String(kept[1]));
        }
        catch (FormatException)
        {
            return false;
        }
    }

    static byte[] Hash(string code, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(code, salt, Iterations, HashAlgorithmName.SHA256, HashBytes);
}
