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

    /// <summary>
    /// Where the mask was put on the last frame, or is still held; null when that frame had no face to put it on.
    /// </summary>
    public MaskPlacement? Placement { get; private set; }

    /// <summary>The picture to record, RGBA.</summary>
    public byte[] Picture { get; } = new byte[RecordingCamera.ByteCount];

    public void Analyze(VideoFrame frame)
    {
        CameraMatSource.ToMat(frame, mat4Process);
        Tracker.LandmarkDetect(mat4Process);
    }

    /// <summary>
    /// How many frames in a row without a placed mask keep the last one where it was, about a third of a second. A face
    /// that the kit finds only now and then, as in profile, would otherwise make the recording flash between the mask
    /// and the full blur; a face does not move far in that time, so the held mask still covers it.
    /// </summary>
    public const int HeldFrames = 10;

    (MaskPlacement Placement, MouthWindow Lips)? held;
    int missedFrames;

    /// <summary>Makes <see cref="Picture"/> from the frame that was analysed last.</summary>
    /// <param name="fresh">The first frame of a recording, which must not keep a mask from the one before.</param>
    public void Compose(Vector2 maskOffset, bool fresh = false)
    {
        if (fresh) held = null;
        var found = Tracker is { HasFace: true, Pose: { } pose }
            ? fitter.Place(Tracker.Eyes, pose, mat4Process.Size(), maskOffset, shownShift)
            : (MaskPlacement?)null;
        if (found is { IsParked: false } shown)
            (held, missedFrames) = ((shown, MouthWindow.Around(Tracker.lndmrk, Tracker.lndmrkMode)), 0);
        else if (held is not null && ++missedFrames > HeldFrames)
            held = null;

        Placement = held?.Placement ?? found;
        if (held is { } mask)
            composer.Masked(mat4Process, mask.Placement, mask.Lips, Picture);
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
