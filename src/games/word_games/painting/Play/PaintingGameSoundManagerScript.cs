/*
 * Plays the click of the buttons and the looping background music from two audio sources, with
 * soundIsOn deciding whether the music may start.
 */
namespace Zintavo.Games.WordGames.Painting.Play;

public sealed class PaintingGameSoundManagerScript : Component
{
    readonly AudioSource buttonAudioSource = new(Kit.Click);
    readonly AudioSource backgroundAudioSource = new(Sound.Load("painting/theme")) { Loop = true };

    public bool soundIsOn { get; set; } = true;

    public void PlaySoundButton() => buttonAudioSource.Play();

    public void PlayBackgroundMusic()
    {
        // Music that is already playing is left alone, so repeated calls do not restart it.
        if (soundIsOn && !backgroundAudioSource.IsPlaying) backgroundAudioSource.Play();
    }

    public void StopBackgroundMusic() => backgroundAudioSource.Stop();

    protected override void OnCreate() => Node.With(buttonAudioSource, backgroundAudioSource);
}
