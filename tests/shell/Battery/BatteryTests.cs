/*
 * Checks the battery indicator and its low-battery warnings with a fake battery whose level and
 * status the tests set. Each step changes the fake, lets the app run long enough for the manager
 * to check it, and reads what is on screen.
 */
using Zintavo.Drive;
using Zintavo.Platform.Device;
using Zintavo.Session;
using Zintavo.Session.Records;
using Zintavo.Shell.Battery;
using Zintavo.Shell.Portal;
using Zintavo.TestSupport;
using Zintavo.TestSupport.Devices;

namespace Zintavo.Shell.Tests.Battery;

public sealed class BatteryTests
{
    readonly FakeBattery battery = new();

    /// <summary>
    /// Looked up at each use, because the test loads the scene anew for every step.
    /// </summary>
    static BatteryLevelManager Manager => Stage.Find<BatteryLevelManager>()!;

    [Fact]
    public void Each_limit_warns_once_until_the_charger_starts_them_over()
    {
        using var app = new TestApp(devices: services => services.Set<IBattery>(battery));
        (float Level, bool Charging, string? Warning)[] checks =
        [
            (0.3f, false, null), (0.2f, false, "Only 20%"), (0.18f, false, null), (0.15f, false, "Only 15%"),
            (0.12f, true, null), (0.12f, false, "Only 12%"), (0.12f, false, "Only 12%"), (0.12f, false, null),
            (0.1f, false, "Only 10%"), (0.04f, false, null),
        ];
        app.Wait(5);
        // Charging at 12% opens the limits again. The next two checks at 12% therefore warn, once
        // for 20 and once for 15, and the third is silent.
        foreach (var (level, charging, warning) in checks)
        {
            (battery.Level, battery.Status) = (level, charging ? BatteryStatus.Charging : BatteryStatus.Unknown);
            app.Load(PortalScene.Name);
            app.Wait(10);
            Assert.Equal($"{MathF.Round(level * 100)}%", Manager.batteryLevelLabel.Text);
            // Where no warning is due, even the word "Only" must be absent.
            Assert.Equal(warning is not null, Sight.ShowsText(warning ?? "Only"));
            // Exactly 20% already counts as low, so the fill is white only above it.
            Assert.Equal((charging, level > 0.2f), (Manager.chargeIcon.Active, Manager.fill.Color == Color.White));
        }
    }

    [Fact]
    public void Nothing_shows_without_a_battery_and_a_hebrew_child_is_warned_in_hebrew()
    {
        (battery.IsPresent, battery.Level) = (false, 0.1f);
        using var app = new TestApp(devices: services => services.Set<IBattery>(battery));
        app.Wait(11);
        Assert.False(Manager.batteryIndicatorObj.Active || Manager.lowBatteryMessageObj.Active);

        UserObject.FindOrCreate().usr = new User { language_id = LanguageId.Hebrew };
        battery.IsPresent = true;
        app.UntilText("נותרו רק 10%");
        Assert.False(Sight.ShowsText("The battery is low"));
        app.Tap("Close warning");
        Assert.False(Sight.ShowsText("הסוללה חלשה"));
    }
}
