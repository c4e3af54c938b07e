namespace Zintavo.Games.HiddenObject.Play;

// The breaks that the child takes: an instruction clip and the pause menu.
public abstract partial class HiddenObjectLevel
{
    /// <summary>The next clip that plays to its end leaves the level standing still.</summary>
    public bool btnClip { get; set; }

    protected bool IsOnBreak => view.pausePanel.Active || VideoBrowser.instance is { HasClip: true };

    public void ShowInstruction()
    {
        if (VideoBrowser.instance is not { } player || Player.User.sound is not [var first, ..]) return;
        howToProduceSounds();
        player.LoadClips(first.id, first.sound, InstructionClips.FirstClip);
    }

    public void howToProduceSounds()
    {
        StopTimedRoutines();
        isCanClick = false;
    }

    public void clipStartPlaying() => view.music.Volume = 0;

    /// <param name="t">The child left the clip before its end.</param>
    public void clipWasFinished(bool t)
    {
        Log.Info($"clipWasFinished t: {t}");
        if (!t) Log.Info($"clipWasFinished:{btnClip}");
        if (!t && btnClip)
        {
            btnClip = false;
            view.timer.ClearTimer();
        }
        else if (!Interruptions.CallIsRunning) BackToLevel();
    }

    public void OpenPauseMenu()
    {
        howToProduceSounds();
        view.music.Volume = 0;
        view.pausePanel.Active = true;
    }

    public void ClosePauseMenu()
    {
        view.pausePanel.Active = false;
        BackToLevel();
    }

    /// <summary>Says the model word, and listens again once it is over.</summary>
    public void PlayWordAgain()
    {
        ResumeTurn();
        sound.Play(_aud);
    }

    protected void StopListeningToClips()
    {
        VideoBrowser.instance?.onFinish -= clipWasFinished;
        VideoBrowser.instance?.onStartPlay -= clipStartPlaying;
    }

    void ListenToClips()
    {
        VideoBrowser.instance?.onFinish += clipWasFinished;
        VideoBrowser.instance?.onStartPlay += clipStartPlaying;
    }
}
