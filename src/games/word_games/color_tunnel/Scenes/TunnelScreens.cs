/*
 * Builds the panels, counters and buttons once, in the constructor, and binds the buttons to the
 * game and skin managers. The game manager then moves between panels by setting Active on the
 * fields kept here, and other components write to the labels. Building the skins panel also fills
 * the skin manager's lists, so it must happen before that manager first checks its skins.
 * WordButtons is made here but not added, because the scene places it after the word panel to keep
 * it on top.
 */
using Zintavo.Games.Common;
using Zintavo.Games.Common.Words;
using Zintavo.Games.WordGames.ColorTunnel.Play;
using Zintavo.Session;

namespace Zintavo.Games.WordGames.ColorTunnel.Scenes;

/// <summary>The game's panels and counters.</summary>
public sealed class TunnelScreens : Node
{
    public readonly Node startPanel, gamePanel, pausePanel, endPanel, skinsPanel, wordsComing;
    public readonly Label scoreText, tokenText, highScoreText, endScoreText, endHighScoreText;
    public readonly Toggle musicToggle;
    const float KeySize = 96;

    /// <summary>Back and pause while the words are asked, over the word panel.</summary>
    public readonly Node WordButtons;

    public TunnelScreens(ColorTunnelGameManager game, SkinManager skins) : base("Screens")
    {
        // The music toggle ignores the value it is given: AudioButton flips the stored setting,
        // and AudioCheck sets the toggle from that.
        startPanel = Put(new Node("Start panel")
        {
            Kit.Banner(Child.Reads("Color Tunnel", "מנהרת הצבעים"), 92).At(640, 130).Bobbing(8),
            Kit.Card(520, 72).At(640, 232)
                .With(Kit.Noto("trophy", 48).At(-220, 0), Score(30, 420).At(24, 0).As(out highScoreText)),
            Kit.PlayButton(game.StartButton, 152).At(640, 368).Breathing(),
            Kit.Round("Skins", "shop", Palette.Dragon, game.SkinsButton, 112).At(440, 376),
            Kit.IconToggle("Music", "music", false, _ => game.AudioButton()).Scaled(1.27f).At(840, 376).As(out musicToggle),
            Kit.BackButton(game.ExitButton),
        });
        // Its Active flag is also PauseGame's test for a running game, so showing this panel
        // elsewhere would allow a pause there.
        gamePanel = Put(new Node("Game panel")
        {
            Kit.Counter("star", 170, out scoreText, "0").At(125, 68),
            Kit.PauseButton(game.PauseGame),
            Steering(),
        });
        wordsComing = Put(TalkNotice.Build().At(640, 360).Hidden());
        // One panel serves pauses of the game and of the words; ResumeGame finds out which of them
        // to continue.
        pausePanel = Put(new PausePanel("Pause panel")
            .Offering(Kit.HomeButton(game.ExitButton), Kit.PlayButton(game.ResumeGame).Named("Resume")));
        endPanel = Put(new Panel("End panel", 700, 520)
        {
            Kit.Noto("glowing-star", 170).At(0, -235).Breathing(0.08f),
            Score(50, 620).At(0, -90).As(out endScoreText),
            Score(34, 620).At(0, -15).Colored(Palette.SoftInk).As(out endHighScoreText),
            Kit.Row(Kit.HomeButton(game.ExitButton), Kit.Round("Again", "again", Palette.Go, game.RestartButton, 136)).Reading()
                .At(0, 135),
        });
        skinsPanel = Put(Skins(game, skins));
        // The game panel is gone once the game is over, so the words keep their own way out and their own pause.
        WordButtons = OverWord.Keep(() => game.InWordPhase && !pausePanel.Active,
            Kit.BackButton(game.ExitButton), Kit.PauseButton(game.PauseWords));
        // Added beside the panels and not inside one, so the balance stays in view when panels
        // change, as during a purchase.
        Add(Kit.Counter("coin", 170, out tokenText).At(1050, 68));
    }

    // Its Hebrew comes in display order.
    static Label Score(float size, float width) =>
        new Label("", size, Palette.Ink) { LeastFontSize = Kit.LeastTextSize, Wrap = false }.Sized(width, 70);

    /// <summary>
    /// Shows how to steer, for the first seconds of the first game. The keys are pressed like buttons, and on a machine
    /// without a tilt sensor, which has no swipes of a finger either, they stay.
    /// </summary>
    static Node Steering()
    {
        var hand = Flourish.Hand(new(430, 470), new(850, 470));
        var keys = new Node("Keys")
        {
            ScreenKey.Button(Key.Left, "back", KeySize).At(110, 700),
            ScreenKey.Button(Key.Right, "forward", KeySize).At(1170, 700),
        };
        return new Node("Steering") { hand, keys }.With(new Callbacks
        {
            Started = () =>
            {
                // Waits 4.5 seconds and fades for 0.5, so the hint is gone after 5. It is
                // destroyed, not hidden, and so doesn't return with the next game in this scene.
                hand.FadeTo(0, 0.5f).Delay(4.5f).Then(hand.Destroy);
                if (Input.HasTiltSensor) keys.FadeTo(0, 0.5f).Delay(4.5f).Then(keys.Destroy);
            },
        });
    }

    static Panel Skins(ColorTunnelGameManager game, SkinManager skins)
    {
        // Stays in the panel with alpha 0 and is seen only while its clip plays.
        var warning = Kit.Text(Child.Reads("Collect more coins!", "צריך עוד מטבעות!"), 38).Colored(Palette.Stop.Darker(0.15f))
            .At(0, 205).Faded(0);
        // SkinManager.Choose plays this clip by the name "Show", so the two must match. The text
        // is full after 0.15 seconds, holds until 1.6 and is gone at 2.
        skins.notEnoughTokensText = warning.Attach(new Animator(
            new AnimationClip("Show", 2).Keys(alpha => warning.Alpha = alpha, (0, 0), (0.15f, 1), (1.6f, 1), (2, 0))));
        // The offers must be made in the order of their numbers, since each call appends to the
        // skin manager's lists: skin 1 lands at index 0, skin 3 at index 2. The back button
        // subtracts the screen's centre to reach the screen's corner from within the panel.
        return new Panel("Skins panel", 900, 520)
        {
            Kit.Title(Child.Reads("Pick your ride", "במה נטוס?")).At(0, -190),
            Kit.Row(Offer(1, "rabbit-face", skins.Skin1), Offer(2, "rocket", skins.Skin2), Offer(3, "flying-saucer", skins.Skin3)).Reading()
                .At(0, 15),
            warning,
            Kit.BackButton(game.SkinsBackButton).At(Kit.TopLeft - Screen.Centre),
        };

        Button Offer(int number, string noto, Action choose)
        {
            var button = new Button($"Skin{number}", 240, 280, choose)
            {
                new Box(240, 280, Palette.Pastel(number), 32) { Lip = 8 },
                Kit.Noto(noto, 170).At(0, -30),
                new Node { Kit.Counter("coin", 160, out var price).At(0, 95), Kit.Noto("locked", 64).At(84, -104) }.As(
                    out var locked),
                Box.Disc(64, Palette.Go).With(Kit.Icon("check", 40)).At(0, 95).As(out var chosen),
            };
            // The price lies inside the locked node, so unlocking hides both and frees the place
            // where the check mark appears. All three lists must grow together, as SkinCheck uses
            // one index for the marks and the locks.
            skins.lockedSkinImages.Add(locked);
            skins.chosenMarks.Add(chosen);
            skins.requiredTokenTexts.Add(price);
            return button;
        }
    }
}
