/*
 * Runs the word practice inside a level. OnStart fills the pick-up with words; StartShowWords
 * later takes over that list, and ShowWords opens one word after a delay. When a word is closed,
 * ClearRecognition either calls ShowWords for the next or lets the game go on through ResumeGame.
 * The remaining methods stop and restart this loop around calls and lost focus, with curWords as
 * the record of what is still to be asked.
 */
using Zintavo.Games.Common;
using Zintavo.Games.Common.Words;
using Zintavo.Games.JungleBall.Play;
using Zintavo.Session.Logging;

namespace Zintavo.Games.JungleBall.Words;

/// <summary>Fills the level's pick-up with up to three words, and asks them one after another when the ball touches it.</summary>
public sealed class SpeechJungleBall(IngameUI game, AccelerometerInput tilt, LineManager lines, AudioSource music) : WordPractice
{
    const int MAX_WORD = 3;
    const float DELAY_SPAWN_WORD = 2;

    /// <summary>
    /// Holds the list given to StartShowWords itself and not a copy, so taking a word out here also
    /// takes it out for the giver.
    /// </summary>
    List<WordJungelBallData> curWords = [];
    Routine? nextWord;

    /// <summary>
    /// OnCreate assigns with ??=, which reads this getter, so a stored instance that is no longer
    /// alive gives way to the new one.
    /// </summary>
    public static SpeechJungleBall? instance { get => field.Alive(); private set; }

    /// <summary>From touching the pick-up until its last word is done.</summary>
    public bool IsAsking => wordPanelWasActive || curWords.Count > 0;

    protected override TurnStyle Style { get; } = new() { TellsHub = false };

    /// <summary>
    /// The course must contain a word pick-up, since the result of Find is used without a check.
    /// With only two words in WordDraw.All, two are added instead of three.
    /// </summary>
    public override bool SpawnWord()
    {
        var pickUp = Stage.Find<WordsJungelBall>()!;
        pickUp.count = 200;
        for (var i = 0; i < Math.Min(MAX_WORD, WordDraw.All.Count); i++)
        {
            var card = wordList.NextCard()!;
            Log.Info($"SPAWN WORD {i}: {card.word_id} {card.word} {card.utterance}");
            pickUp.words.Add(WordJungelBallData.Of(card));
        }
        return pickUp.words.Count > 0;
    }

    /// <summary>
    /// ClearRecognition serves as the start here: with words in the list it goes to ShowWords, and
    /// with an empty list straight on to ResumeGame.
    /// </summary>
    public void StartShowWords(List<WordJungelBallData> newWords)
    {
        lines.Line?.reset();
        curWords = newWords;
        Mixer.Play("ui/sparkle");
        ClearRecognition();
    }

    public void ShowWords()
    {
        (game.Screens.pauseButton.Active, game.Screens.WordsComing.Active) = (false, true);
        // A resume during the delay calls this method again. Without the stop, two timers would
        // run and each would take a word.
        nextWord?.Stop();
        nextWord = After(DELAY_SPAWN_WORD, () =>
        {
            Log.Info($"ShowWords curWords.Count: {curWords.Count}");
            // The word leaves the list only now, so IsAsking stays true during the delay. The list
            // must not be empty when ShowWords is called.
            var word = curWords[0];
            curWords.RemoveAt(0);
            Log.Info($"ShowWords: {word.word} | {word.key}");
            mpShow(word.imgSpeech, word.key, word.planId, word.utteranceId, word._phonem, word.clip, word.word);
        });
    }

    public override void mpShow(Picture? img, string wordId, int planId, string utteranceId, string utterance, Sound? au,
        string wordText)
    {
        LogOpening(img, wordId, utterance, au, wordText);
        (music.Volume, game.Screens.WordsComing.Active) = (0, false);
        ss?.StartTimeOut();
        base.mpShow(img, wordId, planId, utteranceId, utterance, au, wordText);
    }

    public override void tryAgain()
    {
        Log.Info("try again at speech JungleBall");
        base.tryAgain();
    }

    public override void RestartRecognition() => base.tryAgain();

    public override void ClearRecognition()
    {
        // The flag is cleared first, because IsAsking would otherwise stay true after the last
        // word.
        wordPanelWasActive = false;
        if (curWords.Count > 0) ShowWords();
        else ResumeGame();
    }

    public void ResumeGame()
    {
        Log.Info("SpeechJungleBall ResumeGame");
        (Time.Scale, music.Volume, game.Screens.pauseButton.Active) = (1, Progress.MusicVolume, true);
        CloseWord();
        game.ActiveIngameUI();
        tilt.setActiveMove(true);
    }

    /// <summary>
    /// Unlike OutOfFocusPauseGame, this also mutes the music, as it is used for calls.
    /// </summary>
    public void PauseGame()
    {
        music.Volume = 0;
        tilt.setActiveMove(false);
        CancelTurn();
    }

    public void OutOfFocusPauseGame()
    {
        Log.Info("out of focus pause game on Jungle ball");
        tilt.setActiveMove(false);
        CancelTurn();
    }

    public void OutOfFocusResumeGame()
    {
        LogCommand("Recived resume game command on speechManager JungleBall game");
        ss?.StartTimeOut();
        // An interrupted turn goes first, then words still waiting. Only with neither does the
        // music return, and a game that is not over is handed to PauseJBGame instead of running on
        // at once.
        if (ResumeTurn()) return;
        if (curWords.Count > 0)
        {
            ShowWords();
            return;
        }
        music.Volume = Progress.MusicVolume;
        if (!game.IsOver) game.PauseJBGame(true);
    }

    protected override void OnClosedAfterDelay() => ClearRecognition();

    protected override void OnCreate()
    {
        base.OnCreate();
        instance ??= this;
    }

    protected override void OnStart()
    {
        base.OnStart();
        music.Volume = Progress.MusicVolume;
        Stage.Find<LogWindow>()?.setActive(usr?.usr?.developer_mode ?? false);
        SpawnWord();
        // A call may have begun before the level did, so its state is checked here as well as
        // through the CallStarted handler.
        if (Interruptions.CallIsRunning) PauseGame();
    }
}
