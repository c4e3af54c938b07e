namespace Zintavo.Shell.Battery;

/// <summary>The battery's indicator and warning. They outlive scenes, so each warning comes once, in a game too.</summary>
public static class BatteryNotices
{
    /// <param name="indicatorScenes">Where the indicator shows; games need their corners for themselves.</param>
    public static Node Build(params string[] indicatorScenes)
    {
        var battery = new BatteryLevelManager();
        var corner = new Node { Indicator(battery).At(112, Screen.Height - 40) };
        return new Node("Battery")
        {
            battery,
            new Callbacks { Update = () => corner.Active = indicatorScenes.Contains(Stage.SceneName) },
            corner,
            Warning(battery).At(Screen.Centre.X, 96),
        };
    }

    static Node Indicator(BatteryLevelManager battery) => new Box(196, 52, Palette.Ink, 26)
    {
        new Sprite("shell/charging", 26).At(-72, 0).As(out battery.chargeIcon),
        new Box(50, 28, Color.White, 7) { new Box(44, 22, Palette.Ink, 5) }.At(-30, 0).As(out battery.bg),
        new Box(4, 10, Palette.Resting, 2).At(-2, 0),
        new Box(38, 16, Color.White, 3).At(-30, 0).As(out battery.fill),
        Kit.Text("", 26, 84, 44).At(46, 0).As(out battery.batteryLevelLabel),
    }.Named("Battery indicator").Hidden().As(out battery.batteryIndicatorObj);

    // A banner and not a panel: a child in the middle of a jump or a word is not stopped by it.
    static Node Warning(BatteryLevelManager battery)
    {
        var card = Kit.Card(900, 140).Named("Low battery").Blocking().Hidden();
        (card.Border, card.BorderColor) = (6, Palette.Again);
        return battery.lowBatteryMessageObj = card.With(
            Kit.Noto("low-battery", 96).At(-380, 0),
            Kit.Text("The battery is low", 40, 660, 56).At(0, -26).As(out battery.lowBatteryMessageEN),
            Kit.Text("הסוללה חלשה", 40, 660, 56).At(0, -26).As(out battery.lowBatteryMessageHE),
            Kit.Text("", 28, 660, 44).At(0, 28).As(out battery.lowBatteryLabel),
            Kit.Round("Close warning", "close", Palette.Navigate, battery.OnCloseLowBatteryMessage).At(380, -2));
    }
}
