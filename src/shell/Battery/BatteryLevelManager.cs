/*
 * Polls the battery from the frame loop and turns each reading into the indicator's look and, at
 * low charge, a warning banner. A check works in order: presence, label and colours, charging
 * state, then the next limit not yet warned of. That position in the limits is kept between
 * checks, so a limit warns again only after a charge. The banner closes by its own timer or by its
 * button, both through the same method.
 */
using Zintavo.Platform.Device;

namespace Zintavo.Shell.Battery;

/// <summary>Shows the battery's charge, and warns once at each of three low levels while it is not charging.</summary>
public sealed class BatteryLevelManager : Component
{
    const int CHECK_BATTERY_DURATION = 10;
    const int LOW_BATTERY_DURATION = 10;
    const string CountMarker = "[count]";
    const string lowBatteryTextEN = "Only [count]% is left. Please plug in the charger.";
    const string lowBatteryTextHE = "נותרו רק [count]%. נא לחבר את המטען.";

    /// <summary>
    /// Must stay in falling order: the index walks it from the first entry on, and the first entry
    /// also decides the colour.
    /// </summary>
    static readonly float[] batteryLevelLimits = [0.2f, 0.15f, 0.1f];
    static readonly Color LowColor = Color.Hex(0xFF6B6B);

    int batteryLevelLimitsIndex;
    float timeRemaining;
    Routine? lowBatteryMessageRoutine;

    public Node batteryIndicatorObj = null!;
    public Box bg = null!;
    public Box fill = null!;
    public Sprite chargeIcon = null!;
    public Label batteryLevelLabel = null!;
    public Node lowBatteryMessageObj = null!;
    public Label lowBatteryMessageEN = null!;
    public Label lowBatteryMessageHE = null!;
    public Label lowBatteryLabel = null!;

    public float curBatteryLevel { get; private set; }

    /// <summary>
    /// Not rounded to whole numbers: a level of 0.155 reads 15.5.
    /// </summary>
    string Percent => $"{curBatteryLevel * 100:G7}";

    // The battery drains while a game is paused too.
    protected override void OnUpdate()
    {
        // Starts at zero, so the first frame already checks.
        timeRemaining -= Time.UnscaledDelta;
        if (timeRemaining > 0) return;
        timeRemaining = CHECK_BATTERY_DURATION;
        CheckBatteryLevel();
    }

    public void CheckBatteryLevel()
    {
        var battery = Services.Get<IBattery>();
        batteryIndicatorObj.Active = battery.IsPresent;
        if (!batteryIndicatorObj.Active) return;

        curBatteryLevel = battery.Level;
        batteryLevelLabel.Text = $"{Percent}%";
        var color = curBatteryLevel > batteryLevelLimits[0] ? Color.White : LowColor;
        batteryLevelLabel.Color = fill.Color = bg.Color = chargeIcon.Color = color;
        fill.Fill = curBatteryLevel;

        chargeIcon.Active = battery.Status is BatteryStatus.Charging or BatteryStatus.Full;
        if (chargeIcon.Active) batteryLevelLimitsIndex = 0;
        // The length test must come before the next line, which would read past the array once the
        // third warning is out.
        if (chargeIcon.Active || batteryLevelLimitsIndex == batteryLevelLimits.Length) return;
        if (curBatteryLevel > batteryLevelLimits[batteryLevelLimitsIndex]) return;
        // One step per check. Starting at 0.12, the first check warns for 0.2, the next for 0.15,
        // and then it is silent until 0.1.
        batteryLevelLimitsIndex++;
        ShowLowBatteryMessage();
    }

    public void ShowLowBatteryMessage()
    {
        // Without a logged-in user the comparison is false, which gives English.
        var hebrew = UserObject.instance?.usr?.language_id == LanguageId.Hebrew;
        lowBatteryMessageObj.Active = true;
        (lowBatteryMessageEN.Active, lowBatteryMessageHE.Active) = (!hebrew, hebrew);
        lowBatteryLabel.Text = (hebrew ? lowBatteryTextHE : lowBatteryTextEN).Replace(CountMarker, Percent);
        RestartRoutine(ref lowBatteryMessageRoutine, SetLowBatteryMessage());
    }

    public void OnCloseLowBatteryMessage()
    {
        ClerLowBatteryMessage();
        lowBatteryMessageObj.Active = false;
    }

    public void ClerLowBatteryMessage() => lowBatteryMessageRoutine?.Stop();

    IEnumerable<Wait> SetLowBatteryMessage()
    {
        yield return Wait.RealSeconds(LOW_BATTERY_DURATION);
        OnCloseLowBatteryMessage();
    }
}
