using Zintavo.Games.WordGames.TalkAndTalk.Older;

namespace Zintavo.Games.WordGames.TalkAndTalk.Words;

/// <summary>
/// What the game manager asks of its word practice. A finished word stays open until the next one replaces it, and only the
/// game manager pauses and resumes the turn.
/// </summary>
public abstract class TalkPractice(TalkAndTalkGameManager game) : WordPractice
{
    const int WordPoints = 15;

    bool gameIsPause;

    public int score { get; private set; }

    /// <summary>The rules for results that come from the hub.</summary>
    public ColourResults Results => field ??= new ColourResults(this);

    protected TalkAndTalkGameManager talkAndTalkGameManager => game;

    protected bool IsAutomatic => FeedbackModeID < (int)MainPanel.FeedbackMode.SEMI_AUTOMATIC;

    public void InitWordsList()
    {
        Log.Info("TalkAndTalk InitWordsList");
        wordList.Refill();
    }

    /// <summary>Draws a word without opening it. Null for a child without words.</summary>
    public new virtual MemoryGameWordData? SpawnWord() => Dealt(wordList.NextCard());

    public virtual void ShowWordCard(MemoryGameWordData wordData)
    {
        Log.Info($"ShowWordCard: {wordData.word_id} {wordData.utterance_id} {wordData.utterance} {wordData.word}");
        gameIsPause = false;
        Results.BeginWord();
        mpShow(wordData);
    }

    public override void tryAgain()
    {
        wordPanelWasActive = true;
        base.tryAgain();
    }

    // After a pause before the first word the buttons are there, but nothing to repeat.
    public override void RestartRecognition()
    {
        if (curWordId == "") ClearRecognition();
        else tryAgain();
    }

    public override void MoveToNextWord() => ClearRecognition();

    public override void ClearRecognition()
    {
        if (gameIsPause) return;
        IncWordScore(WordPoints);
        game.ShowWordsPanel(true);
    }

    public virtual void SpeechPauseGame()
    {
        gameIsPause = true;
        game.StopAllRoutines();
        CancelTurn();
    }

    public void SpeechResumeGame(bool afterCall)
    {
        if (game.isWin)
        {
            Stage.Load(SceneNames.Settings);
            return;
        }

        gameIsPause = false;
        game.StopAllRoutines();
        if (afterCall) ss?.StartTimeOut();
        Log.Info($"resume game, wordPanelWasActive: {wordPanelWasActive}");
        Resume();
    }

    /// <summary>Also takes the panel away, so that it never stays over the fireworks.</summary>
    public override void ExitFromLevel()
    {
        CancelTurn();
        mp.Node.Active = false;
    }

    public void mpHide(int score, string colorPron) => Results.Answer(score, colorPron);

    public void mpClear() => mp.ClearRecording();

    public void IncWordScore(int scoreToAdd) => score += scoreToAdd;

    public void StartWordPanel(int numOfWords) => Log.Info($"StartWordPanel with {numOfWords} words");

    /// <summary>Asks the open word again, or goes on from wherever the pause came.</summary>
    protected abstract void Resume();

    protected void OfferButtons()
    {
        mp.ActiveManualbuttons(true);
        Log.Info("feedback mode 2 or 3, so we do nothing just allowing the resume tryagain buttons");
    }

    protected override void OnClosedAfterDelay() => ClearRecognition();

    protected override void OnStart()
    {
        base.OnStart();
        game.Enabled = true;
    }
}
