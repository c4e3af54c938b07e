namespace Zintavo.Games.WordGames.Memory.Play;

// What the buttons around the board do.
public sealed partial class MemoryGameManager
{
    const int MusicOn = 0;
    const int MusicOff = 1;

    bool isAudioButtonActive = true;

    static string MusicKey => $"MG_music{Child.Id}";

    static bool MusicIsOn => Store.GetInt(MusicKey, MusicOff) == MusicOn;

    public void AudioCheck()
    {
        soundManager.soundIsOn = MusicIsOn;
        view.muteImage.Active = !MusicIsOn;
        if (MusicIsOn) soundManager.PlayBackgroundMusic();
        else soundManager.StopBackgroundMusic();
    }

    public void AudioButton()
    {
        if (!isAudioButtonActive) return;
        Store.SetInt(MusicKey, MusicIsOn ? MusicOff : MusicOn);
        AudioCheck();
    }

    public void Home_UI()
    {
        // A pause asks too, but in the menus there is no game to leave.
        if (!view.gameScreen.Active) return;
        soundManager.PlaySoundButton();
        timer?.Stop();
        view.confirmScreen.Active = true;
    }

    public void No_UI()
    {
        soundManager.PlaySoundButton();
        view.confirmScreen.Active = false;
        StartTimer(isReset: false);
    }

    public void Yes_UI() => MainMenu_UI();

    public void MainMenu_UI()
    {
        Log.Info("EndGame");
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
