using OpenCvSharp;
using Rect = OpenCvSharp.Rect;

namespace Zintavo.Face.Vision;

/// <summary>Face detection, landmarks and head pose. Slow enough to belong on a worker; one call at a time.</summary>
public sealed class FaceLibrary : IDisposable
{
    public const int BoxCorners = 8;

    const float LeastScore = 0.5f;

    readonly PointSmoother smoother = new();
    FaceDetector? detector;
    FaceMesh? mesh;
    HeadPoseSolver? poseSolver;
    int imageWidth = 640;
    int lastMode = 1;

    // Left alone, OpenCV spreads these small networks over every core, and the frame thread pays for it.
    static FaceLibrary() => Cv2.SetNumThreads(1);

    /// <summary>The outcome of the last landmark estimate, kept until the next.</summary>
    public bool LandmarkSuccess { get; set; }

    /// <summary>Loads the landmark model, and the detector that belongs to it.</summary>
    public bool InitFaceLandmarkDetect(string modelPath)
    {
        detector = FaceKitFiles.TryLoad(FaceKitFiles.Detector, path => new FaceDetector(path));
        mesh = FaceKitFiles.TryLoad(modelPath, path => new FaceMesh(path));
        return detector != null && mesh != null;
    }

    public void InitHeadPoseEstimation() =>
        poseSolver = FaceKitFiles.TryLoad(FaceKitFiles.HeadModel, path => new HeadPoseSolver(path));

    /// <summary>Sets how much of a move smoothing takes for jitter, in thousandths of the face's height.</summary>
    public void InitKalmanFilter(int strength) => smoother.Jitter = strength / 1000f;

    /// <summary>The pose solver guesses the lens from the picture's longer side.</summary>
    public void SetImageSize(int width, int height) => imageWidth = Math.Max(width, height);

    /// <summary>Fills <paramref name="faces"/> with the faces of a grey picture, largest first.</summary>
    public bool DetectFace(Mat gray, List<Rect> faces, int minSize, int maxSize, bool pyramid)
    {
        faces.Clear();
        if (detector == null) return false;
        foreach (var face in detector.Find(gray, pyramid))
        {
            if (face.Side >= minSize && face.Side <= maxSize) faces.Add(face.Box);
        }
        return faces.Count > 0;
    }

    /// <summary>The square about the inner landmarks of the last estimate.</summary>
    public Rect FaceRectFromInnerLandmarks(Mat landmarks)
    {
        Span<Vector2> inner = stackalloc Vector2[Landmarks.InnerCount];
        for (var i = 0; i < inner.Length; i++) inner[i] = Landmarks.InnerPoint(landmarks, lastMode, i);
        var (min, max) = Landmarks.Bounds(inner);
        return new Detection { Centre = (min + max) / 2, Side = Math.Max(max.X - min.X, max.Y - min.Y) }.Box;
    }

    /// <summary>
    /// Writes the landmarks of the face at or near a box of an RGBA picture, and gives a score, 0..1. Level 1 trusts the box;
    /// level 2 finds the face afresh; levels 3 and 4 each refine the fit once more.
    /// </summary>
    public float EstimateLandmarks(Mat rgba, Rect faceRect, Mat landmarks, int mode, bool smooth, int level)
    {
        var tracking = LandmarkSuccess;
        LandmarkSuccess = false;
        if (detector == null || mesh == null) return 0;

        var centre = new Vector2(faceRect.X + faceRect.Width / 2f, faceRect.Y + faceRect.Height / 2f);
        var box = new SquareCrop(centre, Math.Max(faceRect.Width, faceRect.Height));
        if (level > 1)
        {
            // The mesh keeps a high score when the head has jumped out from under it, so it is never trusted alone.
            if (detector.FindNear(rgba, box) is not { } face) return 0;
            box = SquareCrop.Levelled(face.Centre, face.Side, face.LeftEye, face.RightEye);
        }

        var score = mesh.Fit(rgba, box, passes: Math.Max(1, level - 1));
        if (!(score >= LeastScore)) return 0;

        smoother.Follow(mesh.Points, smooth && tracking);
        Landmarks.WriteFromMesh(mesh.Points, mode, landmarks);
        lastMode = mode;
        LandmarkSuccess = true;
        return score;
    }

    /// <summary>The pose of the last estimate's landmarks, with its box; null without the head model.</summary>
    public HeadPose? SolveHeadPose(Mat landmarks, Span<Vector2> box) => poseSolver?.Solve(landmarks, lastMode, imageWidth, box);

    public void Dispose()
    {
        detector?.Dispose();
        mesh?.Dispose();
    }
}
