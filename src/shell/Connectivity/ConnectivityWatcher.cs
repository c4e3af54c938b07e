using Zintavo.Platform.Device;
using Zintavo.Shell.Menu;

namespace Zintavo.Shell.Connectivity;

/// <summary>What the menu's two watchers of the network share: the system's report, and asking the server again.</summary>
public abstract class ConnectivityWatcher : Component
{
    protected const float ReconnectDelay = 3;

    protected static bool IsReachable => Services.Get<INetwork>().IsReachable;

    protected static IEnumerable<Wait> ReconnetAndRefresh(float delay)
    {
        yield return Wait.Seconds(delay);
        // A lookup now would move a guest who is logging in off the development server.
        if (ManagerUI.instanse is { IsLoggingGuestIn: true }) yield break;
        ServerSwitcher.instance?.getURLFromServer();
        ManagerUI.instanse?.RefreshUsersList();
    }
}
