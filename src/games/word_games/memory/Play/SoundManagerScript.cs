/*
 * Plays the effects and the looping theme, with one source per sound so that an effect does not
 * cut off the music or another effect. OnCreate puts the sources on the component's node.
 */
namespace Zintavo.Games.WordGames.Memory.Play;

/// <summary>The game's music and effects, each on a source of its own.</summary>
public sealed class SoundManagerScript : Component
{
    readonly AudioSource button = new(Sound.Load("memory/flip"));
    readonly AudioSource cardMatched = new(Sound.Load("memory/match"));
    readonly AudioSource cardMismatched = new(Sound.Load("memory/mismatch"));
    readonly AudioSource win = new(Sound.Load("ui/win"));
    readonly AudioSource gameOver = new(Sound.Load("ui/lose"));
    readonly AudioSource background = new(Sound.Load("memory/theme")) { Loop = true };

    /// <summary>Whether the music may play; the effects always do.</summary>
    public bool soundIsOn { get; set; } = true;

    public bool IsMusicPlaying => background.IsPlaying;

    public AudioSource[] Effects => [button, cardMatched, cardMismatched, win, gameOver];

    public void PlaySoundButton() => button.Play();

    public void PlaySoundCardMatched() => cardMatched.Play();

    public void PlaySoundCardMismatched() => cardMismatched.Play();

    public void PlaySoundWin() => win.Play();

    public void PlaySoundGameOver() => gameOver.Play();

    /// <summary>
    /// The switch is read only here, at the start of the music. Setting soundIsOn to false leaves a
    /// playing theme running until StopBackgroundMusic is called, as AudioCheck does.
    /// </summary>
    public void PlayBackgroundMusic()
    {
        if (soundIsOn) background.Play();
    }

    public void StopBackgroundMusic() => background.Stop();

    protected override void OnCreate() => Node.With([.. Effects, background]);
}
