namespace Zintavo.Platform.Device;

public enum AudioMode { Normal, InCommunication }

/// <summary>How a tablet routes sound for calls. A desktop has no such switches, so this holds the state and logs it.</summary>
public sealed class AudioRouting
{
    public const int MaxVoiceCallVolume = 15;

    // Each compares with its type's own operator: a first comparer for an enum would be made by reflection, inside the frame
    // that starts a call.
    public AudioMode Mode { get; set => field = Logged("Audio mode", value != field, value); }

    public int VoiceCallVolume { get; set => field = Logged("Voice call volume", value != field, value); }

    public bool Speakerphone { get; set => field = Logged("Speakerphone", value != field, value); }

    static T Logged<T>(string name, bool changed, T now)
    {
        if (changed) Log.Info($"{name}: {now}");
        return now;
    }
}
