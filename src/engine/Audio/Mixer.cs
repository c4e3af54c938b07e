namespace Zintavo.Engine.Audio;

/// <summary>Adds up everything that plays.</summary>
public sealed class Mixer
{
    public const int Rate = 44100;

    readonly List<IVoice> voices = [];
    float volume = 1;
    bool hushed;

    /// <summary>The volume of the whole app, from 0 to 1.</summary>
    public static float Volume
    {
        get => Current.volume;
        set => Current.volume = Math.Clamp(value, 0, 1);
    }

    /// <summary>Silences the app's own sounds, which play on unheard: for while the microphone records.</summary>
    public static bool Hushed
    {
        get => Current.hushed;
        set => Current.hushed = value;
    }

    /// <summary>In the background everything stands still.</summary>
    internal bool Suspended { get; set; }

    static Mixer Current => Host.Current.Mixer;

    /// <summary>Plays a sound once, to its end, whatever becomes of the scene.</summary>
    public static void Play(Sound? sound, float volume = 1)
    {
        if (sound is not null) Start(new Voice(sound, null, volume, oneShot: true));
    }

    public static void Play(string key, float volume = 1) => Play(Sound.Load(key), volume);

    /// <summary>Fills the output with the next stereo frames. Called by the speaker, on its own thread.</summary>
    public void Mix(Span<float> output, bool audible = true)
    {
        output.Clear();
        if (Suspended) return;
        lock (voices)
        {
            for (var i = voices.Count - 1; i >= 0; i--)
            {
                var heard = audible && (!hushed || voices[i].IgnoresHush);
                if (!voices[i].MixInto(output, heard ? volume : 0)) voices.RemoveAt(i);
            }
        }
        if (!audible) return;
        foreach (ref var sample in output) sample = Math.Clamp(sample, -1, 1);
    }

    internal static void Start(IVoice voice)
    {
        lock (Current.voices) Current.voices.Add(voice);
    }
}
