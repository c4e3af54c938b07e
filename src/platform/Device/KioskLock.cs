namespace Zintavo.Platform.Device;

/// <summary>The system's bars, with the tablet's own values.</summary>
[Flags]
public enum SystemUi
{
    Visible = 0,
    HideNavigation = 2,
    Fullscreen = 4,
    LayoutStable = 256,
    LayoutHideNavigation = 512,
    LayoutFullscreen = 1024,
}

/// <summary>Pins the app to the screen. It holds the window only where the app was started as a kiosk.</summary>
public sealed class KioskLock(bool enforced)
{
    /// <summary>Raised with true when the window must fill the screen and refuse to close, and with false to free it.</summary>
    public event Action<bool>? HoldsWindow;

    public bool IsEnforced => enforced;

    public bool IsLocked { get; private set; }

    public SystemUi SystemUi { get; set; }

    public void StartLockTask() => SetLocked(true);

    public void StopLockTask() => SetLocked(false);

    void SetLocked(bool locked)
    {
        if (IsLocked == locked) return;
        IsLocked = locked;
        Log.Info(locked ? "Lock task started" : "Lock task stopped");
        if (enforced) HoldsWindow?.Invoke(locked);
    }
}
