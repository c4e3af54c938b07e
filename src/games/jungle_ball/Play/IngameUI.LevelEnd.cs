/*
 * Ends a level that reached the finish: it shows the board, counts up coins and score, awards
 * stars and saves progress. OnLevelEnd starts it all, and the rest runs on delays that are tuned
 * to each other. Coins count from second 1 to 3, the score from 3 to 5, the stars land from 5 on,
 * and the buttons set off at 6. isGameEnded is set at once and blocks the pause, whereas
 * isLevelEnd waits for the buttons and lets Escape leave.
 */
namespace Zintavo.Games.JungleBall.Play;

public sealed partial class IngameUI
{
    const int Bonus = 2000;
    const float PassingShare = 0.3f, OneStarShare = 0.6f, TwoStarsAbove = 0.75f;
    const float ButtonsArriveAfter = 6;

    static readonly float[] StarDelays = [5, 5.5f, 5.99f];

    public bool isGameEnded { get; private set; }

    /// <summary>The end board's buttons have arrived.</summary>
    public bool isLevelEnd { get; private set; }

    /// <summary>By the share of the coins that was collected. A level without coins gives all three.</summary>
    public static int StarsFor(int coins, int total) =>
        coins == total ? 3 : ((float)coins / total) switch { > TwoStarsAbove => 2, >= OneStarShare => 1, _ => 0 };

    public void OnLevelEnd()
    {
        music.Enabled = false;
        // In a level without coins this is 0 / 0, which is NaN and not below the share, so the
        // level passes.
        var fails = (float)numberofCoins / TotalLevelCoins < PassingShare;
        if (fails) SoundController.Static?.playGameOver();
        else SoundController.Static?.playCompleted();
        Progress.isGameEnded = isGameEnded = true;

        Screens.ShowBoard(fails ? "jb_levelfail" : "jb_lclear", passes: !fails);
        var buttons = Screens.scoreBoardMenu;
        var place = buttons.Position;
        // Moves the buttons half a screen away, so that the tween can bring them back to the place
        // noted before.
        buttons.Y += Screen.Height / 2;
        buttons.MoveTo(place, 1, Ease.BackInOut).Delay(ButtonsArriveAfter).Then(OnLevelEndEscape);
        After(ButtonsArriveAfter, playCountingSound);
        finalCoinsCaliculations();
        DeactiveIngameUI(false);
        StarsDisplay();
    }

    public void finalCoinsCaliculations()
    {
        Time.Scale = 1;
        CountUp(numberofCoins, after: 1, onUpdateCount);
        CountUp(scoreCount, after: 3, onUpdateCountforScore);
    }

    public void StarsDisplay()
    {
        var stars = StarsFor(numberofCoins, TotalLevelCoins);
        Screens.bonusHeading.Text =
            Captions.Of("jb_bonus", stars == 3 ? $"<color={Palette.Go.Darker(0.2f).ToHex()}>+{Bonus}</color>" : "+0");
        UpdateLevel(stars);
        // Without a star neither score nor next level is stored. With 10 coins, 5 give no star, 6
        // or 7 one, 8 or 9 two, and 10 three.
        if (stars == 0) return;
        SaveScore(stars == 3);
        UnLockNextLevel();
        foreach (var (star, delay) in Screens.Stars.Zip(StarDelays).Take(stars))
            After(delay, () => ShowStar(star, stars == 3 ? 0.3f : 0.4f));
    }

    /// <summary>
    /// Keeps the best result: a replay with fewer stars leaves the stored number alone.
    /// </summary>
    public void UpdateLevel(int StarCount)
    {
        if (StarCount > Store.GetInt(Stage.SceneName)) Store.SetInt(Stage.SceneName, StarCount);
    }

    /// <summary>
    /// Only a new best score adds to the total, and then in full. With a best of 500, a score of
    /// 700 with the bonus adds 2700 and stores 700, without the bonus.
    /// </summary>
    public void SaveScore(bool BonusPoints)
    {
        var key = $"{Stage.SceneName} BestScore";
        if (Store.GetInt(key) >= scoreCount) return;
        Progress.TotalPoints += scoreCount + (BonusPoints ? Bonus : 0);
        Store.SetInt(key, scoreCount);
    }

    public void playCountingSound() => SoundController.Static?.playcoinCounting();

    public void onUpdateCount(int CoinsToDisplay) => Screens.finalCoins.Text = Captions.Of("jb_coins", CoinsToDisplay);

    public void onUpdateCountforScore(int scoreToDisplay) =>
        Screens.finalScoreTxt.Text =
            Captions.Of("jb_score", scoreToDisplay, Session.Localization.LEManager.IsHebrew ? " = " : " =  ");

    public void OnLevelEndEscape() => isLevelEnd = true;

    static void ShowStar(Node star, float seconds)
    {
        const float FlyInScale = 3;
        (star.Active, star.Scale) = (true, new Vector2(FlyInScale));
        star.ScaleTo(1, seconds, Ease.BounceInOut).Then(() => star.Add(Flourish.Sparkles()));
        SoundController.Static?.playStarsSound();
    }

    /// <summary>
    /// The total is fixed when this is called, so points added later do not appear in the count. It
    /// shows 0 until the delay is over.
    /// </summary>
    void CountUp(int total, float after, Action<int> show)
    {
        show(0);
        After(after, playCountingSound);
        new Tween(Node, 2, Ease.Linear, t => show((int)MathF.Round(total * t))).Delay(after);
    }
}
