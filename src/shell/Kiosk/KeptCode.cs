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

    public static void Keep(string code)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        Store.SetString(Key, $"{Convert.ToBase64String(salt)}:{Convert.ToBase64String(Hash(code, salt))}");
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
