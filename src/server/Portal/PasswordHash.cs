/*
 * Checks a password against its stored PBKDF2 text by hashing it again with the rounds and salt
 * read from that text, whose form one pattern defines.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Zintavo.Server.Portal;

/// <summary>A stored password. The salt is plain text, so that OpenSSL's command line can make one too.</summary>
static partial class PasswordHash
{
    public const string Form = "pbkdf2-sha256:ROUNDS:SALT:HEX";

    /// <summary>
    /// Eight digits keep the rounds within an int, and 64 hex digits are 32 bytes, a full SHA-256
    /// result.
    /// </summary>
    [GeneratedRegex("^pbkdf2-sha256:(?<rounds>[1-9][0-9]{0,7}):(?<salt>[^:]+):(?<hash>[0-9a-fA-F]{64})$")]
    private static partial Regex Pattern { get; }

    public static bool IsWellFormed(string stored) => Pattern.IsMatch(stored);

    /// <summary>
    /// Needs a text that passes IsWellFormed; for another, int.Parse throws a FormatException.
    /// </summary>
    public static bool Matches(string stored, string password)
    {
        var groups = Pattern.Match(stored).Groups;
        var expected = Convert.FromHexString(groups["hash"].Value);
        var salt = Encoding.UTF8.GetBytes(groups["salt"].Value);
        var rounds = int.Parse(groups["rounds"].Value);
        var actual = Rfc2898DeriveBytes.Pbkdf2(password, salt, rounds, HashAlgorithmName.SHA256, expected.Length);
        return CryptographicOperations.FixedTimeEquals(actual, expected);
    }
}
