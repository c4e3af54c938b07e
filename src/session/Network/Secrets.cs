using System.Text.RegularExpressions;

namespace Zintavo.Session.Network;

/// <summary>Makes addresses and replies fit for the log, which is stored and uploaded.</summary>
public static partial class Secrets
{
    public static bool HasPassword(string url) => url.Contains("password=", StringComparison.OrdinalIgnoreCase);

    /// <summary>The address, without its query when that holds a password.</summary>
    public static string HideInUrl(string url) => HasPassword(url) ? url.Split('?')[0] : url;

    /// <summary>The reply without the values of its token and password members, also when it is cut short in one.</summary>
    public static string HideInReply(string body) => SecretMember().Replace(body, "$1\"\"");

    [GeneratedRegex("""("\w*(?:token|password)"\s*:\s*)(?:"(?:[^"\\]|\\.?)*"?|[^,}\s]+)""", RegexOptions.IgnoreCase)]
    private static partial Regex SecretMember();
}
