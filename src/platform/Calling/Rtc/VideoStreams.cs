using Zintavo.Platform.Capture;
using Zintavo.Platform.Gst;

namespace Zintavo.Platform.Calling.Rtc;

/// <summary>Carries the camera's pictures into a call and the peer's out of it.</summary>
internal sealed class VideoStreams(Pipeline pipeline, CallMedia media) : IDisposable
{
    readonly Element source = pipeline[CallPipeline.Camera];
    readonly Element screen = pipeline[CallPipeline.Screen];
    readonly ICameraLease? camera = media.Settings.Video ? media.Devices.Camera.Open(media.Settings.VideoDeviceName) : null;
    readonly TimeSpan interval = TimeSpan.FromSeconds(1.0 / media.Settings.FrameRate);
    (int Width, int Height) size;
    TimeSpan due;

    public void Move(TimeSpan now)
    {
        if (now >= due && camera?.Update() == true) Send(camera, now);
        using var picture = screen.Pull();
        if (!picture.IsEmpty) media.PutRemoteFrame(picture);
    }

    public void Dispose() => camera?.Dispose();

    void Send(ICameraLease from, TimeSpan now)
    {
        var frame = from.Frame;
        if (size != (frame.Width, frame.Height))
        {
            size = (frame.Width, frame.Height);
            source.Set("caps", $"video/x-raw,format=RGBA,width={size.Width},height={size.Height},pixel-aspect-ratio=1/1," +
                $"framerate={media.Settings.FrameRate}/1");
        }
        source.Push<byte>(frame.Pixels, now, interval);
        // Half an interval of slack: a camera at the call's own rate must not lose the pictures that come a little early.
        due = TimeSpan.FromTicks(Math.Max((due + interval).Ticks, (now + interval / 2).Ticks));
    }
}
