namespace Zintavo.Shell.Connectivity;

/// <summary>Looks at the network in every frame, and asks the server again soon after it has come back.</summary>
/// <param name="windowShown">Told in every frame whether the strip at the foot of the screen shows.</param>
public sealed class CheckConnection(Node Window, ConnectionStatus InternetStatus, Action<bool>? windowShown = null)
    : ConnectivityWatcher
{
    public static CheckConnection? instance { get => field.Alive(); private set; }

    /// <summary>The network was reachable at the last look. It starts false, so each menu reconnects once.</summary>
    public bool Connect { get; private set; }

    protected override void OnCreate() => instance = this;

    protected override void OnUpdate()
    {
        var reachable = IsReachable;
        Window.Active = !reachable;
        windowShown?.Invoke(!reachable);
        InternetStatus.Show(reachable, ServerSwitcher.instance is not { Unreached: true });
        if (reachable && !Connect) StartRoutine(ReconnetAndRefresh(ReconnectDelay));
        Connect = reachable;
    }
}
