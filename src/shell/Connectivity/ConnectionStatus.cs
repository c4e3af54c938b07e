namespace Zintavo.Shell.Connectivity;

/// <summary>A line that says whether there is a network, in words and with an icon.</summary>
public sealed class ConnectionStatus : Node
{
    readonly Picture internetSprite = Picture.Load("shell/online");
    readonly Picture noInternetSprite = Picture.Load("shell/offline");
    readonly Sprite icon;
    readonly Label text;

    public ConnectionStatus() : base("Connection status")
    {
        icon = Put(new Sprite(internetSprite, 52).At(-100, 0));
        text = Put(Kit.Text("", 28, 220, 48).At(46, 0).Aligned(Align.Left));
    }

    /// <param name="clinicReached">False when the network is up and the clinic's server still did not answer.</param>
    public void Show(bool reachable, bool clinicReached = true)
    {
        var connected = reachable && clinicReached;
        icon.Picture = connected ? internetSprite : noInternetSprite;
        text.Text = Texts.Get(!reachable ? "net_none" : clinicReached ? "net_connected" : "net_no_clinic");
        text.Color = connected ? Palette.SoftInk : Palette.Stop;
    }
}
