namespace Zintavo.Shell.Connectivity;

/// <summary>The layout of the menu's two notices about the network, with their watchers.</summary>
static class ConnectivityNotices
{
    /// <param name="stripShown">Told in every frame whether the strip at the foot of the screen shows.</param>
    public static Node Build(ConnectionStatus status, Action<bool>? stripShown = null) => new("Connectivity")
    {
        Kit.Card(330, 68, 34).Named("No internet window").At(Screen.Centre.X, 754).Hidden().As(out var window).With(
            new Sprite("shell/offline", 48).At(-118, 0),
            Texts.Label("net_none", 30, 240, 56).At(30, 0)),
        Kit.Card(860, 170).Named("No internet notice").At(Screen.Centre).Hidden().As(out var notice).With(
            new Sprite("shell/offline", 110).As(out var icon),
            Message("No internet connection.\nPlease check your network and try again.").As(out var english),
            Message("אין חיבור לאינטרנט.\nאנא בדקו את הרשת ונסו שוב.").As(out var hebrew).At(-MessageX, 0)),
        new CheckConnection(window, status, stripShown),
        Dismissable(notice, new InternetConnectivityManager(notice, english, hebrew)),
        // The picture leads the message, on the side from which it is read.
        new Callbacks { LateUpdate = () => icon.X = hebrew.Active ? IconX : -IconX },
    };

    const float IconX = 340, MessageX = 70;

    static Label Message(string text) => Kit.Text(text, 34, 660, 140).At(MessageX, 0);

    static InternetConnectivityManager Dismissable(Box notice, InternetConnectivityManager manager)
    {
        (notice.Border, notice.BorderColor) = (6, Palette.Again);
        notice.OnTap(manager.HideNoInternetConnectionMessage);
        return manager;
    }
}
