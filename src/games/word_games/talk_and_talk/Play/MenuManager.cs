namespace Zintavo.Games.WordGames.TalkAndTalk.Play;

/// <summary>A screen whose music plays at the child's setting and is silent during a call.</summary>
public abstract class MenuManager(AudioSource music) : Component
{
    protected AudioSource Music => music;

    public void PauseOnCallStart() => music.Volume = 0;

    public void ResumeAfterCallEnd() => music.Volume = Player.MusicVolume;

    // Before the first frame, so that muted music is never heard for a moment.
    protected override void OnCreate() => music.Volume = Player.MusicVolume;

    protected override void OnStart() =>
        Node.Add(new Interruptions { CallStarted = PauseOnCallStart, CallEnded = ResumeAfterCallEnd });
}
