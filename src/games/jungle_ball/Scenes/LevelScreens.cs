/*
 * Builds a level's user interface once, in the constructor: the counters at the top, the arrow
 * keys, and the pause, retry, level end and waiting panels. The labels and nodes that change
 * during play are kept in public fields, which other classes such as SpeechJungleBall switch on
 * and off. Buttons hold no logic of their own but send their name to game.OnButton. ShowBoard is
 * the one method that opens a panel from here, and the arrow keys follow StartRoll by themselves.
 */
using Zintavo.Games.Common;
using Zintavo.Games.Common.Words;
using Zintavo.Games.JungleBall.Play;
using Zintavo.Session;
using Zintavo.Session.Localization;

namespace Zintavo.Games.JungleBall.Scenes;

/// <summary>A level's counters and panels.</summary>
public sealed class LevelScreens : Node
{
    public readonly Node Hud, pauseButton, pauseContainer, GverTryAgain, scoreBoardMenu, waitingPanel, WordsComing;
    public readonly Label lifeHeading, coinsHeaderGame, scoresHeaderGame, finalCoins, finalScoreTxt, bonusHeading;
    /// <summary>
    /// The range gives -1, 0 and 1, so the stars stand at x -150, 0 and 150, with the middle one 20
    /// higher. They start hidden; the level end panel draws a groove at each star's position.
    /// </summary>
    public readonly Node[] Stars =
        [.. Enumerable.Range(-1, 3).Select(i => Kit.Noto("star", 130).At(i * 150, i == 0 ? -130 : -110).Hidden())];

    const float KeySize = 96;

    readonly Panel levelCompleted;
    readonly Label levelEndHeader;

    // Lives, coins, score and level read from the child's side, in the room that the pause at the top right leaves.
    const float HudRoom = 1170;

    /// <summary>
    /// Places are mirrored around 585, the middle of the room. The hearts at 140 and the level
    /// banner at 1030 are equally far from it, so they trade places when the reading order turns.
    /// </summary>
    static float Across(float x) => ReadingOrder.Across(x, HudRoom / 2);

    public LevelScreens(IngameUI game, int level, StartRoll roll) : base("uiCam")
    {
        Hud = Put(new Node("HUD")
        {
            Kit.Counter("red-heart", 230, out lifeHeading).At(Across(140), 60),
            Kit.Counter("coin", 310, out coinsHeaderGame).At(Across(426), 60),
            Kit.Counter("star", 300, out scoresHeaderGame).At(Across(747), 60),
            Kit.Banner("", 40).AsGiven().At(Across(1030), 60).With(new levelIndicator(level)),
            Press("pause", "pause", Palette.Navigate, RoundButton.Diameter).At(Kit.TopRight).As(out pauseButton),
            HowToRoll(roll),
        });
        Array.ForEach([lifeHeading, coinsHeaderGame, scoresHeaderGame], label => label.AsGiven());
        WordsComing = Put(TalkNotice.Build().At(640, 300).Hidden());
        pauseContainer = Put(new PausePanel("Pause menu", 760).Offering(
            Press("home", "home", Palette.Navigate),
            Press("PlayAgain", "again", Palette.Again),
            Kit.Pill(Child.Reads("Resume", "ממשיכים"), "play", Palette.Go, () => game.OnButton("resume"), 340, 112)
                .Named("resume")));
        // The choice that leads the child on has the Go colour and a size of 136 instead of 112.
        // Here that is PlayAgain; on the level end panel it is Next, and PlayAgain goes back to
        // its usual look.
        GverTryAgain = Put(new Panel("Game over", 660, 460)
        {
            new Sprite("jungle_ball/monkey-calm", 160, 200).At(0, -200),
            Kit.Title(Child.Reads("Let's try again!", "בואו ננסה שוב!"), 600).At(0, -40),
            Kit.Row(Press("home", "home", Palette.Navigate), Press("PlayAgain", "again", Palette.Go, 136)).Reading().At(0, 110),
        });
        // The grooves are added before the stars, so that a star covers its groove once it is
        // shown.
        levelCompleted = Put(new Panel("Level end", 700, 620)
        {
            Kit.Title("", 640).At(0, -250).As(out levelEndHeader),
            Stars.Select(star => Kit.Icon("star", 124).Colored(Palette.Groove).At(star.Position)),
            Stars,
            Row("coin", 15, out finalCoins),
            Row("trophy", 90, out finalScoreTxt),
            Row("wrapped-gift", 165, out bonusHeading),
            Kit.Row(Press("main menu", "home", Palette.Navigate), Press("PlayAgain", "again", Palette.Again),
                Press("Next", "next", Palette.Go, 136).PointingOn())
                .Reading().At(0, 295).As(out scoreBoardMenu),
        });
        waitingPanel = Put(new Panel("Waiting", 220, 220) { Kit.Noto("hourglass-not-done", 130).Breathing() });

        // The name is also the command that game.OnButton receives, so renaming a button changes
        // what it does. Names such as "home" and "PlayAgain" recur in several panels and reach the
        // same handler with the same text.
        RoundButton Press(string name, string icon, Color color, float size = 112) =>
            Kit.Round(name, icon, color, () => game.OnButton(name), size);
    }

    /// <summary>
    /// The card's colour is set for both results before the panel shows, so it never keeps the
    /// colour of an earlier call.
    /// </summary>
    public void ShowBoard(string headerKey, bool passes)
    {
        levelEndHeader.Add(new LELocalize(headerKey));
        levelCompleted.Card.Color = passes ? Palette.Card : Palette.Pastel(1);
        levelCompleted.Show();
    }

    static Node Row(string noto, float y, out Label label)
    {
        // Before mirroring, the 400 wide label around 50 begins at -150, which leaves 20 free
        // after the icon, whose right edge is at -170. The alignment turns with the reading order,
        // so that the text stays next to the icon.
        label = Kit.Text("", 44, 400, 64).AsGiven().Aligned(Child.Reads(Align.Left, Align.Right))
            .At(ReadingOrder.Across(50), 0);
        return new Node { Kit.Noto(noto, 60).At(ReadingOrder.Across(-200), 0), label }.At(0, y);
    }

    /// <summary>
    /// The arrow keys, pressed like buttons, until the child has set the ball rolling; on a machine without a tilt
    /// sensor they stay, and holding one tilts as its key does.
    /// </summary>
    static Node HowToRoll(StartRoll roll)
    {
        var keys = new Node("How to roll")
        {
            ScreenKey.Button(Key.Left, "back", KeySize).At(100, 712),
            ScreenKey.Button(Key.Right, "forward", KeySize).At(230, 712).Breathing(0.12f, 0.5f),
        };
        // The condition is read at each update, so StartRoll needs to know nothing of the keys.
        return keys.With(new Callbacks { Update = () => keys.Active = roll.Waiting || !Input.HasTiltSensor });
    }
}
