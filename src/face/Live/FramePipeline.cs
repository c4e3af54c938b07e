using OpenCvSharp;
using Zintavo.Face.Mask;
using Zintavo.Face.Vision;
using Zintavo.Platform.Media;

namespace Zintavo.Face.Live;

/// <summary>The work on one camera frame, off the frame thread: find the face, then blur and mask that very frame.</summary>
public sealed class FramePipeline : IDisposable
{
    static readonly Vector2 shownShift = new(-100, -95);

    readonly MaskFitter fitter = new(ARBaseFaceModel.Mesh);
    readonly PictureComposer composer;
    readonly Mat mat4Process = new();

    public FramePipeline() => composer = new PictureComposer(new MaskRenderer(ARBaseFaceModel.Mesh, fitter.modelEyeCenter));

    public FaceTracker Tracker { get; } = new();

    /// <summary>The last frame, as it came from the camera.</summary>
    public Mat Frame => mat4Process;

    /// <summary>Where the mask was put on the last frame; null when that frame had no face to put it on.</summary>
    public MaskPlacement? Placement { get; private set; }

    /// <summary>The picture to record, RGBA.</summary>
    public byte[] Picture { get; } = new byte[RecordingCamera.ByteCount];

    public void Analyze(VideoFrame frame)
    {
        CameraMatSource.ToMat(frame, mat4Process);
        Tracker.LandmarkDetect(mat4Process);
    }

    /// <summary>Makes <see cref="Picture"/> from the frame that was analysed last.</summary>
    public void Compose(Vector2 maskOffset)
    {
        Placement = Tracker is { HasFace: true, Pose: { } pose }
            ? fitter.Place(Tracker.Eyes, pose, mat4Process.Size(), maskOffset, shownShift)
            : null;
        if (Placement is { IsParked: false } shown)
            composer.Masked(mat4Process, shown, MouthWindow.Around(Tracker.lndmrk, Tracker.lndmrkMode), Picture);
        else
            composer.Hidden(mat4Process, Picture);
    }

    public void Dispose()
    {
        Tracker.Dispose();
        composer.Dispose();
        mat4Process.Dispose();
    }
}
