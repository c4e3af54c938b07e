/*
 * Runs one shop item from two stored flags, one for bought and one for switched on. SetScreen
 * redraws the lock, price and switches from those flags on every update, so OnButton and Buy need
 * only write to the store. OnButton also slides the shop page out as one of the item's two panels
 * comes in, and back again. TotalScore shows the same points that Buy spends.
 */
using System.Globalization;
using Zintavo.Session.Localization;

namespace Zintavo.Games.JungleBall.Play;

/// <summary>One item of the shop: bought once, then switched on and off. It and its partner exclude each other.</summary>
public sealed class PowerUpManagement(string PowerUpName, string partner, int Cost, uiController menu) : Component
{
    public Node Lock = null!, On = null!, Off = null!, ConfirmPurchase = null!, Warning = null!;
    public Label ItemPrice = null!;

    readonly string statusKey = $"{PowerUpName} Status";
    readonly string price = Cost.ToString("N0", CultureInfo.InvariantCulture);

    public void SetScreen()
    {
        var bought = Progress.Flag(PowerUpName);
        (Lock.Active, ItemPrice.Text) = (!bought, bought ? "" : price);
        (On.Active, Off.Active) = (bought && Progress.Flag(statusKey), bought && !Progress.Flag(statusKey));
    }

    public void OnButton(string hit)
    {
        switch (hit)
        {
            case "Locked":
                uiController.Slide(Progress.TotalPoints < Cost ? Warning : ConfirmPurchase, uiController.InView);
                uiController.Slide(menu.powerUps, uiController.Left);
                break;
            case "On":
                Progress.SetFlag(statusKey, false);
                break;
            case "Off":
                // Switching on clears the partner's flag in the same step, so the two are not left
                // on together. Switching off leaves the partner alone.
                Progress.SetFlag(statusKey, true);
                Progress.SetFlag($"{partner} Status", false);
                break;
            default:
                if (hit == "Yes") Buy();
                uiController.Slide(menu.powerUps, uiController.InView);
                uiController.Slide(hit == "BackToPowerUps" ? Warning : ConfirmPurchase, uiController.Right);
                break;
        }
    }

    protected override void OnUpdate() => SetScreen();

    void Buy()
    {
        // A second Yes finds the item already bought and costs nothing. Exactly enough points will
        // do: 500 points buy an item at 500 and leave 0.
        if (Progress.Flag(PowerUpName) || Progress.TotalPoints < Cost) return;
        SoundController.Static?.PlayCashSound();
        Progress.TotalPoints -= Cost;
        Progress.SetFlag(PowerUpName, true);
    }
}

/// <summary>Keeps its label at the points that can be spent.</summary>
public sealed class TotalScore : Component
{
    /// <summary>
    /// Null until the first update, so that a total of 0 is written too.
    /// </summary>
    int? shown;

    protected override void OnUpdate()
    {
        if (shown == Progress.TotalPoints) return;
        shown = Progress.TotalPoints;
        var points = Progress.TotalPoints.ToString("N0", CultureInfo.InvariantCulture);
        // The Hebrew is in display order.
        ((Label)Node).Text = LEManager.IsHebrew ? $"{points} = תודוקנה ללכ" : $"Total Points = {points}";
    }
}
