/*
 * Pausing sets Time.Scale to 0 and gameMode to PAUSE, and keeps the previous values for the
 * return. The menu's buttons only store an action in pressed; HandleButtons, called from
 * OnLateUpdate, runs it and clears it, so the last press before it runs wins.
 */
namespace Zintavo.Games.BallSports.Play;

// Pausing and leaving. Buttons act after the frame's timed steps, none of which can then undo a pause.
public abstract partial class Match
{
    GameMode lastGameMode;
    float lastTimeScale, lastFixedDeltaTime = Time.DefaultPhysicsStep;
    Action? pressed;

    protected abstract string HomeScene { get; }
    protected abstract string RestartScene { get; }

    public void PressPause() => pressed = TogglePause;

    public void PressHome() => pressed = ReloadMainScene;

    public void PressRestart() => pressed = ReloadBallGameScene;

    public void ReloadMainScene() => Leave(HomeScene);

    public void ReloadBallGameScene() => Leave(RestartScene);

    protected virtual void OnLeaving() { }

    protected void ForgetPress() => pressed = null;

    protected void OpenPauseMenu()
    {
        // A second opening would save scale 0 and PAUSE as the state to return to, and the match
        // would stay frozen.
        if (Screens.pauseMenu.Active || gameMode == GameMode.END) return;
        (lastTimeScale, lastGameMode) = (Time.Scale, gameMode);
        (Time.Scale, gameMode) = (0, GameMode.PAUSE);
        (Screens.pauseMenu.Active, Screens.inGameButton.Active) = (true, false);
    }

    void HandleButtons()
    {
        if (Input.WasPressed(Key.Escape)) TogglePause();
        pressed?.Invoke();
        ForgetPress();
    }

    void TogglePause()
    {
        if (gameMode == GameMode.END) return;
        Assets.PlaySound(SportSound.Click);
        // The menu is asked, not gameMode, which is PAUSE between points too.
        if (!Screens.pauseMenu.Active)
        {
            OpenPauseMenu();
            return;
        }
        (Time.Scale, gameMode) = (lastTimeScale, lastGameMode);
        (Screens.pauseMenu.Active, Screens.inGameButton.Active) = (false, true);
    }

    void RestoreTime() => (Time.Scale, Time.PhysicsStep) = (1, lastFixedDeltaTime);

    void Leave(string scene)
    {
        Assets.PlayParting();
        // The scale is 0 here when the child leaves from the pause menu.
        RestoreTime();
        OnLeaving();
        Stage.Load(scene);
    }
}
