/*
 * Lays out one board from a shared Side class, built once for each player and mirrored by a sign
 * of -1 or 1. The match writes to it from outside: the time through ShowTime, points through
 * ShowScore, and face, name and shot count through the exposed nodes.
 */
namespace Zintavo.Games.BallSports.Scenes;

/// <summary>The board over the court: the time left, and each player's face, name, score and shot clock.</summary>
public sealed class Scoreboard : Node
{
    readonly Label timeLabel = Kit.Text("", 50).Colored(Color.White);

    public Scoreboard() : base("Scoreboard") =>
        this.At(Screen.Centre.X, 62)
            .With(Kit.Card(800, 92, 46), Left, Right, new Box(128, 104, Palette.Ink, 34) { Lip = 6 }, timeLabel);

    public Side Left { get; } = new(-1);
    public Side Right { get; } = new(1);

    /// <summary>
    /// Pads to two digits and cuts nothing off: 7 shows as 07 and 125 as 125.
    /// </summary>
    public void ShowTime(int seconds) => timeLabel.Text = $"{seconds:00}";

    public sealed class Side : Node
    {
        readonly Label score;

        /// <summary>
        /// The sign also flips the face: side -1 puts it at x -352 unflipped, side 1 at 352
        /// mirrored.
        /// </summary>
        public Side(int side) => this.With(
            Face.At(side * 352, -2).Scaled(-side, 1),
            PlayerName.At(side * 232, 0),
            (score = Kit.Text("0", 58).At(side * 112, 0)),
            Kit.Card(104, 48, 24).At(side * 250, 80).With(Kit.Noto("stopwatch", 34).At(-22, 0), ShotCount.At(22, 0)));

        public Sprite Face { get; } = new((Picture?)null, 88);
        public Label PlayerName { get; } = Kit.Text("", 32, 156, 70);
        public Label ShotCount { get; } = Kit.Text("0", 32);

        /// <summary>
        /// Takes the new total, not the points to add, and plays the effect on each call, even for
        /// an unchanged score.
        /// </summary>
        public void ShowScore(int points)
        {
            score.Text = $"{points}";
            score.PoppingIn();
            Add(Flourish.Sparkles(10).At(score.Position));
        }
    }
}
