using Zintavo.Platform.Gst;
using Zintavo.Platform.Media;
using static Zintavo.Platform.Gst.Native;

namespace Zintavo.Platform.Calling.Rtc;

/// <summary>Decides by which ways a connection may look for its peer.</summary>
internal static class IceSetup
{
    const string Loopback = "127.0.0.1";

    public static void Apply(Element connection, NetworkSettings network)
    {
        var ice = GObjects.ReadObject(connection.Handle, "ice-agent");
        if (ice == 0) throw new MediaException($"GStreamer lacks its ICE plugin: {GStreamer.InstallHint}.");
        var agent = new Element(GObjects.ReadObject(ice, "agent"));
        // The app has no business opening ports on the family's router.
        agent.Set("upnp", "false");
        if (network.LoopbackOnly)
        {
            agent.Set("ice-tcp", "false");
            GObjects.Emit(ice, "add-local-ip-address", Loopback);
        }
        g_object_unref(agent.Handle);
        g_object_unref(ice);

        foreach (var server in network.IceServers)
        {
            if (server.Url.StartsWith("stun")) connection.Set("stun-server", Address(server));
            else GObjects.Emit(connection.Handle, "add-turn-server", Address(server));
        }
    }

    /// <summary>Whether a text is a candidate, and one that this connection may try.</summary>
    public static bool Allows(NetworkSettings network, string candidate) =>
        candidate.StartsWith("candidate:") &&
        candidate.Split(' ') is [_, _, _, _, var host, _, "typ", _, ..] && (host == Loopback || !network.LoopbackOnly);

    /// <summary>The library's form of a server's address: scheme://user:credential@host:port.</summary>
    static string Address(IceServer server)
    {
        var pieces = server.Url.Split(':', 2);
        var login = server.User == "" ? "" : $"{Uri.EscapeDataString(server.User)}:{Uri.EscapeDataString(server.Credential)}@";
        return $"{pieces[0]}://{login}{pieces[^1].TrimStart('/')}";
    }
}
