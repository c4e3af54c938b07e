/*
 * Builds the pages of the power-up shop for a uiController. Build yields the shop page with a card
 * per item, followed by a purchase question and a warning for each item. Every item has one
 * PowerUpManagement, shared by its card and both questions, which receives all their button
 * presses by name. The pages are stored in the menu and in that object as they are yielded, so the
 * caller has to run through the whole sequence.
 */
using Zintavo.Games.JungleBall.Play;
using Zintavo.Session;

namespace Zintavo.Games.JungleBall.Scenes;

/// <summary>The power-up shop, and each item's two questions.</summary>
static class ShopPages
{
    /// <summary>
    /// Partner names the item with the opposite effect, and the pairs point at each other. BallSize
    /// and Noto only shape the picture in Look.
    /// </summary>
    sealed record Item(string Name, string Partner, int Cost, string English, string Hebrew, float BallSize, string? Noto = null);

    // A level with all its coins earns a little over 3,000.
    static readonly Item[] Items =
    [
        new(Progress.SmallBall, Progress.LargeBall, 6000, "Small ball", "כדור קטן", 62),
        new(Progress.LargeBall, Progress.SmallBall, 8000, "Big ball", "כדור גדול", 136),
        new(Progress.FeatherWeight, Progress.HeavyWeight, 10000, "Light ball", "כדור קל", 96, "feather"),
        new(Progress.HeavyWeight, Progress.FeatherWeight, 12000, "Heavy ball", "כדור כבד", 96, "rock"),
    ];

    public static IEnumerable<Node> Build(uiController menu)
    {
        // ToList makes each PowerUpManagement once. The list is walked twice, for the cards and
        // for the questions, and a lazy query would give the questions other objects than the
        // cards have.
        var shops = Items.Select(item =>
            (Item: item, Shop: new PowerUpManagement(item.Name, item.Partner, item.Cost, menu))).ToList();
        yield return menu.powerUps = HomeScene.Page("PowerUps", uiController.Left).With(
            Kit.Counter("trophy", 520, out var total).At(640, 120),
            Grid.Row(24).Reading().At(640, 410).With(shops.Select(each => Card(each.Item, each.Shop))),
            HomeScene.Back("BackFromPowerUps", menu));
        // This runs only when the caller asks for the node after the shop page.
        total.AsGiven().Add(new TotalScore());

        foreach (var (item, shop) in shops)
        {
            yield return shop.ConfirmPurchase = Question(item, Child.Reads("Buy it?", "קונים?"),
                Press(shop, "No", "close", Palette.Again), Press(shop, "Yes", "check", Palette.Go));
            yield return shop.Warning = Question(item, Child.Reads("Play more to earn more points!", "צריך לאסוף עוד נקודות!"),
                Press(shop, "BackToPowerUps", "back", Palette.Navigate));
        }
    }

    /// <summary>
    /// The card hands its price label and its Lock, On and Off buttons to the shop through out
    /// parameters. On and Off share one place and start hidden, so the shop should show one of them
    /// at a time. The whole division by 2000 picks a pastel for each cost: 6000 gives 3 and 12000
    /// gives 6.
    /// </summary>
    static Node Card(Item item, PowerUpManagement shop)
    {
        // The price is paid from the points beside the same trophy at the top, and the trophy goes with the price once bought.
        var trophy = Kit.Noto("trophy", 40).Named("Price trophy").At(ReadingOrder.Across(-68), 64);
        return Kit.Card(250, 420).Named(item.Name).With(shop).With(
            new Box(222, 180, Palette.Pastel(item.Cost / 2000), 24).At(0, -106).With(Look(item)),
            Kit.Text(Child.Reads(item.English, item.Hebrew), 34, 230, 50).At(0, 18),
            Kit.Text("", 32).At(ReadingOrder.Across(20), 66).Colored(Palette.SoftInk).As(out shop.ItemPrice),
            trophy,
            Press(shop, "Locked", "lock", Palette.Dragon).At(0, 146).As(out shop.Lock),
            Press(shop, "On", "check", Palette.Go).At(0, 126).Hidden().As(out shop.On),
            Press(shop, "Off", "plus", Palette.Navigate).At(0, 126).Hidden().As(out shop.Off))
            .With(new Callbacks { LateUpdate = () => trophy.Active = shop.ItemPrice.Text.Length > 0 });
    }

    static Node Look(Item item) => new Node { Jungle.BallLook().Scaled(item.BallSize) }
        .With(item.Noto is null ? [] : (Node[])[Kit.Noto(item.Noto, 76).At(58, 40)]);

    static Node Question(Item item, string text, params Node[] buttons) =>
        HomeScene.Page($"{item.Name} question", uiController.Right)
        .With(Kit.Card(680, 460).At(640, 390)
            .With(Look(item).At(0, -120), Kit.Text(text, 44, 620, 70).At(0, 10), Kit.Row(buttons).Reading().At(0, 135)));

    /// <summary>
    /// The name is the command that shop.OnButton receives, so it must match what that method
    /// expects.
    /// </summary>
    static Node Press(PowerUpManagement shop, string name, string icon, Color color) =>
        Kit.Round(name, icon, color, () => shop.OnButton(name), 100);
}
