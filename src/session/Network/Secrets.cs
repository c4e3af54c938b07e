using System.Text.RegularExpressions;

namespace Zintavo.Session.Network;

/// <summary>Makes addresses and replies fit for the log, which is stored and uploaded.</summary>
public static partial class Secrets
{
    public static bool HasPassword(string url) => url.Contains("password=", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// The text with the user name and password of every address in it taken out: "http://user:pass@host" gives
    /// "http://host". A request keeps them; what is written down does not.
    /// </summary>
    public static string WithoutCredentials(string text) =>
        text.Contains("://", StringComparison.Ordinal) ? Credentials().Replace(text, "$1") : text;

    /// <summary>The address, without its query when that holds a password.</summary>
    public static string HideInUrl(string url) => HasPassword(url) ? url.Split('?')[0] : url;

    /// <summary>The reply without the values of its token and password members, also when it is cut short in one.</summary>
    /// <remarks>Of a picture in base64 only the start is kept: it may be a child's photograph, and it would fill the
    /// log.</remarks>
    public static string HideInReply(string body) => SecretMember().Replace(EncodedPicture().Replace(body, "$1..."), "$1\"\"");

    [GeneratedRegex("""\b([A-Za-z][A-Za-z0-9+.-]*://)[^/?#\s]*@""")]
    private static partial Regex Credentials();

    [GeneratedRegex("(?<![A-Za-z0-9+/])([A-Za-z0-9+/]{32})[A-Za-z0-9+/\\\\]{480,}=*")]
    private static partial Regex EncodedPicture();

    [GeneratedRegex("""("\w*(?:token|password)"\s*:\s*)(?:"(?:[^"\\]|\\.?)*"?|[^,}\s]+)""", RegexOptions.IgnoreCase)]
    private static partial Regex SecretMember();
}
