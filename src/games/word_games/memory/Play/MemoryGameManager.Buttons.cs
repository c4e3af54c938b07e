using Zintavo.Games.Common;

namespace Zintavo.Games.WordGames.Memory.Play;

// What the buttons around the board do.
public sealed partial class MemoryGameManager
{
    bool isAudioButtonActive = true;

    static readonly MusicSwitch Music = new("MG_music");

    public void AudioCheck()
    {
        soundManager.soundIsOn = Music.IsOn;
        view.muteImage.Active = !Music.IsOn;
        if (Music.IsOn) soundManager.PlayBackgroundMusic();
        else soundManager.StopBackgroundMusic();
    }

    public void AudioButton()
    {
        if (!isAudioButtonActive) return;
        Music.Flip();
        AudioCheck();
    }

    public void Home_UI()
    {
        // A pause asks too, but in the menus there is no game to leave.
        if (!view.gameScreen.Active) return;
        soundManager.PlaySoundButton();
        timer?.Stop();
        // A word being asked stops under the question, and is asked again if the child stays.
        if (speechMemoryGame.wordPanelWasActive)
        {
            speechMemoryGame.CancelTurn();
            speechMemoryGame.mp.Node.Active = false;
        }
        view.confirmScreen.Active = true;
    }

    public void No_UI()
    {
        soundManager.PlaySoundButton();
        view.confirmScreen.Active = false;
        if (speechMemoryGame.wordPanelWasActive)
        {
            speechMemoryGame.mp.Node.Active = true;
            speechMemoryGame.ResumeTurn();
        }
        else StartTimer(isReset: false);
    }

    /// <summary>The quit question is up, and nothing of the game or its words goes on behind it.</summary>
    public bool IsAskingToQuit => view.confirmScreen.Active;

    public void Yes_UI() => MainMenu_UI();

    public void MainMenu_UI()
    {
        Log.Info("EndGame");
        if (speechMemoryGame.wordPanelWasActive)
        {
            speechMemoryGame.exitFromLevel();
            speechMemoryGame.CloseWord();
        }
        ClearGame();
        view.gameScreen.Active = false;
        mainMenuScript.BackGameModeScreen();
    }

    public void PlayAgian_UI()
    {
        soundManager.PlaySoundButton();
        StartGame();
    }

    public void NextLevel_UI()
    {
        matrixIndex = Math.Min(matrixIndex + 1, Matrix.All.Count - 1);
        PlayAgian_UI();
    }

    public void Exit() => speechMemoryGame.exitFromLevel();
}
