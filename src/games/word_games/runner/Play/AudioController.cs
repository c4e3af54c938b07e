/*
 * Plays effects, music and model words through separate sources, and keeps the music setting in
 * Store under a key for each child. setMusicBool writes the setting and then has getSoundState
 * read it back, so the toggle and the music both follow the stored value.
 */
namespace Zintavo.Games.WordGames.Runner.Play;

/// <summary>The game's effects, its music and the child's setting for it.</summary>
/// <param name="pron">Plays the model word.</param>
public sealed class AudioController(AudioSource pron) : Component
{
    public const int FullVolume = 100;

    public static AudioController? instance { get => field.Alive(); private set; }

    public AudioSource sound { get; } = new();
    public AudioSource music { get; } = AudioSource.Music("runner/theme");
    public Toggle? toggleButton { get; init; }

    static string MusicKey => $"Zintavo_Run_music{Child.Id}";

    public void getSoundState()
    {
        var state = Store.GetInt(MusicKey);
        Log.Info($"getSoundState: {state}");
        // Another stored value leaves the toggle and the music as they are.
        if (state is not (0 or 1)) return;
        toggleButton?.IsOn = state == 1;
        (music.Volume, music.Mute) = (state, state == 0);
    }

    public void setMusicBool(bool on)
    {
        Store.SetInt(MusicKey, on ? 1 : 0);
        getSoundState();
    }

    public void setSoundVolume(int v) => sound.Volume = v;

    public void setMusicVolume(int v)
    {
        Log.Info($"setMusicVolume {v}");
        music.Volume = v;
    }

    public void playSound(Sound? clip) => sound.PlayOneShot(clip);

    public void playPron(Sound? clip) => pron.PlayOneShot(clip);

    protected override void OnCreate()
    {
        instance ??= this;
        Node.Add(sound);
        Node.Add(music);
        // A child without a setting starts with the music off.
        if (!Store.Has(MusicKey)) Store.SetInt(MusicKey, 0);
        getSoundState();
    }
}
