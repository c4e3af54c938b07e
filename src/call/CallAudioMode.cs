/*
 * Passes a call's audio mode, volume and speaker choice to the AudioRouting service, which is
 * looked up at each use; where there is none, the setters do nothing.
 */
using Zintavo.Platform.Device;

namespace Zintavo.Call;

/// <summary>The device's audio controls for a call.</summary>
public static class CallAudioMode
{
    static AudioRouting? Routing => Services.Find<AudioRouting>();

    public static void SetModeInCommunication() => Routing?.Mode = AudioMode.InCommunication;

    public static void SetModeNormal() => Routing?.Mode = AudioMode.Normal;

    public static int GetMaxVolume() => AudioRouting.MaxVoiceCallVolume;

    public static void SetVolume(int volume) => Routing?.VoiceCallVolume = volume;

    public static void SetSpeakerOn(bool on) => Routing?.Speakerphone = on;
}
