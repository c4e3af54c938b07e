namespace Zintavo.Call.View;

/// <summary>The widgets of the notification and the in-call panel, as the layout hands them to <see cref="CallAppUi"/>.</summary>
public sealed class CallWidgets
{
    /// <summary>Carries the sound source that rings.</summary>
    public required Node uCallNotification { get; init; }
    public required Node uNotificationButtons { get; init; }

    public required Node uMainPanel { get; init; }
    public required Node uInCallBase { get; init; }
    public required Node uVideoBase { get; init; }
    public required Node uFullscreenPanel { get; init; }
    public required Node uVideoBaseFullscreen { get; init; }

    public required Node uVideoPanel { get; init; }
    public required Sprite uRemoteVideoImage { get; init; }
    public required Sprite uLocalVideoImage { get; init; }
    public required Node LocalVideoFrame { get; init; }
    public required Picture uNoCameraTexture { get; init; }
    public required Node uVideoOverlay { get; init; }
    public required Label uOverlayInfo { get; init; }

    public required MessageDrawer Drawer { get; init; }
    public required MessageList uMessageOutput { get; init; }
    public required TextField uMessageInputField { get; init; }
    public required Button uSendMessageButton { get; init; }

    /// <summary>On while the microphone is live.</summary>
    public required Toggle uMuteToggle { get; init; }

    /// <summary>On while the loudspeaker is off.</summary>
    public required Toggle uLoudspeakerToggle { get; init; }
    public required Slider uVolumeSlider { get; init; }
}
