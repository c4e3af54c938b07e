using Zintavo.Games.Common;
using Zintavo.Games.Common.Words;
using Zintavo.Games.WordGames.ColorTunnel.Play;

namespace Zintavo.Games.WordGames.ColorTunnel.Words;

/// <summary>The tunnel's words. A call silences the game and stops the words, but does not freeze the play.</summary>
public sealed class SpeechColorTunnel(TunnelWorld world) : WordPractice
{
    ColorTunnelGameManager colorTunnelGameManager => world.Game;
    AudioSource music => world.Audio.backgroundMusic;

    public override void ClearRecognition()
    {
        CloseWord();
        world.Score.IncrementWordScore();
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
        Log.Info("Recived resume game command on speechManager ColorTunnel");
        Log.Info($"wordPanelWasActive: {wordPanelWasActive}");
        colorTunnelGameManager.ClerSpawnWord();
        music.Volume = 1;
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
}
