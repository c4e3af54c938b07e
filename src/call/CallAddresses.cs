/*
 * Works out the network settings of a call from what the site provides. CreateNetworkConfig picks
 * one of four signalling addresses by build and by uForceSecureSignaling, and adds the relay and
 * STUN servers that exist. The properties ask the site on each read, so a change there shows in
 * the next settings.
 */
using Zintavo.Platform.Calling;

namespace Zintavo.Call;

/// <summary>Where a call looks for its peer.</summary>
public sealed class CallAddresses(ICallSite site)
{
    public string uSignalingUrlDEV => site.SignallingAddress(development: true);
    public string uSignalingUrlPROD => site.SignallingAddress(development: false);
    public string uSecureSignalingUrlDEV => Secure(uSignalingUrlDEV);
    public string uSecureSignalingUrlPROD => Secure(uSignalingUrlPROD);
    public bool uForceSecureSignaling { get; set; }
    public string uIceServer => site.Relay?.Url ?? "";
    public string uIceServerUser => site.Relay?.User ?? "";
    public string uIceServerPassword => site.Relay?.Credential ?? "";
    public string uIceServer2 => site.StunServer ?? "";

    public NetworkSettings CreateNetworkConfig()
    {
        var servers = new List<IceServer>();
        if (uIceServer != "") servers.Add(new(uIceServer, uIceServerUser, uIceServerPassword));
        if (uIceServer2 != "") servers.Add(new(uIceServer2));
        var url = (site.IsDevelopmentBuild, uForceSecureSignaling) switch
        {
            (true, true) => uSecureSignalingUrlDEV,
            (true, false) => uSignalingUrlDEV,
            (false, true) => uSecureSignalingUrlPROD,
            (false, false) => uSignalingUrlPROD,
        };
        // Servers are optional and the list may be empty, but no call can be set up without a
        // signalling address.
        return url != "" ? new(url, servers) : throw new InvalidOperationException("set signaling url is null or empty");
    }

    static string Secure(string url) => url.StartsWith("ws:") ? $"wss{url["ws".Length..]}" : url;
}
