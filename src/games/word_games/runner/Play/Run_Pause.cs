using Zintavo.Speech.Clips;

namespace Zintavo.Games.WordGames.Runner.Play;

/// <summary>Holds the run for the pause button, a call or a trip to the background.</summary>
public sealed class Run_Pause(RunnerWorld world) : Component, IAnimatedClipGame
{
    public static Run_Pause? instance { get => field.Alive(); private set; }

    public required Node pauseUI { get; init; }
    public required Node pauseBtn { get; init; }

    public bool activeLevel => playerController.activeLevel;

    PlayerController playerController => world.Player;

    public void PauseGame()
    {
        if (world.Speech.wordPanelWasActive) return;
        world.Speech.FinishClosing();
        world.Audio.setSoundVolume(0);
        world.Audio.setMusicVolume(0);
        // Behind the start menu and after a fall there is no run that the resume button could go on with.
        if (activeLevel && !world.Ui.DeathPanel.Active) SetRunning(false);
    }

    public void ResumeGame()
    {
        SetRunning(true);
        world.Ui.scorePanel.Active = true;
        playerController.speed = PlayerController.BaseSpeed;
        RestoreSound();
    }

    public void ResumeGameAfterCallOrNoFocus()
    {
        world.Speech.ResumeGameAfterCallOrNoFocus();
        if (!pauseUI.Active && !world.Speech.wordPanelWasActive) RestoreSound();
    }

    public void AnimatorSetActive(bool active) => playerController.AnimatorSetActive(active);

    protected override void OnCreate()
    {
        (instance, pauseBtn.Active) = (this, false);
        Node.Add(new Interruptions
        {
            Paused = Interrupt,
            CallStarted = Interrupt,
            Resumed = ResumeGameAfterCallOrNoFocus,
            CallEnded = ResumeGameAfterCallOrNoFocus,
        });
    }

    // An open word's recording is dropped, so that the clinician's voice is never taken for the child's.
    void Interrupt()
    {
        if (world.Speech.wordPanelWasActive) world.Speech.CancelTurn();
        else PauseGame();
    }

    void SetRunning(bool running)
    {
        playerController.activeLevel = playerController.isActive = playerController.run = world.Stats.isActive = running;
        (pauseUI.Active, pauseBtn.Active) = (!running, running);
        AnimatorSetActive(running);
    }

    void RestoreSound()
    {
        world.Audio.getSoundState();
        world.Audio.setSoundVolume(AudioController.FullVolume);
    }
}
