/*
 * Runs the word turns of a match on top of WordPractice, and reports back through the match's
 * ShowWordsPanel. The match draws cards with SpawnWord and opens each later with ShowWordCard. A
 * finished word adds points before the match is called, and a word that cannot be asked is skipped
 * without any. Pause and resume depend on wordPanelWasActive, which tells whether a word is still
 * open.
 */
using Zintavo.Games.Common.Words;
using Zintavo.Session.Media;

namespace Zintavo.Games.BallSports.Words;

/// <summary>The three words after a match. The match deals the cards and owns their sequence.</summary>
public sealed class SpeechBasketBall(BasketBallGameManager basketBallGameManager) : WordPractice
{
    const int WordPoints = 15;

    public int score { get; private set; }

    /// <summary>
    /// Attempts are not set as the hub's current word; the other figures keep their defaults, such
    /// as 2 seconds for Closing.
    /// </summary>
    protected override TurnStyle Style { get; } = new() { TellsHub = false };

    public void InitWordsList()
    {
        Log.Info($"{AssetManager.gameName} InitWordsList");
        wordList.Refill();
    }

    /// <summary>Draws a card without opening it. Null for a child without words.</summary>
    public new MemoryGameWordData? SpawnWord() => Dealt(wordList.NextCard());

    /// <summary>
    /// The engine must take the word before the panel opens. If it refuses, the error message is
    /// shown and SkipWord moves on; if it accepts, the first attempt reuses the record set here.
    /// </summary>
    public void ShowWordCard(MemoryGameWordData wordData)
    {
        if (!OpenInEngine(wordData))
        {
            After(Wait.For(mp.ShowAlgoErrorMessage()), SkipWord);
            return;
        }
        Log.Info($"ShowWordCard: {wordData.word_id} {wordData.utterance_id} {wordData.utterance} {wordData.word}");
        LogOpening(wordData.imgSpeech, wordData.word_id, wordData.utterance, wordData.clip, wordData.word);
        ss?.ClearTimeOut();
        Log.Info("mpShow before delayprestart ");
        mpShow(wordData);
    }

    /// <summary>
    /// Replaces the immediate close of the base class, so the word gets its closing time before it
    /// counts.
    /// </summary>
    public override void MoveToNextWord() => delayHideMP(true);

    /// <summary>The finished word stays on the screen until the next card, or the end screen, takes its place.</summary>
    public override void delayHideMP(bool isShow)
    {
        // Cleared before the wait, so the word counts as over: a pause no longer cancels the turn,
        // and a resume calls the match instead of asking the word again.
        wordPanelWasActive = false;
        ss?.StartTimeOut();
        // With true the word earns its points after the wait; with false it is asked again and
        // earns none.
        After(Style.Closing, isShow ? CountWord : tryAgain);
    }

    /// <summary>
    /// Closes and counts at once, without the closing time.
    /// </summary>
    public override void ClearRecognition()
    {
        CloseWord();
        CountWord();
    }

    public void IncWordScore(int scoreToAdd) => score += scoreToAdd;

    public void SpeechPauseGame()
    {
        LogCommand("Received pause game command on SpeechManager sport game");
        if (wordPanelWasActive) CancelTurn();
    }

    /// <summary>
    /// The match's routines stop first, so none left from before the pause runs beside the resumed
    /// turn. ResumeTurn asks an open word again; with none open, the match takes over. Effects come
    /// back on only when no word is open.
    /// </summary>
    public void SpeechResumeGame(bool afterCall)
    {
        LogCommand("Received resume game command on SpeechManager sport game");
        basketBallGameManager.StopAllRoutines();
        mp.ShowAllPanelsElements(true);
        AssetManager.Use.EnableAudioSources(!wordPanelWasActive);
        Log.Info($"Resume game, wordPanelWasActive: {wordPanelWasActive}");
        if (!ResumeTurn()) basketBallGameManager.ShowWordsPanel();
        else if (afterCall) ss?.StartTimeOut();
    }

    protected override void SkipWord()
    {
        CloseWord();
        basketBallGameManager.ShowWordsPanel();
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Comes after the base start, so the level and the feedback mode are set up before the
        // match runs.
        basketBallGameManager.Enabled = true;
    }

    /// <summary>
    /// The points go in before the call, so the match already sees the new score. Three words
    /// counted here add 45.
    /// </summary>
    void CountWord()
    {
        IncWordScore(WordPoints);
        basketBallGameManager.ShowWordsPanel();
    }
}
