/*
 * Asks the tunnel's words and handles a call that breaks in. CheckPauseGame reports whether a call
 * is running and, if so, runs PauseGame, which cancels the current turn, drops the word waiting to
 * appear and mutes the music. ResumeGame undoes this, then decides whether a turn goes on or a new
 * word is scheduled. All game state comes through the world passed in.
 */
using Zintavo.Call;
using Zintavo.Games.Common;
using Zintavo.Games.Common.Words;
using Zintavo.Games.WordGames.ColorTunnel.Play;
using Zintavo.Session.Media;

namespace Zintavo.Games.WordGames.ColorTunnel.Words;

/// <summary>The tunnel's words. A call silences the game and stops the words, but does not freeze the play.</summary>
public sealed class SpeechColorTunnel(TunnelWorld world) : WordPractice
{
    ColorTunnelGameManager colorTunnelGameManager => world.Game;
    AudioSource music => world.Audio.backgroundMusic;

    public override void ClearRecognition()
    {
        // The word is closed and its score counted before StartWords hands control back to the
        // game for the words that follow.
        CloseWord();
        world.Score.IncrementWordScore();
        ReportResume();
        colorTunnelGameManager.StartWords();
    }

    public void PauseGame()
    {
        Log.Info("pause game speech Manager on color tunnel");
        CancelTurn();
        colorTunnelGameManager.ClerSpawnWord();
        music.Volume = 0;
    }

    public void ResumeGame()
    {
        ReportResume();
        colorTunnelGameManager.ClerSpawnWord();
        // Sound returns before the panel check below, so the music is audible again even when the
        // child's own pause holds everything else back.
        music.Volume = 1;
        // The child's own pause stands until the child resumes from its panel.
        if (colorTunnelGameManager.Screens.pausePanel.Active) return;
        // A true result means the cancelled turn goes on, so no further word is scheduled on top
        // of it.
        if (ResumeTurn()) return;
        if (colorTunnelGameManager.InWordPhase) colorTunnelGameManager.ScheduleWord();
        else colorTunnelGameManager.PauseGame();
    }

    public bool CheckPauseGame()
    {
        if (Interruptions.CallIsRunning) PauseGame();
        return Interruptions.CallIsRunning;
    }

    protected override void OnClosedAfterDelay() => colorTunnelGameManager.StartWords();

    protected override void OnStart()
    {
        Log.Info($"SpeechColorTunnel callApp: {Stage.Find<CallApp>()}");
        Log.Info($"SpeechColorTunnel usr: {usr}");
        Log.Info($"SpeechColorTunnel usr.usr: {usr?.usr}");
        Log.Info($"SpeechColorTunnel usr.usr wordsList:: {WordDraw.All.Count}");
        Log.Info($"SpeechColorTunnel ss: {ss}");
        Log.Info($"SpeechColorTunnel wb: {Stage.Find<WordBase>()}");
        base.OnStart();
        Log.Info($"GameModeID: {usr?.usr?.gameModeID} FeedbackModeID: {FeedbackModeID}");
        Log.Info($"SpeechColorTunnel mp: {mp}");
    }

    void ReportResume() => LogCommand("Recived resume game command on speechManager ColorTunnel");
}
