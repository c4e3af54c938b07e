/*
 * Holds the panels, labels and retry button that the run's components switch, and writes the score
 * to two labels at once.
 */
namespace Zintavo.Games.WordGames.Runner.Play;

/// <summary>The game's panels and score texts.</summary>
public sealed class UIManager : Component
{
    public required Node Menu { get; init; }
    public required Node DeathPanel { get; init; }
    public required Node scorePanel { get; init; }
    public required Label scoreText { get; init; }
    public required Label scoreDeath { get; init; }
    public required Label scoreTop { get; init; }
    public required Button tryAgain_btn { get; init; }

    public void setScore(string score) => scoreText.Text = scoreDeath.Text = score;

    protected override void OnStart()
    {
        // Offering 0 stores a first best score without lowering an earlier one.
        TopScore.Offer(0);
        scoreTop.Text = $"{TopScore.Best}";
    }
}
