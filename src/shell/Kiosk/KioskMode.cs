using Zintavo.Platform.Device;
using Zintavo.Speech.Companion.Service;

namespace Zintavo.Shell.Kiosk;

/// <summary>Locks the screen into the app from its start, until someone types the server's code.</summary>
public sealed class KioskMode : Component
{
    const SystemUi BarsHidden = SystemUi.HideNavigation | SystemUi.Fullscreen;
    const SystemUi BarsShown = SystemUi.LayoutStable | SystemUi.LayoutHideNavigation | SystemUi.LayoutFullscreen;

    string? password;
    Routine? asking;

    public TextField inputPin = null!;

    public event Action? Unlocked;

    /// <summary>Raised when an unlock finds no code or a wrong one.</summary>
    public event Action? Refused;

    static KioskLock Lock => Services.Get<KioskLock>();

    protected override void OnStart()
    {
        Torch.instance().initKiosk();
        GetPass();
        lockAppsList();
    }

    // A desktop window has no back action of its own to hand the key to.
    protected override void OnUpdate()
    {
        if (!Input.WasReleased(Key.Escape)) return;
        Log.Info("onResume Received");
        Log.Info($"FOCUSED:{true}");
    }

    public void GetPass()
    {
        // A request that never ends is left behind for the new one.
        RestartRoutine(ref asking, RequestCode());
        Log.Info("GetPass");
    }

    public void RequestGetted(WebRequest query, string name)
    {
        var code = query.text.Trim('"');
        // An empty reply gives no code, and neither does a page of markup or a JSON record, such as a network's login page
        // or the server's error record answering in its place: the code from before still stands, and stays kept.
        if (code.TrimStart() is "" or ['<' or '{' or '[', ..]) return;
        password = code;
        StartRoutine(KeptCode.Keep(password));
    }

    public void lockAppsList()
    {
        Lock.StartLockTask();
        setImmersiveMode(true);
    }

    public void unLockAppsList()
    {
        // Until this start's reply brings a code, the last one that the server gave still opens the lock.
        var matches = string.IsNullOrEmpty(password) ? KeptCode.Matches(inputPin.Text) : inputPin.Text == password;
        if (!matches)
        {
            // The code may not have come, or may have come spoilt or been changed since: the next try has it anew.
            GetPass();
            Refused?.Invoke();
            return;
        }

        inputPin.Text = "";
        Lock.StopLockTask();
        setImmersiveMode(false);
        Unlocked?.Invoke();
    }

    public void setImmersiveMode(bool enable)
    {
        if (enable) Log.Info($"FLAG: {(int)SystemUi.HideNavigation} | DECORATOR:window");
        Lock.SystemUi = enable ? BarsHidden : BarsShown;
    }

    IEnumerable<Wait> RequestCode()
    {
        yield return Wait.For(Config.ServerReady);
        var client = new AssetsDownloader();
        client.getRequest += RequestGetted;
        yield return Wait.For(client.sendRequest(Config.KioskCodeUrl, AssetsDownloader.UnlockCodeRequest));
    }
}
