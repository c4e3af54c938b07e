using OpenCvSharp;
using Zintavo.Platform.Capture;
using Zintavo.Platform.Device;
using Zintavo.Platform.Media;

namespace Zintavo.Face.Vision;

public enum CameraErrorCode { UNKNOWN, CAMERA_DEVICE_NOT_EXIST, CAMERA_PERMISSION_DENIED, TIMEOUT }

/// <summary>The front camera as a source of frames for the face kit: 640 x 480, at 30 frames a second.</summary>
public sealed class CameraMatSource : Component, IDisposable
{
    const int TimeoutFrames = 300;

    ICameraLease? lease;
    bool initialized;
    bool frameWaiting;
    int framesWaited;

    public event Action? Initialized;
    public event Action? Disposed;
    public event Action<CameraErrorCode>? ErrorOccurred;

    public bool IsPlaying { get; private set; }

    /// <summary>The size of the frames, once the source is initialised.</summary>
    public Size FrameSize { get; private set; }

    /// <summary>Lets go of any earlier start and starts the camera; an event tells how that ended.</summary>
    public void Initialize()
    {
        Dispose();
        if (Services.Find<IPermissions>()?.IsGranted(Permission.Camera) == false)
        {
            ErrorOccurred?.Invoke(CameraErrorCode.CAMERA_PERMISSION_DENIED);
            return;
        }
        lease = (Services.Find<ICamera>() ?? new NoCamera()).Open();
        framesWaited = 0;
    }

    public void Play() => IsPlaying = initialized;

    public void Stop() => IsPlaying = false;

    /// <summary>A frame that has not been taken before, or null. It stays untouched until the next is taken.</summary>
    public VideoFrame? TakeNewFrame()
    {
        if (!IsPlaying || lease is null || !(lease.Update() || frameWaiting)) return null;
        frameWaiting = false;
        return lease.Frame;
    }

    /// <summary>Turns a frame into an RGBA matrix, mirrored as people expect to see themselves. For any thread.</summary>
    public static void ToMat(VideoFrame frame, Mat rgba)
    {
        frame.CopyTo(rgba);
        Cv2.Flip(rgba, rgba, FlipMode.Y);
    }

    public void Dispose()
    {
        var wasInitialized = initialized;
        lease?.Dispose();
        (lease, initialized, frameWaiting, IsPlaying) = (null, false, false, false);
        if (wasInitialized) Disposed?.Invoke();
    }

    protected override void OnUpdate()
    {
        if (lease is null) return;
        if (lease.State == CameraState.Missing) Fail(CameraErrorCode.CAMERA_DEVICE_NOT_EXIST);
        else if (lease.State == CameraState.Lost) Fail(CameraErrorCode.UNKNOWN);
        else if (!initialized) AwaitFirstFrame(lease);
    }

    protected override void OnDestroy() => Dispose();

    void AwaitFirstFrame(ICameraLease starting)
    {
        if (starting.Update())
        {
            (initialized, frameWaiting, IsPlaying) = (true, true, true);
            FrameSize = new Size(starting.Frame.Width, starting.Frame.Height);
            Initialized?.Invoke();
        }
        else if (++framesWaited > TimeoutFrames)
        {
            Fail(CameraErrorCode.TIMEOUT);
        }
    }

    void Fail(CameraErrorCode code)
    {
        Dispose();
        ErrorOccurred?.Invoke(code);
    }
}
