/*
 * Assembles the kiosk's node tree and wires its two components together. KioskMode owns the lock
 * and the code check, while SettingsTabletUI only toggles the two panels. The corner button opens
 * the settings panel, whose pill opens the code panel, and a typed code goes to KioskMode. Its
 * Refused and Unlocked events come back to the handlers here, which play the sounds and change
 * what is shown.
 */
using Zintavo.Platform.Device;

namespace Zintavo.Shell.Kiosk;

/// <summary>The kiosk's corner of the main menu: a settings button and the two panels behind it.</summary>
public static class KioskPanels
{
    /// <summary>Empty unless the app was started as a kiosk.</summary>
    public static Node Build()
    {
        // This must come before KioskMode is made and placed in a tree, because its OnStart locks
        // the screen. The empty node lets the caller add the result either way.
        if (!Services.Get<KioskLock>().IsEnforced) return new Node("No kiosk");
        var kiosk = new KioskMode();
        var settings = new SettingsTabletUI();
        // KioskMode reads this field on each unlock and has no default for it, so it is set before
        // anything can submit.
        kiosk.inputPin = Kit.Field("Code", "", 420, password: true);
        kiosk.inputPin.Submitted += _ => kiosk.unLockAppsList();
        // A wrong code is answered with the locked sound, and the field keeps the focus for the next try.
        kiosk.Refused += () =>
        {
            Mixer.Play("ui/locked");
            kiosk.inputPin.Focus();
        };

        // The badge starts hidden and is captured here for the Unlocked handler below.
        var corner = Kit.Round("Tablet settings", "settings", Palette.Resting, settings.setSettings)
            .At(Kit.TopRight.X, Screen.Height - 68)
            .With(Kit.Noto("unlocked", 52).Named("Unlocked badge").At(34, -34).Hidden().As(out var badge));
        var settingsPanel = new Panel("Tablet settings panel", 720, 480)
        {
            Localised(Kit.Title("Tablet settings", 560), "kiosk_settings").At(0, -160),
            Kit.Noto("locked-with-key", 130).At(0, -30).As(out var lockPicture),
            Kit.Noto("unlocked", 130).At(0, -30).Hidden().As(out var openPicture),
            Pill("Unlock tablet", "kiosk_unlock_tablet", "lock", Palette.Navigate, settings.setUnlockTablet).At(0, 135)
                .As(out var unlockPill),
            Texts.Label("kiosk_unlocked", 40, 620, 60).Named("Tablet unlocked").At(0, 135).Hidden().As(out var unlockedText),
            Kit.Round("Close", "close", Palette.Navigate, settings.setSettings).At(340, -220),
        };

        // The settings panel stays open on the unlocked tablet, and the corner button keeps the open lock.
        kiosk.Unlocked += () =>
        {
            Mixer.Play("ui/success");
            settings.panelCode.Hide();
            settings.panel.Show();
            // Each shown node shares its place with a hidden one: the two lock pictures at (0,
            // -30), the text and the pill at (0, 135). Both loops are needed, or they would
            // overlap.
            foreach (var shown in new Node[] { openPicture, unlockedText, badge }) shown.Active = true;
            foreach (var hidden in new Node[] { lockPicture, unlockPill }) hidden.Active = false;
        };

        // Building this tree also fills settings.panel and settings.panelCode, which the button
        // actions and the Unlocked handler read later. Both components must be in it for their
        // lifecycle methods to run.
        return new Node("Kiosk")
        {
            kiosk,
            settings,
            corner,
            settingsPanel.As(out settings.panel),
            new Panel("Code panel", 1000, 600)
            {
                new Callbacks { Shown = kiosk.inputPin.Focus },
                Localised(Kit.Title("Type the code", 900), "kiosk_code").At(0, -220),
                Kit.Noto("key", 72).At(-430, -50),
                kiosk.inputPin.At(-160, -50),
                Pill("Unlock", "kiosk_unlock", "check", Palette.Go, kiosk.unLockAppsList).At(-160, 100),
                new CodeKeypad(kiosk.inputPin).At(300, 50),
                Kit.Round("Close", "close", Palette.Navigate, settings.setUnlockTablet).At(480, -280),
            }.As(out settings.panelCode),
        };
    }

    static RoundButton Pill(string name, string key, string icon, Color color, Action onClick)
    {
        var pill = Kit.Pill(name, icon, color, onClick, 420);
        Localised(pill.Caption!, key);
        return pill;
    }

    /// <summary>
    /// Returns the label itself, so that callers can go on to position it.
    /// </summary>
    static Label Localised(Label label, string key) => label.With(new LELocalize(key));
}
