/*
 * Keeps the hits in memory and the token balance in the store, and writes each change to its label
 * at once. Gains are ignored once the player's game is over, while a reset or a purchase goes
 * through at any time.
 */
namespace Zintavo.Games.WordGames.ColorTunnel.Play;

/// <summary>The hits of this game, and the tokens, which all children of the device share.</summary>
public sealed class ScoreManager(TunnelWorld world, Label scoreText, Label tokenText) : Component
{
    const string TokenKey = "Token";

    public static int Tokens => Store.GetInt(TokenKey);

    public int score { get; private set; }

    public void ResetScore() => ShowScore(0);

    public void IncrementScore()
    {
        if (!world.Player.gameIsOver) ShowScore(score + 1);
    }

    public void IncrementWordScore() => IncrementScore();

    public void IncrementToken()
    {
        if (!world.Player.gameIsOver) SetTokens(Tokens + 1);
    }

    public void DecrementToken(int decreaseValue) => SetTokens(Tokens - decreaseValue);

    protected override void OnStart() => tokenText.Text = $"{Tokens}";

    /// <summary>
    /// Assigns score inside the text, so that number and label change together.
    /// </summary>
    void ShowScore(int hits) => scoreText.Text = $"{score = hits}";

    void SetTokens(int balance)
    {
        Store.SetInt(TokenKey, balance);
        tokenText.Text = $"{balance}";
    }
}
