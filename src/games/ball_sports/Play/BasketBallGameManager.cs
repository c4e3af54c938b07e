/*
 * Runs a match from its serve to its end screen on top of the Match base class. When time is up,
 * OnEnded queues the words and marks practice as running; each call of ShowWordsPanel then asks
 * one word, and the call that finds the queue empty opens the end screen. OnLateUpdate holds the
 * match during calls and drives the slow motion. The speechBasketBall property must be set before
 * the match ends or is left, since both paths use it.
 */
using Zintavo.Games.BallSports.Words;
using Zintavo.Session.Localization;
using Zintavo.Session.Media;

namespace Zintavo.Games.BallSports.Play;

/// <summary>The match of all three sports, with slow motion after a goal and three words before the end screen.</summary>
public sealed class BasketBallGameManager : Match
{
    const int numOfWords = 3, DELAY_SPAWN_WORD = 2, DefaultSeconds = 60, WinnersBonus = 10;
    const float slowdownFactor = 0.01f, slowdownLength = 0.01f, SlowdownRise = 0.2f;
    const float DropX = 2.5f, ServeJitter = 0.02f;

    readonly Queue<MemoryGameWordData> wordsForTimeout = [];
    Routine? nextWord;
    /// <summary>
    /// Keeps a second ShowRewardPopup from lengthening the stored match time again.
    /// </summary>
    bool rewardShown;

    public SpeechBasketBall speechBasketBall { get; set; } = null!;

    protected override int MatchSeconds => Store.GetInt(VariablesName.SharedKey(VariablesName.Time), DefaultSeconds);
    protected override float SecondsAfterGoal => IsVolleyball ? 0.3f : 1;
    protected override string HomeScene => Assets.Sport.MenuScene;
    protected override string RestartScene => Assets.Sport.MatchScene;

    static bool IsVolleyball => Assets.Sport == Sport.Volleyball;

    /// <summary>
    /// AtFirstLevel alone applies at level 0, and each level above adds PerLevel once more.
    /// </summary>
    public override void SetGravity() =>
        Physics2D.Gravity = new Vector2(0, Assets.Sport.Gravity.AtFirstLevel + Assets.Sport.Gravity.PerLevel * Level());

    /// <summary>
    /// In volleyball the ball drops over the serving player wherever that player stands, up to 0.02
    /// to either side; the other sports use fixed spots 2.5 from the middle.
    /// </summary>
    public override Vector2 SetPlayerBallStartPos(bool isPlayer1) => IsVolleyball
        ? new((isPlayer1 ? player1 : player2).Node.X + Rand.Float(-ServeJitter, ServeJitter), DropHeight)
        : new(isPlayer1 ? -DropX : DropX, DropHeight);

    public void PauseGame()
    {
        Log.Info("received pause call on game manager");
        OpenPauseMenu();
    }

    /// <summary>
    /// Fills the queue afresh with up to three cards, fewer if SpawnWord runs out and returns null.
    /// </summary>
    public void InitZintavoWords()
    {
        speechBasketBall.InitWordsList();
        wordsForTimeout.Clear();
        while (wordsForTimeout.Count < numOfWords && speechBasketBall.SpawnWord() is { } card) wordsForTimeout.Enqueue(card);
    }

    /// <summary>Asks the next word, or shows the end screen after the last.</summary>
    public void ShowWordsPanel()
    {
        // Stops a word still waiting to appear, so that two calls in quick succession do not take
        // two cards from the queue.
        ClerSpawnWord();
        Assets.EnableAudioSources(false);
        if (wordsForTimeout.Count > 0)
        {
            nextWord = StartRoutine(SetSpawnWord());
            return;
        }
        // If a call still holds the match, the sources stay off. With isPracticingWords cleared on
        // the next line, the manager's own resume will turn them on later.
        Assets.EnableAudioSources(!Assets.webRTCActive);
        Assets.isPracticingWords = false;
        SetGameOverMenuTrue();
    }

    public void ClerSpawnWord() => nextWord?.Stop();

    public void SetGameOverMenuTrue()
    {
        speechBasketBall.CloseWord();
        Board.Active = Screens.rewardPanel.Active = false;
        Screens.gameOverMenu.Show();
    }

    /// <summary>Makes the next match longer, once a match.</summary>
    public void ShowRewardPopup()
    {
        speechBasketBall.mp.Node.Active = false;
        if (rewardShown) return;
        rewardShown = Screens.rewardPanel.Active = true;
        Board.Left.PlayerName.Active = Board.Right.PlayerName.Active = false;
        var extras = Assets.exstraTimePerGameTime;
        var extra = extras[VariablesName.Choice(KeyOf(VariablesName.PositionOfTimeValue), extras.Length)];
        Screens.RewardSeconds.Text = $"{extra}";
        // Written to the key that MatchSeconds reads, so the gains add up from match to match.
        // From 60 seconds, a win by player 1 gives 60 + 10 + 10 = 80, and a draw or loss 70.
        Store.SetInt(VariablesName.SharedKey(VariablesName.Time), MatchSeconds + (p1Score > p2Score ? WinnersBonus : 0) + extra);
    }

    protected override string KeyOf(string word) => VariablesName.ChildKey(word);

    protected override void ShowNames()
    {
        Board.Left.PlayerName.Text = ChildName;
        Board.Right.PlayerName.Add(new LELocalize(Assets.playersName[player2.Figure.Outfit.Face]));
    }

    protected override void OnEnded()
    {
        Screens.Back.Active = true;
        InitZintavoWords();
        // Must be set before the words begin, so that a resume from a call goes to the speech
        // component instead of turning the sources on. The first card follows after about three
        // seconds: one here and two in SetSpawnWord.
        Assets.isPracticingWords = true;
        After(1, ShowWordsPanel);
    }

    protected override void OnLeaving() => speechBasketBall.exitFromLevel();

    // No frame runs in the background, so the check below would never see such a pause.
    protected override void OnPause(bool paused)
    {
        if (paused && gameMode != GameMode.AWAKE) PauseGame();
    }

    /// <summary>
    /// While a call holds the match, the base update is skipped and presses are dropped, so none of
    /// them acts once the call is over.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (Assets.webRTCActive)
        {
            if (gameMode == GameMode.PLAY) OpenPauseMenu();
            ForgetPress();
            return;
        }
        if (gameMode == GameMode.SLOWMOTION) DoSlowmotion();
        base.OnLateUpdate();
    }

    static void DoSlowmotion()
    {
        // A slow frame must not raise the scale: at this tiny step, that would make the next frame slower still.
        var frame = MathF.Min(Time.UnscaledDelta, 1f / Time.FramesPerSecond);
        Time.PhysicsStep = slowdownFactor * Time.DefaultPhysicsStep;
        // Worked out afresh from each frame and not added up: a frame of 1/60 second gives 0.01 +
        // 20 / 60, about 0.34.
        Time.Scale = slowdownFactor + SlowdownRise / slowdownLength * frame;
    }

    IEnumerable<Wait> SetSpawnWord()
    {
        Log.Info($"# of words:   {wordsForTimeout.Count}");
        yield return Wait.Seconds(DELAY_SPAWN_WORD);
        // The card leaves the queue only after the wait, so stopping the routine earlier loses no
        // word.
        speechBasketBall.ShowWordCard(wordsForTimeout.Dequeue());
    }
}
