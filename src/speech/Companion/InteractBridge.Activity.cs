/*
 * Tells the server that a child's session has become inactive, and ends the session after a
 * time-out. Pause, resume and quit arrive through the overrides and lead to ReportSession, while
 * exitByTimeOut and stopByTimeout finish in LogOut, which destroys the bridge's node before it
 * tears the session down. A resume also binds the service again if its connection is gone.
 */
using Zintavo.Call;
using Zintavo.Session;
using Zintavo.Session.Media;
using Zintavo.Session.Network;
using Zintavo.Speech.Hub;

namespace Zintavo.Speech.Companion;

// Reporting the session inactive, and ending it.
public sealed partial class InteractBridge
{
    /// <summary>
    /// Still true at the first OnPause call, so that a resume with no pause before it neither
    /// reports nor binds.
    /// </summary>
    bool first = true;

    bool KnowsChild => user?.usr is { user_id: not 0 };

    public IEnumerable<Wait> exitByTimeOut()
    {
        yield return Wait.Seconds(SpeechSystem.timeoutBasicInterval);
        ReportSession();
        LogOut();
    }

    /// <summary>Ends the session and goes to the children's cards.</summary>
    internal static void EndSession()
    {
        CallAppUi.instance?.mApp.StopListening();
        // The hub goes too: only a new one looks the server up, which is what starts the main menu.
        SessionTeardown.ToMainMenu(SessionObject.Core);
        Log.Info($"{Count<UserObject>()} | {Count<WordBase>()} | {Count<InteractBridge>()}");

        static int Count<T>() where T : class => Stage.FindAll<T>().Count();
    }

    protected override void OnPause(bool paused)
    {
        if (paused && KnowsChild)
        {
            Log.Info("Pause");
            ReportSession();
        }
        else if (!paused && !first)
        {
            ReportSession();
            Post(service =>
            {
                // Tested when the posted call runs, because the bridge may be destroyed by then.
                // Bind without a package keeps the last one.
                if (!IsDestroyed && !service.getConnectionState()) Bind();
            });
        }

        first = false;
    }

    protected override void OnQuit()
    {
        if (!KnowsChild) return;
        Log.Info("Quit");
        ReportSession();
    }

    void LogOut()
    {
        Node.Destroy();
        EndSession();
    }

    void ReportSession()
    {
        if (UserObject.instance?.usr is { } child)
            ReportInactive(("is_active", 0), ("device_time", DeviceTime.Now), ("session_id", child.session_id));
    }

    void ReportInactive(params (string, object?)[] query) =>
        StartRoutine(sendRequest(Url.OnServer("/set_user_activity", query), "stopByTimeout"));
}
