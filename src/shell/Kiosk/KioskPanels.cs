using Zintavo.Platform.Device;

namespace Zintavo.Shell.Kiosk;

/// <summary>The kiosk's corner of the main menu: a settings button and the two panels behind it.</summary>
public static class KioskPanels
{
    /// <summary>Empty unless the app was started as a kiosk.</summary>
    public static Node Build()
    {
        if (!Services.Get<KioskLock>().IsEnforced) return new Node("No kiosk");
        var kiosk = new KioskMode();
        var settings = new SettingsTabletUI();
        kiosk.Unlocked += settings.setSettings;
        kiosk.Unlocked += () => Mixer.Play("ui/success");
        kiosk.inputPin = Kit.Field("Code", "", 420, password: true);
        kiosk.inputPin.Submitted += _ => kiosk.unLockAppsList();
        // A wrong code is answered with the locked sound, and the field keeps the focus for the next try.
        kiosk.Refused += () =>
        {
            Mixer.Play("ui/locked");
            kiosk.inputPin.Focus();
        };

        return new Node("Kiosk")
        {
            kiosk,
            settings,
            Kit.Round("Tablet settings", "settings", Palette.Resting, settings.setSettings)
                .At(Kit.TopRight.X, Screen.Height - 68),
            new Panel("Tablet settings panel", 720, 480)
            {
                Localised(Kit.Title("Tablet settings", 560), "kiosk_settings").At(0, -160),
                Kit.Noto("locked-with-key", 130).At(0, -30),
                Pill("Unlock tablet", "kiosk_unlock_tablet", "lock", Palette.Navigate, settings.setUnlockTablet).At(0, 135),
                Kit.Round("Close", "close", Palette.Navigate, settings.setSettings).At(340, -220),
            }.As(out settings.panel),
            new Panel("Code panel", 720, 480)
            {
                new Callbacks { Shown = kiosk.inputPin.Focus },
                Localised(Kit.Title("Type the code", 560), "kiosk_code").At(0, -160),
                Kit.Noto("key", 72).At(-250, -20),
                kiosk.inputPin.At(20, -20),
                Pill("Unlock", "kiosk_unlock", "check", Palette.Go, kiosk.unLockAppsList).At(0, 135),
                Kit.Round("Close", "close", Palette.Navigate, settings.setUnlockTablet).At(340, -220),
            }.As(out settings.panelCode),
        };
    }

    static RoundButton Pill(string name, string key, string icon, Color color, Action onClick)
    {
        var pill = Kit.Pill(name, icon, color, onClick, 420);
        Localised(pill.Caption!, key);
        return pill;
    }

    static Label Localised(Label label, string key) => label.With(new LELocalize(key));
}
