namespace Zintavo.Shell.Kiosk;

/// <summary>Shows and hides the tablet's settings panel and the code panel.</summary>
public sealed class SettingsTabletUI : Component
{
    public Panel panel = null!;
    public Panel panelCode = null!;

    public bool isShow => panel.Active;

    public bool isShowUnlock => panelCode.Active;

    public void setSettings()
    {
        panel.Active = !isShow;
        panelCode.Hide();
    }

    public void setUnlockTablet() => panelCode.Active = !isShowUnlock;
}
