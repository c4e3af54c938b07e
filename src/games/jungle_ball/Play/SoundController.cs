/*
 * Sends one-shot effects to three audio sources that OnCreate attaches to the node, and keeps
 * longer sounds in step with play. A new controller puts itself in Static, through which other
 * components reach it. Clicks, jumps and jingles share two sources through swithAudioSources,
 * while coin, count and star sounds go to the third. LoadSoundLast and SoundControllQuiet check
 * the time scale and the game's end in every update.
 */
namespace Zintavo.Games.JungleBall.Play;

/// <summary>Plays the game's effects.</summary>
public sealed class SoundController : Component
{
    readonly AudioSource own = new(), first = new(), second = new();

    /// <summary>
    /// Null until a controller has been created, so callers use ?. on it.
    /// </summary>
    public static SoundController? Static { get => field.Alive(); private set; }

    public IReadOnlyList<AudioSource> audioSources => [first, second, own];

    public void PlayClickSound() => swithAudioSources(Kit.Click);

    public void PlayCashSound() => swithAudioSources(Sound.Load("ui/success"));

    public void PlaySingleJumpSound() => swithAudioSources(Sound.Load("jungle_ball/jump"));

    public void playGameOver() => swithAudioSources(Sound.Load("ui/lose"));

    public void playLose() => swithAudioSources(Sound.Load("ui/whoosh"));

    public void playCompleted() => swithAudioSources(Sound.Load("ui/win"));

    public void playcoinCounting() => own.PlayOneShot(Sound.Load("jungle_ball/count"));

    public void playCoinHit() => own.PlayOneShot(Sound.Load("ui/coin"));

    public void playStarsSound() => own.PlayOneShot(Sound.Load("ui/star"));

    /// <summary>
    /// Takes the second source when the first is busy; a clip that finds both busy goes to the
    /// second as well.
    /// </summary>
    public void swithAudioSources(Sound clip) => (first.IsPlaying ? second : first).PlayOneShot(clip);

    protected override void OnCreate()
    {
        Static = this;
        Node.With(audioSources);
    }
}

/// <summary>Keeps a sound going for as long as the level is played.</summary>
public sealed class LoadSoundLast(AudioSource source) : Component
{
    protected override void OnUpdate()
    {
        if (Time.Scale > 0 && !source.IsPlaying && !Progress.isGameEnded) source.Play();
    }
}

/// <summary>Mutes a sound during a pause and after the level's end.</summary>
public sealed class SoundControllQuiet(AudioSource source) : Component
{
    protected override void OnUpdate() => source.Mute = Time.Scale < 1 || Progress.isGameEnded;
}
