namespace Zintavo.Platform.Device;

public enum AudioMode { Normal, InCommunication }

/// <summary>How a tablet routes sound for calls. A desktop has no such switches, so this holds the state and logs it.</summary>
public sealed class AudioRouting
{
    public const int MaxVoiceCallVolume = 15;

    public AudioMode Mode { get; set => field = Logged("Audio mode", field, value); }

    public int VoiceCallVolume { get; set => field = Logged("Voice call volume", field, value); }

    public bool Speakerphone { get; set => field = Logged("Speakerphone", field, value); }

    static T Logged<T>(string name, T before, T now)
    {
        if (!EqualityComparer<T>.Default.Equals(before, now)) Log.Info($"{name}: {now}");
        return now;
    }
}
