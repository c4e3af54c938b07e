using System.Diagnostics;
using OpenCvSharp;
using Zintavo.Face.Vision;
using Rect = OpenCvSharp.Rect;

namespace Zintavo.Face.Live;

/// <summary>Follows one face from frame to frame: its landmarks and its head pose. Used by one worker at a time.</summary>
public sealed class FaceTracker : IDisposable
{
    const int SmallestFace = 32;
    const int LargestFace = 1024;
    const float LeastTrackingScore = 0.25f;

    readonly Mat grayMat4Process = new();
    readonly List<Rect> detectionResult = [];
    readonly Stopwatch sw = new();

    public FaceTracker() => InitModel();

    public FaceLibrary faceLibrary { get; } = new();
    public int lndmrkMode { get; set; } = 1;
    public int lndmrkLevel { get; set; } = 3;
    public bool kalmanOrNot { get; set; } = true;
    public bool detectMouthMovementOrNot { get; set; }
    public MouthMovementDetector? extraFunction { get; set; }

    public Mat lndmrk { get; } = Landmarks.NewMatrix();
    public float lndmrkEstScore { get; private set; }

    /// <summary>Milliseconds taken by the last landmark estimate.</summary>
    public float estTime { get; private set; }

    /// <summary>The landmark estimate ran on the last frame.</summary>
    public bool didUpdateTheEstimationResult { get; private set; }

    /// <summary>The landmarks are those of a face in the last frame, and not left from an earlier one.</summary>
    public bool HasFace => didUpdateTheEstimationResult && faceLibrary.LandmarkSuccess;

    /// <summary>Null when the last estimate failed, or the pose cannot be solved.</summary>
    public HeadPose? Pose { get; private set; }

    /// <summary>The box that goes with <see cref="Pose"/>.</summary>
    public Vector2[] poseBox { get; } = new Vector2[FaceLibrary.BoxCorners];

    public (Vector2 Left, Vector2 Right) Eyes => Landmarks.Eyes(lndmrk, lndmrkMode);

    public void LandmarkDetect(Mat rgba)
    {
        faceLibrary.SetImageSize(rgba.Cols, rgba.Rows);
        var faceRect = faceLibrary.LandmarkSuccess && lndmrkEstScore >= LeastTrackingScore
            ? faceLibrary.FaceRectFromInnerLandmarks(lndmrk)
            : Detect(rgba);
        didUpdateTheEstimationResult = faceRect is not null;
        if (faceRect is { } box)
        {
            sw.Restart();
            lndmrkEstScore = faceLibrary.EstimateLandmarks(rgba, box, lndmrk, lndmrkMode, kalmanOrNot, lndmrkLevel);
            estTime = (float)sw.Elapsed.TotalMilliseconds;
        }

        Pose = faceLibrary.LandmarkSuccess ? faceLibrary.SolveHeadPose(lndmrk, poseBox) : null;
        if (HasFace && detectMouthMovementOrNot) extraFunction?.DetectMouthMovement(lndmrkMode, lndmrk);
    }

    /// <summary>Makes the next frame start with a search for the face.</summary>
    public void Forget() => faceLibrary.LandmarkSuccess = false;

    /// <summary>Loads the models. Without them, every estimate fails.</summary>
    void InitModel()
    {
        var dnnLndmrkDetectModelFilePath = FaceKitFiles.GetFilePath(FaceKitFiles.LandmarkModel);
        if (!faceLibrary.InitFaceLandmarkDetect(dnnLndmrkDetectModelFilePath))
            FaceKitFiles.LogNotLoaded(FaceKitFiles.LandmarkModel, dnnLndmrkDetectModelFilePath);
        faceLibrary.InitHeadPoseEstimation();
    }

    Rect? Detect(Mat rgba)
    {
        Cv2.CvtColor(rgba, grayMat4Process, ColorConversionCodes.RGBA2GRAY);
        var found = faceLibrary.DetectFace(grayMat4Process, detectionResult, SmallestFace, LargestFace, pyramid: true);
        return found ? detectionResult[0] : null;
    }

    public void Dispose()
    {
        faceLibrary.Dispose();
        grayMat4Process.Dispose();
        lndmrk.Dispose();
    }
}
