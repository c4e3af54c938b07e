using static SDL.SDL3;

namespace Zintavo.Platform.Device;

/// <summary>Hands a web address or an app link to the system.</summary>
public interface IBrowser
{
    void Open(string address);
}

/// <summary>Opens web addresses in the user's browser.</summary>
public sealed class SystemBrowser : IBrowser
{
    public void Open(string address)
    {
        // Some addresses come from the server, and the system would as readily run a local file. A desktop has no app links.
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "mailto"))
            Log.Info($"Not a web address, so not opened: {address}");
        else if (!SDL_OpenURL(uri.AbsoluteUri))
            Log.Warning($"The address could not be opened: {SDL_GetError()}");
    }
}
