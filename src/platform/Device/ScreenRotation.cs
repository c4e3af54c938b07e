namespace Zintavo.Platform.Device;

public enum ScreenOrientation { LandscapeLeft, LandscapeRight, Portrait, AutoRotation }

/// <summary>The way a tablet's screen is turned. A window does not turn, so this holds the state and logs it.</summary>
public sealed class ScreenRotation
{
    public ScreenOrientation Orientation
    {
        get;
        set
        {
            if (field != value) Log.Info($"Screen orientation: {value}");
            field = value;
        }
    }
}
