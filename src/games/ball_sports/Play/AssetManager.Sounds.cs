/*
 * Turns SportSound ids into clips and keeps the scene's four audio sources in step with the stored
 * settings. Two switches act on the sources separately: Mute follows the music and sound settings,
 * while Enabled is turned off and on by pauses, calls and word practice. PlayBounce and PlayRam
 * draw a loudness and hand over to PlaySound, which picks the clip. PlayParting goes through the
 * Mixer instead, and so has to check both switches itself.
 */
namespace Zintavo.Games.BallSports.Play;

/// <summary>
/// Counting starts at 1, so a default value of 0 matches no case in PlaySound and yields no clip.
/// </summary>
public enum SportSound { Net = 1, Ram, SoftRam, Bounce, SoftBounce, Applause, Click, StartGame, EndGame }

// The sound table and the scene's four sources.
public sealed partial class AssetManager
{
    /// <summary>
    /// About 0.524, so the first choice of each pair comes up slightly more often than the second.
    /// </summary>
    const float HeadsOrTails = 1.1f / 2.1f;

    readonly Sound ram_hit = Clip("ram"), bounce1 = Clip("bounce1"), bounce2 = Clip("bounce2"), net_sound = Clip("net");
    readonly Sound clickSound = Kit.Click, startGameSound = Clip("start"), endGameSound = Clip("end"), jumpSound = Clip("jump");
    readonly Sound[] claps = [Clip("clap1"), Clip("clap2"), Clip("clap3"), Clip("clap4")];

    public float volume { get; set; } = 1;
    public AudioSource backgroundMusic { get; } = AudioSource.Music(sport.Key("theme"));

    /// <summary>The murmur of the crowd.</summary>
    public AudioSource backgroundMusic2 { get; } = AudioSource.Music("ball_sports/crowd");

    public AudioSource backgroundEffect { get; } = new() { Loop = true, PlaysWhenShown = true };
    public AudioSource sfxSound { get; } = new();

    public void SetMusicVolume() => backgroundMusic.Mute = !VariablesName.IsOn(VariablesName.Music);

    /// <summary>
    /// The effects source must be set first, because the next line reads its Mute. Crowd and
    /// weather are also silent in any scene whose name lacks "Game", such as a setup screen, even
    /// with the sound setting on.
    /// </summary>
    public void SetSoundVolume()
    {
        sfxSound.Mute = !VariablesName.IsOn(VariablesName.Sound);
        backgroundMusic2.Mute = backgroundEffect.Mute = sfxSound.Mute || !Stage.SceneName.Contains("Game");
    }

    /// <summary>A source whose setting is off comes back muted, so that its toggle can still bring it back.</summary>
    public void EnableAudioSources(bool toEnable)
    {
        Log.Info($"sport games EnableAudioSources: {toEnable}");
        backgroundMusic.Enabled = backgroundMusic2.Enabled = backgroundEffect.Enabled = sfxSound.Enabled = toEnable;
    }

    public void BackgroundEffectSound() =>
        backgroundEffect.Play(
            weatherSound[VariablesName.Choice(VariablesName.ChildKey(VariablesName.Weather), weatherSound.Length)]);

    public void PlaySound(SportSound id)
    {
        var clip = id switch
        {
            SportSound.Net => net_sound,
            SportSound.Ram or SportSound.SoftRam => ram_hit,
            SportSound.Bounce or SportSound.SoftBounce => Rand.Chance(HeadsOrTails) ? bounce1 : bounce2,
            SportSound.Applause => Rand.Pick(claps),
            SportSound.Click => clickSound,
            SportSound.StartGame => startGameSound,
            SportSound.EndGame => endGameSound,
            _ => null,
        };
        // Soft ids share their clips with the loud ones and differ only here: at volume 1 they
        // play at 0.5.
        if (sfxSound.Enabled) sfxSound.PlayOneShot(clip, id is SportSound.SoftRam or SportSound.SoftBounce ? volume / 2 : volume);
    }

    /// <summary>The click of a button that leaves the scene, whose own sources end before it could be heard.</summary>
    public void PlayParting() => Mixer.Play(sfxSound is { Enabled: true, Mute: false } ? clickSound : null, volume);

    /// <summary>
    /// Two draws are made for one bounce: loud or soft here, then bounce1 or bounce2 in PlaySound.
    /// </summary>
    public void PlayBounce() => PlaySound(Rand.Chance(HeadsOrTails) ? SportSound.Bounce : SportSound.SoftBounce);

    public void PlayJump() => sfxSound.PlayOneShot(sfxSound.Enabled ? jumpSound : null, volume);

    public void PlayRam() => PlaySound(Rand.Chance(HeadsOrTails) ? SportSound.Ram : SportSound.SoftRam);

    Node GameSounds() => new("GameSounds")
    {
        new Node("BackGroundMusic") { backgroundMusic },
        new Node("BackGroundMusic2") { backgroundMusic2 },
        new Node("BackGroundEffect") { backgroundEffect },
        new Node("SoundMusic") { sfxSound },
    };
}
