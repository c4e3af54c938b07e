namespace Zintavo.Games.WordGames.Runner.Play;

/// <summary>The score, and the levels of speed that it brings.</summary>
/// <param name="newLevel">Bursts at each level and bonus.</param>
/// <param name="glitter">Bursts where a coin was.</param>
public sealed class PlayerStats(RunnerWorld world, Particles newLevel, Particles glitter) : Component
{
    const int maxDifficutlyLevel = 10, wordPoints = 20, FirstThreshold = 10, ThresholdGrowth = 5;
    const int LevelStars = 16, CoinStars = 5;

    int shownScore = -1;

    public static PlayerStats? instance { get => field.Alive(); private set; }

    public bool isActive { get; set; }
    public float score { get; set; }
    public int difficutlyLevel { get; private set; } = 1;
    public int scoreToNextLevel { get; private set; } = FirstThreshold;

    public void addScore(int v)
    {
        score += v;
        ShowScore();
    }

    public void addBonusScore(int v)
    {
        Celebrate();
        addScore(v);
    }

    public void IncWordScore() => score += wordPoints;

    public void CollectCoin(Vector3 at)
    {
        addScore(1);
        glitter.Source = world.View.WorldToScreen(at);
        glitter.Emit(CoinStars);
        world.Audio.playSound(Effects.Coin);
    }

    /// <summary>Back to the first level and its speed. The levels that the score has earned return, one a frame.</summary>
    public void ResetLevel() =>
        (difficutlyLevel, scoreToNextLevel, world.Player.speed) = (1, FirstThreshold, PlayerController.BaseSpeed);

    protected override void OnCreate() => instance = this;

    protected override void OnUpdate()
    {
        if (!isActive) return;
        if (score >= scoreToNextLevel && difficutlyLevel < maxDifficutlyLevel) LevelUp();
        ShowScore();
    }

    void LevelUp()
    {
        Celebrate();
        scoreToNextLevel *= ThresholdGrowth;
        world.Player.SetSpeed(++difficutlyLevel);
    }

    void Celebrate()
    {
        // Levels that return in a row would otherwise sound on top of each other.
        if (newLevel.Count == 0) world.Audio.playSound(Effects.Bonus);
        newLevel.Emit(LevelStars);
    }

    void ShowScore()
    {
        if (shownScore == (int)score) return;
        shownScore = (int)score;
        world.Ui.setScore($"{shownScore}");
    }
}
