using Zintavo.Call;
using Zintavo.Platform.Calling;
using Zintavo.Session.Localization;

namespace Zintavo.Session;

/// <summary>Tells the call its addresses, from the settings, and its texts, from the string table.</summary>
public sealed class CallSite : ICallSite
{
    const string SignallingPath = "callapp";

    public bool IsDevelopmentBuild => Config.IsDevBuild;

    public string ProductName => Config.ProductName;

    public string? StunServer => Config.Settings.Stun;

    public IceServer? Relay => Config.Settings is { Relay: { } url } settings
        ? new(url, settings.RelayUser ?? "", settings.RelayCredential ?? "")
        : null;

    /// <summary>Unless it is set it follows the server: http becomes ws, and https becomes wss.</summary>
    public string SignallingAddress(bool development)
    {
        var server = development ? Config.SERVER_DEV : Config.SERVER_PROD;
        var isKnown = server.StartsWith(Uri.UriSchemeHttp, StringComparison.OrdinalIgnoreCase);
        return Config.Settings.Signalling ?? (isKnown ? $"ws{server[Uri.UriSchemeHttp.Length..]}{SignallingPath}" : "");
    }

    public string Text(string key) => LEManager.Get(key) ?? key;
}
