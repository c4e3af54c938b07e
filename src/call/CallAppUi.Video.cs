/*
 * Feeds video frames to the two pictures and runs the frame rates, the timed statistics overlay
 * and the full screen. A null frame clears a picture. On the remote side it also resets
 * isCallStarted, so that the next real frame counts as the start of a call and is reported to mApp
 * once. OnUpdate drives the timers, and OnDestroy disposes both feeds.
 */
using Zintavo.Call.View;
using Zintavo.Platform.Calling;
using Zintavo.Platform.Media;

namespace Zintavo.Call;

// The panel's two pictures, their statistics and the full screen.
public sealed partial class CallAppUi
{
    const float sDefaultOverlayTimeout = 8;
    const int LoudspeakerCheckFrames = 30;

    /// <summary>
    /// Seconds left for the overlay; at 0 no countdown runs.
    /// </summary>
    float mVideoOverlayTimeout;
    double mFpsTimer;

    public VideoFeed Local { get; } = new("Local");

    public VideoFeed Remote { get; } = new("Remote");

    public bool mFullscreen { get; private set; }

    public void UpdateRemoteTexture(VideoFrame? frame, FramePixelFormat format)
    {
        var image = widgets.uRemoteVideoImage;
        image.Picture = Remote.Take(frame, format) ?? widgets.uNoCameraTexture;
        image.Rotation = -Remote.Rotation;
        if (frame is null)
        {
            Log.Info("isCallStarted - FALSE");
            isCallStarted = false;
        }
        else if (!isCallStarted)
        {
            Log.Info("isCallStarted - TRUE");
            isCallStarted = true;
            mApp.OnCallStarted();
        }
    }

    public void UpdateLocalTexture(VideoFrame? frame, FramePixelFormat format)
    {
        var image = widgets.uLocalVideoImage;
        image.Picture = Local.Take(frame, format);
        // Not negated like the remote one: CallScreen mirrors this picture's parent, which
        // reverses the direction of a turn.
        image.Rotation = Local.Rotation;
        image.Active = widgets.LocalVideoFrame.Active = frame is not null;
    }

    public void Fullscreen()
    {
        // Full screen can't be entered while the setup panel is open, but it can be left at any
        // time.
        if (!mFullscreen && form.uSetupPanel.Active) return;
        SetFullscreen(!mFullscreen);
        Node.BringToFront();
    }

    public void ShowOverlay()
    {
        widgets.uVideoOverlay.Active = !widgets.uVideoOverlay.Active;
        mVideoOverlayTimeout = widgets.uVideoOverlay.Active ? sDefaultOverlayTimeout : 0;
    }

    protected override void OnUpdate()
    {
        if (mVideoOverlayTimeout > 0) UpdateOverlay();
        if (Time.UnscaledElapsed - mFpsTimer is > 1 and var seconds)
        {
            // Gets the measured span, since a check once a frame lands somewhat past the second,
            // at 1.02 for example.
            Local.MeasureRate(seconds);
            Remote.MeasureRate(seconds);
            mFpsTimer = Time.UnscaledElapsed;
        }
        if (widgets.uLoudspeakerToggle.Active && Time.Frame % LoudspeakerCheckFrames == 0) RefreshLoudspeakerToggle();
    }

    protected override void OnDestroy()
    {
        Local.Dispose();
        Remote.Dispose();
    }

    void SetFullscreen(bool on)
    {
        mFullscreen = on;
        (on ? widgets.uVideoBaseFullscreen : widgets.uVideoBase).Add(widgets.uVideoPanel);
        (widgets.uInCallBase.Active, widgets.uFullscreenPanel.Active) = (!on, on);
    }

    void UpdateOverlay()
    {
        // The single | evaluates both sides; with || a change in Local would leave Remote's
        // untaken.
        if (Local.TakeChange() | Remote.TakeChange()) widgets.uOverlayInfo.Text = $"{Local}\n{Remote}";
        // Unscaled: most games stop their time for a call.
        mVideoOverlayTimeout = Math.Max(mVideoOverlayTimeout - Time.UnscaledDelta, 0);
        if (mVideoOverlayTimeout == 0) widgets.uVideoOverlay.Active = false;
    }
}
