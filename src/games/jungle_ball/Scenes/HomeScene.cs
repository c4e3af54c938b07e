/*
 * Builds the menu scene: a backdrop, a main page in view, and level, credits, shop and loading
 * pages that wait for their turn. Build makes the uiController and Levels first, and the page
 * builders then hand their nodes back into the fields of those two through As(out ...). Most
 * buttons pass their name to uiController.OnButton, which chooses the pages to slide, while a
 * level's button goes to Levels.Choose. Stars and locks are read from the store as the scene is
 * created.
 */
using Zintavo.Games.Common;
using Zintavo.Games.JungleBall.Play;
using Zintavo.Session;

namespace Zintavo.Games.JungleBall.Scenes;

/// <summary>The menu: pages that slide over a jungle clearing.</summary>
static class HomeScene
{
    /// <summary>
    /// Page 2 starts at 2 * 4 + 1 and so holds levels 9 to 12. The three pages that Build makes
    /// must together cover Progress.LevelCount.
    /// </summary>
    const int LevelsOnPage = 4;

    public static Node Build()
    {
        // One music source is shared: the menu's toggle sets its volume, and Levels fades it while
        // a level loads and silences it during a call.
        var music = AudioSource.Music("jungle_ball/theme");
        var menu = new uiController(music);
        var levels = new Levels(menu, music);
        return new Node
        {
            Jungle.Clearing(),
            MainPage(menu).As(out menu.ui),
            LevelPage(0, "Back", "ForwardTo2", menu, levels).As(out menu.levels),
            LevelPage(1, "BackTo1", "ForwardTo3", menu, levels).As(out menu.levels_2),
            LevelPage(2, "BackTo2", null, menu, levels).As(out menu.levels_3),
            Credits(menu).As(out menu.creditsDetails),
            ShopPages.Build(menu),
            Loading(levels).As(out levels.levelloadinParent),
            music,
            new SoundController(),
            menu,
            levels,
            new Interruptions { CallStarted = levels.PauseGame, CallEnded = levels.ResumeGame },
        };
    }

    /// <summary>
    /// The parts are placed around the logo's own origin, so the caller chooses the spot. At 640
    /// across, the ball bobs at 200 and the monkey stands at 1080. The splash screen shows this
    /// logo too, as a new node.
    /// </summary>
    public static Node Logo() => new()
    {
        Kit.Banner(Child.Reads("Jungle Ball", "כדור הג'ונגל"), 120).Colored(Palette.Gold),
        new Node { Jungle.BallLook().Scaled(150) }.At(-440, 0).Bobbing(40, 0.55f),
        new Sprite("jungle_ball/monkey-happy", 160, 200).At(440, 0).Breathing(0.05f, 0.55f),
    };

    /// <summary>
    /// A page starts off to one side and deaf to touches; uiController.Slide turns touches on when
    /// it brings the page into view.
    /// </summary>
    public static Node Page(string name, float place) => new(name) { X = place, IgnoresTouches = true };

    /// <summary>
    /// The name is also the command sent to the menu, so it must be one that uiController.OnButton
    /// knows, or a tap throws.
    /// </summary>
    public static Node Back(string name, uiController menu) => Kit.BackButton(() => menu.OnButton(name)).Named(name);

    /// <summary>
    /// Made without Page, since this one is in view from the start and must take touches at once.
    /// </summary>
    static Node MainPage(uiController menu) => new("Main")
    {
        Logo().At(640, 230),
        Kit.PlayButton(() => menu.OnButton("Play"), 176).At(640, 500).Breathing(),
        Kit.Round("More", "shop", Palette.Dragon, () => menu.OnButton("More"), 120).At(420, 520),
        Kit.Round("Credits", "info", Palette.Navigate, () => menu.OnButton("Credits"), 120).At(860, 520),
        Kit.IconToggle("Music", "music", true, menu.setMusicState).At(Kit.TopRight).As(out menu.musicToggle),
        Back("Exit", menu),
    };

