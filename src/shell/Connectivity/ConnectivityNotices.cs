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
            new Sprite("shell/offline", 110).At(-340, 0),
            Message("No internet connection.\nPlease check your network and try again.").As(out var english),
            Message("אין חיבור לאינטרנט.\nאנא בדקו את הרשת ונסו שוב.").As(out var hebrew)),
        new CheckConnection(window, status, stripShown),
        Dismissable(notice, new InternetConnectivityManager(notice, english, hebrew)),
    };

    static Label Message(string text) => Kit.Text(text, 34, 660, 140).At(70, 0);

    static InternetConnectivityManager Dismissable(Box notice, InternetConnectivityManager manager)
    {
        (notice.Border, notice.BorderColor) = (6, Palette.Again);
        notice.OnTap(manager.HideNoInternetConnectionMessage);
        return manager;
    }
}
