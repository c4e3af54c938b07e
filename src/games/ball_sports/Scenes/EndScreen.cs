/*
 * Shows the result in two steps: the constructor lays out the banner and the buttons, and Fill
 * adds the result once the match is over. The buttons go through the match's Press methods, so
 * they act in its next HandleButtons.
 */
namespace Zintavo.Games.BallSports.Scenes;

/// <summary>Both players with their scores, and who has won.</summary>
public sealed class EndScreen : Panel
{
    public EndScreen(Match match) : base("GameOverMenu", 860, 600)
    {
        this.With(
            Banner.At(0, -232),
            Grid.Row(60).With(
                new SportButton("HomeBtn", "home", Palette.Navigate, match.PressHome, 120),
                new SportButton("RestartBtn", "again", Palette.Again, match.PressRestart, 120)).Reading().At(0, 290));
        Add(new Callbacks { Shown = () => Add(Flourish.Sparkles(40).At(0, -200)) });
    }

    public Label Banner { get; } = Kit.Title("", 780);

    /// <summary>
    /// Adds its nodes without removing earlier ones, so it is to be called once for a screen.
    /// </summary>
    public void Fill(Match match)
    {
        var (lead, winner) = (match.Lead, match.WinnerName);
        var (name1, name2) = (match.Board.Left.PlayerName.Text, match.Board.Right.PlayerName.Text);
        Banner.Text =
            lead == 0 ? Child.Reads("It's a draw!", "תיקו!") : Child.Reads($"{winner} wins!", $"ניצחון ל{winner}!");
        this.With(
            Podium(-1, match.player1, name1, match.p1Score, won: lead > 0),
            Podium(1, match.player2, name2, match.p2Score, won: lead < 0),
            Kit.Noto(lead == 0 ? "handshake" : "trophy", 150).At(0, -10).Breathing());
    }

    static Node Podium(int side, PlayerScripts player, string name, int score, bool won)
    {
        // A figure of its own in the same outfit, as the player's stays on the court. Scaling by
        // -side turns the two towards each other. In a draw neither has won, so both show the
        // second face.
        var figure = new Figure { Outfit = player.Figure.Outfit, ShowsSecondFace = !won }.Scaled(-side, 1);
        return new Box(290, 390, won ? Palette.Pastel(2) : Palette.Pastel(1), 30).At(side * 245, 20).With(
            figure.Portrait(200).At(0, -55),
            Kit.Text(name, 36, 270, 50).At(0, 85),
            Kit.Text($"{score}", 72).At(0, 148));
    }
}