    // A later page waits on the side that its arrow points away from, so that it comes in the way the child reads.
    // Its arrow is the green one that leads on everywhere: in Hebrew it points left, and the blue back chevron does too.
    static Node LevelPage(int page, string back, string? forward, uiController menu, Levels levels) =>
        Page($"Levels {page + 1}", page == 0 ? uiController.Right : Child.Reads(uiController.Right, uiController.Left)).With(
    [
        Kit.Banner(Child.Reads("Pick a level", "לאיזה שלב נלך?"), 64).At(640, 130),
        Grid.Row(28).Reading().At(640, 380)
            .With(Enumerable.Range(page * LevelsOnPage + 1, LevelsOnPage).Select(level => LevelButton(level, levels))),
        Back(back, menu),
        .. forward is null
            ? (Node[])[] : [
                Kit.Round(forward, "next", Palette.Go, () => menu.OnButton(forward), 104).PointingOn()
                    .At(ReadingOrder.Across(1196, Screen.Centre.X), 380),
            ],
    ]);

    /// <summary>
    /// Stacks a cover over the level's card. The card shows a picture, the number and three stars.
    /// </summary>
    static Node LevelButton(int level, Levels levels)
    {
        const float Width = 210, Height = 270;
        // Indexed by level - 1, so there must be a name for every level: level 12 takes the last,
        // the orangutan.
        string[] animals = ["monkey", "parrot", "frog", "sloth", "hedgehog", "lizard", "beetle", "gorilla", "snake", "crocodile",
            "leopard", "orangutan"];
        // The scene's name is also the store key of the level's stars. The three stars start in
        // the groove colour, and levelStarsDisplay turns the first ones gold: a stored 2 lights
        // two, and nothing stored lights none.
        var button = Kit.CardButton(Progress.SceneOf(level), Width, Height, () => levels.Choose(level)).With(
            new Box(Width - 24, 130, Palette.Pastel(level), 20).At(0, -58).With(Kit.Noto(animals[level - 1], 108)),
            Kit.Text($"{level}", 56).At(0, 42),
            Grid.Row(8).Reading().At(0, 100).With(Enumerable.Range(0, 3).Select(_ => Kit.Icon("star", 46).Colored(Palette.Groove)))
                .With(new levelStarsDisplay(Progress.SceneOf(level))));
        // The cover is a button itself, with a sound but no action, so that a tap on a locked
        // level does not choose it. LockLevels destroys it on creation if the unlock key is
        // stored, which means that a new unlock shows when the menu is next built.
        var cover = new Button("Lock", Width, Height) { ClickSound = Sound.Load("ui/locked") }
            .With(new Box(Width, Height, Palette.Resting, 28), Kit.Noto("locked", 100).At(0, -40),
                Kit.Banner($"{level}", 56).At(0, 70))
            .With(new LockLevels(level));
        // Level 1 gets no cover, so it can be chosen before anything has been unlocked.
        return new Node().Sized(Width, Height).With(level == 1 ? [button] : (Node[])[button, cover]);
    }

    /// <summary>
    /// Waits on the left because the main page leaves to the right for it, and Back1 sends it to
    /// the left again.
    /// </summary>
    static Node Credits(uiController menu) => Page("Credits page", uiController.Left).With(
        Kit.Card(760, 420).At(640, 390).With(
            new Sprite("jungle_ball/monkey-happy", 128, 160).At(0, -110),
            Kit.Text(Child.Reads(
                "Made by the Zintavo team.\nPictures: Noto Emoji. Letters: Fredoka.\nThank you for playing!",
                "נוצר על ידי צוות זינטבו.\nתמונות: Noto Emoji. גופן: Fredoka.\nתודה ששיחקתם!"), 36, 700, 200).At(0, 90)),
        Back("Back1", menu));

    // The two ways to play, rolling first, on the side the child reads from.
    static Node Loading(Levels levels) => Page("Loading", uiController.Left).With(Kit.Card(820, 460).At(640, 380).With(
        Kit.Title("").AsGiven().At(0, -165).As(out levels.loadingLevelName),
        new Node
        {
            Flourish.KeyCap("back").At(-90, -20), Flourish.KeyCap("forward").At(90, -20),
            new Node { Jungle.BallLook().Scaled(80) }.At(0, -20),
            Kit.Text(Child.Reads("Tilt or press the arrows to roll", "מטים או לוחצים על החצים כדי להתגלגל"), 32, 340, 130)
                .At(0, 140),
        }.At(ReadingOrder.Across(-200), 0),
        new Node
        {
            new Box(240, 12, Palette.Gold, 6).At(0, -30), Flourish.Hand(new Vector2(-120, -30), new Vector2(120, -30)),
            Kit.Text(Child.Reads("Draw a line to make a bridge", "מציירים קו כדי לבנות גשר"), 32, 340, 130).At(0, 140),
        }.At(ReadingOrder.Across(200), 0)));
}
