/*
 * Builds the menu, score, fall, pause, waiting and countdown screens as nodes that RunnerScene
 * adds to its tree. Labels and buttons that controllers must reach later come back through out
 * parameters. Buttons act on the shared world, and several screens start out hidden and animate
 * through their Shown callback when they appear.
 */
using Zintavo.Games.Common;
using Zintavo.Speech.WordPanel;

namespace Zintavo.Games.WordGames.Runner.Scenes;

/// <summary>The game's panels, counters and hints.</summary>
static class RunnerScreens
{
    const float HintSeconds = 6.4f;
    const float KeySize = 92;

    /// <summary>
    /// StartRun is taken from world.Player at once, so the player must exist by now. The audio is
    /// looked up only on a press, since it is made after the menu and receives this toggle.
    /// </summary>
    public static Node Menu(RunnerWorld world, out Label top, out Toggle music) => new("Menu")
    {
        Kit.Banner(Child.Reads("Ready, set, run!", "למקומות, היכון, רוץ!"), 88).At(640, 120).Bobbing(8),
        Kit.Counter("trophy", 180, out top).Scaled(1.3f).At(900, 290),
        Kit.PlayButton(world.Player.StartRun, 184).At(900, 480).Breathing(),
        Kit.IconToggle("Music", "music", false, on => world.Audio.setMusicBool(on)).At(Kit.TopRight).As(out music),
    };

    /// <summary>
    /// The hint is part of this hidden panel, so it comes into view with the score.
    /// </summary>
    public static Node Score(out Label score) =>
        new Node("Score panel") { Kit.Counter("star", 190, out score, "0").At(235, 68), Hint() }.Hidden();

    public static Node Fallen(RunnerWorld world, out Label score, out RoundButton again)
    {
        var card = Kit.Card(560, 170).At(640, 695).With(
            Kit.Noto("glowing-star", 110).At(-195, 0).Breathing(0.08f),
            Kit.Text("0", 72, 220, 100).At(-25, 0).As(out score),
            Kit.Round("Again", "again", Palette.Go, () => world.Game.tryAgain(), 128).At(185, -4).As(out again));
        var cheer = Kit.Banner(Child.Reads("Oops! Up you get!", "אופס! קמים וממשיכים!"), 76).At(640, 190);
        // The panel is kept and shown again after later falls, so its entrance hangs on Shown.
        return new Node("Death panel") { cheer, card, new Callbacks { Shown = PopIn } }.Hidden();

        void PopIn()
        {
            cheer.PoppingIn(0.2f);
            card.PoppingIn(0.5f);
        }
    }

    /// <summary>
    /// ResumeGame is wrapped in a lambda because world.Pause isn't assigned until after this panel
    /// is built.
    /// </summary>
    public static Panel Paused(RunnerWorld world) => new PausePanel("Pause panel")
        .Offering(Kit.HomeButton(world.Player.backToGames), Kit.PlayButton(() => world.Pause.ResumeGame()).Named("Resume"));

    public static Node Waiting() => new Panel("Waiting panel", 520, 300)
    {
        Kit.Noto("hourglass-not-done", 120).At(0, -45).Breathing(0.1f, 0.5f),
        Kit.Text(Child.Reads("Just a moment...", "רק רגע..."), 44).At(0, 75),
    }.Ordered(MainPanel.Order + 2);

    public static Node Countdown(RunnerWorld world)
    {
        var number = Kit.Banner("", 170).At(640, 220);
        var countdown = new Node("Respawn") { number }.Hidden();
        // The routine runs on the game, not on this node, and starts from the top at each showing.
        return countdown.With(new Callbacks { Shown = () => world.Game.StartRoutine(Count()) });

        IEnumerable<Wait> Count()
        {
            // The cast drops any fraction: 3 seconds give 3, 2, 1, and 3.5 would give the same
            // three numbers. The loop leaves the node visible at the end, so hiding it is up to
            // the code that shows it.
            for (var left = (int)RunnerGameManager.RespawnSeconds; left > 0; left--)
            {
                number.PoppingIn().Text = $"{left}";
                world.Audio.playSound(Effects.Count);
                yield return Wait.Seconds(1);
            }
        }
    }

    /// <summary>
    /// Shows the swipes and their keys for the first seconds of the first run. The keys are pressed like buttons, and
    /// on a machine without a tilt sensor, which has no swipes of a finger either, they stay.
    /// </summary>
    static Node Hint()
    {
        var keys = new Node("Keys")
        {
            ScreenKey.Button(Key.Up, "up", KeySize).At(190, 614),
            ScreenKey.Button(Key.Left, "back", KeySize).At(90, 718),
            ScreenKey.Button(Key.Down, "down", KeySize).At(190, 718),
            ScreenKey.Button(Key.Right, "forward", KeySize).At(290, 718),
        };
        var hands = new Node("Hint") { Flourish.Hand(new(520, 620), new(760, 620)), Flourish.Hand(new(1060, 620), new(1060, 400)) };
        return new Node("Swipes") { hands, keys }.With(new Callbacks
        {
            Started = () =>
            {
                // The hands wait, fade and are then destroyed, so a later showing of the score
                // panel doesn't bring them back.
                hands.FadeTo(0, 0.5f).Delay(HintSeconds).Then(hands.Destroy);
                // The keys go the same way only where there is a tilt sensor.
                if (Input.HasTiltSensor) keys.FadeTo(0, 0.5f).Delay(HintSeconds).Then(keys.Destroy);
            },
        });
    }
}
