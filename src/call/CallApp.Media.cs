/*
 * Holds the media settings for the chat and video calls and works the sound controls of the
 * running video call. The setters ending in Chat change the chat slot's settings and their twins
 * the video slot's. Volume, loudspeaker and mute act on the current video session and do nothing
 * without one.
 */
using Zintavo.Platform.Calling;

namespace Zintavo.Call;

// The settings of the next calls, and the controls of the running one.
public sealed partial class CallApp
{
    public MediaSettings mMediaConfigChat => chat.Config;
    public MediaSettings mMediaConfig => video.Config;
    public MediaSettings mMediaConfigInUseChat => chat.ConfigInUse;
    public MediaSettings mMediaConfigInUse => video.ConfigInUse;
    /// <summary>
    /// SetAutoRejoin is not the only writer: ResetCall and ResetCallChat turn this off too.
    /// </summary>
    public bool mAutoRejoin { get; private set; } = true;
    public float mRejoinTime { get; private set; } = 2;
    public bool mLocalFrameEvents { get; private set; } = true;

    /// <summary>
    /// Returns a new object each time, so changing one result leaves the others alone. The single
    /// flag switches sound and picture together, and SetAudio or SetVideo can part them later.
    /// </summary>
    public static MediaSettings CreateMediaConfig(bool audio_video) => new()
    {
        Audio = audio_video,
        Video = audio_video,
        Format = FramePixelFormat.ABGR,
        MinWidth = 160,
        MinHeight = 120,
        MaxWidth = 1920,
        MaxHeight = 1080,
        IdealWidth = 640,
        IdealHeight = 480,
        IdealFrameRate = 30,
    };

    public void SetAudio(bool value) => mMediaConfig.Audio = value;
    public void SetVideo(bool value) => mMediaConfig.Video = value;
    public void SetVideoDevice(string? name) => mMediaConfig.VideoDeviceName = name;
    public void SetIdealFps(int fps) => mMediaConfig.IdealFrameRate = fps;

    public void SetIdealResolution(int width, int height) =>
        (mMediaConfig.IdealWidth, mMediaConfig.IdealHeight) = (width, height);

    public void SetAudioChat(bool value) => mMediaConfigChat.Audio = value;
    public void SetVideoChat(bool value) => mMediaConfigChat.Video = value;
    public void SetVideoDeviceChat(string? name) => mMediaConfigChat.VideoDeviceName = name;
    public void SetIdealFpsChat(int fps) => mMediaConfigChat.IdealFrameRate = fps;

    public void SetIdealResolutionChat(int width, int height) =>
        (mMediaConfigChat.IdealWidth, mMediaConfigChat.IdealHeight) = (width, height);

    /// <summary>
    /// Read when a call is set up, so a running call keeps the choice it began with.
    /// </summary>
    public void SetShowLocalVideo(bool show) => mLocalFrameEvents = show;

    public void SetAutoRejoin(bool rejoin, float rejoinTime) => (mAutoRejoin, mRejoinTime) = (rejoin, rejoinTime);

    public bool CanSelectVideoDevice() => factory?.CanSelectVideoDevice ?? false;

    /// <summary>
    /// "Any" comes before the real devices. Without a factory, or where no device can be chosen,
    /// "Default" is the only entry.
    /// </summary>
    public IReadOnlyList<string> GetVideoDevices() => CanSelectVideoDevice() ? ["Any", .. factory!.VideoDevices] : ["Default"];

    public void SetRemoteVolume(float volume)
    {
        if (mRemoteUserId != ConnectionId.Invalid) mCall?.SetVolume(volume, mRemoteUserId);
    }

    public bool GetLoudspeakerStatus() => mCall is not null && factory!.LoudspeakerStatus;

    public void SetLoudspeakerStatus(bool state)
    {
        // A choice made between calls is dropped, not remembered for the next one.
        if (mCall is not null) factory!.LoudspeakerStatus = state;
    }

    public void SetMute(bool state) => mCall?.IsMute = state;

    /// <summary>
    /// Reports true when there is no video call, whatever SetMute was last given.
    /// </summary>
    public bool IsMute() => mCall?.IsMute ?? true;
}
