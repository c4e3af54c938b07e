namespace Zintavo.Games.WordGames.Memory.Play;

/// <summary>The objects of the scene that the board works with.</summary>
public sealed record BoardView
{
    /// <summary>Makes a card from its face, its back and its size.</summary>
    public required Func<string, string, float, MemoryGameCard> CardTemplate { get; init; }

    public required Node matrixLayout { get; init; }
    public required Node gameScreen { get; init; }
    public required Node gameOverScreen { get; init; }
    public required Node gameOverButtons { get; init; }

    /// <summary>Where the buttons will be, while the board's words are still to come after a time-out.</summary>
    public required Node gameOverTalk { get; init; }
    public required Node winScreen { get; init; }
    public required Node confirmScreen { get; init; }
    public required Node preventInteraction { get; init; }
    public required Node muteImage { get; init; }
    public required Label ScoreText { get; init; }
    public required Label TimerText { get; init; }
    public required Label TimeBonusText { get; init; }
    public required Label ScoreText_WinSreen { get; init; }
    public required Label FinalScoreText { get; init; }

    public void UpdateTexts(int score, int secondsLeft)
    {
        ScoreText.Text = ScoreText_WinSreen.Text = Texts.Score(score);
        TimerText.Text = Texts.Time(secondsLeft);
        TimeBonusText.Text = Texts.TimeBonus(secondsLeft);
        FinalScoreText.Text = Texts.FinalScore(score + secondsLeft);
    }
}
