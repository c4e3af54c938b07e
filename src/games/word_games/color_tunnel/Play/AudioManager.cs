/*
 * Plays the game's looping music and its short effects through two separate sources, so that
 * stopping the music leaves the effects alone.
 */
namespace Zintavo.Games.WordGames.ColorTunnel.Play;

/// <summary>The game's music, which has a switch, and its effects, which always play.</summary>
public sealed class AudioManager : Component
{
    public AudioSource backgroundMusic { get; } = new(Sound.Load("color_tunnel/theme")) { Loop = true };
    public AudioSource Effects { get; } = new();
    public bool soundIsOn { get; set; } = true;

    public void PlayBackgroundMusic()
    {
        // The switch is read only here. Turning it off does not silence music that is already
        // playing; that takes a call to StopBackgroundMusic.
        if (soundIsOn) backgroundMusic.Play();
    }

    public void StopBackgroundMusic() => backgroundMusic.Stop();

    public void ScoreSound() => Play("color_tunnel/score");

    public void DeathSound() => Play("color_tunnel/bump");

    public void ColorChangeSound() => Play("color_tunnel/change");

    public void TokenSound() => Play("ui/coin");

    public void SkinSwitchSound() => Play("ui/sparkle");

    public void NotEnoughTokenSound() => Play("ui/locked");

    /// <summary>
    /// Both sources join this component's node when it is created.
    /// </summary>
    protected override void OnCreate() => Node.With(backgroundMusic, Effects);

    void Play(string key) => Effects.PlayOneShot(Sound.Load(key));
}
