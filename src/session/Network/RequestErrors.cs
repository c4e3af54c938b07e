namespace Zintavo.Session.Network;

/// <summary>
/// What a failed request tells the person at the screen: a short sentence in the interface's language. The status line
/// and the transport's own words are for the log, where the request client writes them.
/// </summary>
public static class RequestErrors
{
    public const string UnreachableKey = "menu_no_server";
    public const string ServerFailedKey = "net_server_failed";
    public const string RefusedKey = "net_refused";

    const int FirstServerErrorStatus = 500;

    /// <summary>The sentence for a request that failed; empty for one that did not.</summary>
    public static string Shown(this WebRequest request) => request.Failed ? Text(KeyOf(request)) : "";

    public static string KeyOf(WebRequest request) => request.isNetworkError ? UnreachableKey
        : request.responseCode >= FirstServerErrorStatus ? ServerFailedKey
        : RefusedKey;

    /// <summary>Before a string table is loaded, the English sentence.</summary>
    static string Text(string key) => LEManager.Get(key) is { Length: > 0 } text ? text : key switch
    {
        UnreachableKey => "We could not reach the clinic. Please try again.",
        ServerFailedKey => "The clinic's server had a problem. Try again soon.",
        _ => "The clinic's server did not take the request. Please try again.",
    };
}
