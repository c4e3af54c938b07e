namespace Zintavo.Engine.Audio;

/// <summary>Plays a clip, and one-shots over it, at its own volume. It falls silent when it is hidden or destroyed.</summary>
public class AudioSource(Sound? clip = null) : Component
{
    readonly List<Voice> oneShots = [];
    Voice? voice;

    public Sound? Clip { get; set; } = clip;

    /// <summary>From 0 to 1; anything above counts as 1.</summary>
    public float Volume { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    public float Pitch { get; set; } = 1;
    public bool Loop { get; set; }
    public bool Mute { get; set; }

    /// <summary>Plays each time its node is shown.</summary>
    public bool PlaysWhenShown { get; set; }

    public bool IsPaused { get; private set; }

    public bool IsPlaying => !IsPaused && (voice is { Ended: false } || oneShots.Exists(static shot => !shot.Ended));

    /// <summary>Seconds into the clip.</summary>
    public float Seconds => voice is { Ended: false } ? voice.Seconds : 0;

    internal float Gain => Mute ? 0 : Volume;

    /// <summary>A loop that plays whenever its node is shown.</summary>
    public static AudioSource Music(string key) => new(Sound.Load(key)) { Loop = true, PlaysWhenShown = true };

    /// <summary>Plays the clip from its start.</summary>
    public void Play()
    {
        voice?.End();
        IsPaused = false;
        if (Clip is not null) Mixer.Start(voice = new Voice(Clip, this, 1, oneShot: false));
    }

    public void Play(Sound? sound)
    {
        Clip = sound;
        Play();
    }

    public void PlayOneShot(Sound? sound, float volume = 1)
    {
        if (sound is null) return;
        oneShots.RemoveAll(static shot => shot.Ended);
        oneShots.Add(new Voice(sound, this, volume, oneShot: true));
        Mixer.Start(oneShots[^1]);
    }

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    public void Stop()
    {
        voice?.End();
        oneShots.ForEach(static shot => shot.End());
        IsPaused = false;
    }

    protected override void OnEnable()
    {
        if (PlaysWhenShown) Play();
    }

    protected override void OnDisable() => Stop();
}
