using Zintavo.Call;
using Zintavo.Games.Common;
using Zintavo.Games.Common.Words;

namespace Zintavo.Games.WordGames.Memory.Words;

/// <summary>Deals the words that the board hides in its pairs, and has each of them said once the board is over.</summary>
public sealed class SpeechMemoryGame(MemoryGameManager memoryGameManager, SoundManagerScript soundManager) : WordPractice
{
    protected override TurnStyle Style { get; } = new() { BeginsLevel = false, TellsHub = false, EndsBeforeClosing = false };

    /// <summary>Every board draws from all of the child's words.</summary>
    public void InitWordsList()
    {
        Log.Info("SpeechMemoryGame InitWordsList");
        Log.Info($"SpeechMemoryGame usr: {usr}");
        Log.Info($"SpeechMemoryGame usr.usr: {usr?.usr}");
        Log.Info($"SpeechMemoryGame usr.usr wordsList:: {WordDraw.All.Count}");
        wordList.Refill();
    }

    /// <summary>Draws a word for a pair without opening it; null for a child without words.</summary>
    public new MemoryGameWordData? SpawnWord() => Dealt(wordList.NextCard());

    public void ShowWordCard(MemoryGameWordData wordData) => mpShow(wordData);

    public override void tryAgain()
    {
        Log.Info("tryAgain");
        base.tryAgain();
    }

    public override void RestartRecognition() => base.tryAgain();

    public override void ClearRecognition()
    {
        Log.Info("ClearRecognition");
        CloseWord();
        ResumeGame();
        memoryGameManager.IncWordScore();
        memoryGameManager.CheckWordsFounded();
    }

    public void PauseGame()
    {
        Report("pause");
        soundManager.StopBackgroundMusic();
        if (!wordPanelWasActive) memoryGameManager.Home_UI();
        CancelTurn();
    }

    public void ResumeGame()
    {
        Report("resume");
        // The child's own question to quit stands until it is answered.
        if (memoryGameManager.IsAskingToQuit && wordPanelWasActive) return;
        if (!ResumeTurn()) memoryGameManager.AudioCheck();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        sourcesAudio = soundManager.Effects;
        Node.Add(Interruptions.PauseAndResume(PauseGame, ResumeGame));
    }

    protected override void OnStart()
    {
        Log.Info($"SpeechMemoryGame callApp: {Stage.Find<CallApp>()}");
        base.OnStart();
    }

    void Report(string command) => LogCommand($"Recived {command} game command on speech memorygame");
}
