/*
 * Builds the layers over the court and exposes them, so that the match can show, hide and fill
 * them. The buttons for home, pause and restart call straight into the match, while the four play
 * controls carry only a ChildInput name and no action. MatchScene.Arena puts the nodes into the
 * scene through All.
 */
using Zintavo.Games.Common;
using Zintavo.Speech.WordPanel;

namespace Zintavo.Games.BallSports.Scenes;

/// <summary>All that lies over the court: the controls, the pause menu and the end screen.</summary>
public sealed class MatchScreens
{
    const float ControlSize = 116, ControlsY = 730, HintSeconds = 8;

    public MatchScreens(Match match, Node back, bool showsKeys)
    {
        // The practice rig is ordered at MainPanel.Order, so one more is needed to lie over it.
        Back = back.Hidden().Ordered(MainPanel.Order + 1);
        gameOverMenu = new EndScreen(match);
        inGameButton = new Node("InGameButtons")
        {
            new SportButton("HomeBtn", "back", Palette.Navigate, match.PressHome).At(Kit.TopLeft),
            new SportButton("PauseBtn", "pause", Palette.Navigate, match.PressPause).At(Kit.TopRight),
            Control(ChildInput.LeftBtn, "back", Palette.Navigate, 90),
            Control(ChildInput.RightBtn, "forward", Palette.Navigate, 230),
            Control(ChildInput.JumpBtn, "up", Palette.Go, 1050),
            Control(ChildInput.ActionBtn, "ball_sports/kick", Palette.Again, 1190),
            KeyHints().As(out var hints),
        };
        // The hints are built in either case and only switched off here when the game does not
        // want them.
        hints.Active = showsKeys;
        // Resume calls the same match.PressPause as the pause button, so that method has to serve
        // both directions.
        pauseMenu = new PausePanel("PauseMenu").Offering(
            new SportButton("HomeBtn", "home", Palette.Navigate, match.PressHome, 112),
            new SportButton("Resume", "play", Palette.Go, match.PressPause, 148),
            new SportButton("RestartBtn", "again", Palette.Again, match.PressRestart, 112));
        rewardPanel = new Panel("RewardPanel", 460, 260) { Kit.Noto("stopwatch", 150).At(-90, 0), RewardSeconds.At(90, 0) };
    }

    public Node inGameButton { get; }
    public Panel pauseMenu { get; }
    public EndScreen gameOverMenu { get; }
    public Panel rewardPanel { get; }
    public Label RewardSeconds { get; } = Kit.Text("", 90);

    /// <summary>The way out after the final whistle, which stays above the word panel.</summary>
    public Node Back { get; }

    /// <summary>
    /// Arena adds just what is listed here, so a new screen must join this list to appear.
    /// </summary>
    public IEnumerable<Node> All => [inGameButton, pauseMenu, gameOverMenu, rewardPanel, Back];

    static Node Control(string name, string icon, Color color, float x) =>
        new SportButton(name, icon, color, size: ControlSize).At(x, ControlsY);

    /// <summary>
    /// The caps lie in the gap between the controls: the right button ends at 230 + 58 = 288 and
    /// the first cap begins at 345 - 30 = 315.
    /// </summary>
    static Node KeyHints()
    {
        var hints = new Node("Keys")
        {
            Flourish.KeyCap("back", 60).At(345, 0),
            Flourish.KeyCap("forward", 60).At(415, 0),
            Flourish.KeyCap("up", 60).At(750, 0),
            Flourish.KeyCap("ball_sports/kick", 60).Sized(170, 60).At(880, 0),
        }.At(0, ControlsY);
        // After 8 seconds the hints fade for one second and are then removed for good.
        hints.FadeTo(0, 1).Delay(HintSeconds).Then(hints.Destroy);
        return hints;
    }
}
