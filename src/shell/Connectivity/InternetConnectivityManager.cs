namespace Zintavo.Shell.Connectivity;

/// <summary>Answers the menu's checks of the network, and shows a notice for a while when there is none.</summary>
public sealed class InternetConnectivityManager(Node noInternetConnectionMessageObj, Node messageEN, Node messageHE)
    : ConnectivityWatcher
{
    const int NO_INTERNET_DURATION = 10;

    Routine? noInternetConnectionMessageTimer;
    bool wasDisconnected;

    public static InternetConnectivityManager? instanse { get => field.Alive(); private set; }

    public bool CheckInternetConnection()
    {
        var reachable = IsReachable;
        Log.Info($"CheckInternetConnection hasInternet: {reachable}");
        if (reachable) HideNoInternetConnectionMessage();
        else ShowNoInternetConnectionMessage();
        if (reachable && wasDisconnected) StartRoutine(ReconnetAndRefresh(ReconnectDelay));
        wasDisconnected = !reachable;
        return reachable;
    }

    public void ShowNoInternetConnectionMessage()
    {
        ClerNoInternetConnectionMessage();
        noInternetConnectionMessageObj.Active = true;
        // The menu's language: before a login there is no child, and after it the menu speaks the child's language.
        messageHE.Active = LEManager.IsHebrew;
        messageEN.Active = !messageHE.Active;
        noInternetConnectionMessageTimer = After(NO_INTERNET_DURATION, HideNoInternetConnectionMessage);
    }

    public void HideNoInternetConnectionMessage()
    {
        ClerNoInternetConnectionMessage();
        noInternetConnectionMessageObj.Active = false;
    }

    /// <summary>Stops the hide timer, and leaves the notice as it is.</summary>
    public void ClerNoInternetConnectionMessage()
    {
        noInternetConnectionMessageTimer?.Stop();
        noInternetConnectionMessageTimer = null;
    }

    protected override void OnCreate() => instanse ??= this;
}
