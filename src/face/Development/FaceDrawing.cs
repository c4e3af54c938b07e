/*
 * Draws into the caller's picture in place and keeps no state between calls. DrawFindings and
 * Describe read the same tracker, one for the picture and one for the text, and DrawFindings
 * passes the pose on to DrawPose and DrawHeadPoseBox. DrawObject and DrawFace mark what the
 * development detectors found.
 */
using OpenCvSharp;
using Zintavo.Face.Development.Networks;
using Zintavo.Face.Live;
using Zintavo.Face.Vision;

namespace Zintavo.Face.Development;

/// <summary>Draws what the face kit found into an RGBA picture.</summary>
public static class FaceDrawing
{
    const float AxisLength = 50;
    const int AxesTop = 70;
    const float RadiansPerDegree = 3.141592f / 180;

    /// <summary>
    /// The channels are in RGBA order, not OpenCV's usual BGR.
    /// </summary>
    static readonly Scalar red = new(255, 0, 0, 255);
    static readonly Scalar green = new(0, 255, 0, 255);
    static readonly Scalar blue = new(0, 0, 255, 255);
    static readonly Scalar landmarkColour = new(255, 30, 0, 255);

    /// <summary>Draws the landmarks, the axes and the box, if the tracker's last frame had a face.</summary>
    public static void DrawFindings(Mat img, FaceTracker tracker, int landmarkRadius, bool withPose = true)
    {
        if (!tracker.HasFace) return;
        for (var i = 0; i < Landmarks.Count; i++)
            img.Circle(Pixel(Landmarks.Point(tracker.lndmrk, i)), landmarkRadius, landmarkColour, -1);

        // A face without a pose still gets its landmarks, but no axes or box.
        if (!withPose || tracker.Pose is not { } pose) return;
        DrawPose(img, pose.Roll * RadiansPerDegree, pose.Pitch * RadiansPerDegree, pose.Yaw * RadiansPerDegree, AxisLength);
        DrawHeadPoseBox(img, tracker.poseBox);
    }

    /// <summary>The same in words.</summary>
    public static string Describe(FaceTracker tracker, bool withScore = true, bool withTime = true, bool withPose = true)
    {
        if (tracker is not { HasFace: true, Pose: { } pose }) return "No face";
        var text = "Face found";
        if (withScore) text += $", score {tracker.lndmrkEstScore:F2}";
        if (withTime) text += $", {tracker.estTime:F0} ms";
        if (withPose) text += $"\nRoll {(int)pose.Roll}°, pitch {(int)pose.Pitch}°, yaw {(int)pose.Yaw}°";
        if (!tracker.detectMouthMovementOrNot || tracker.extraFunction is not { } mouth) return text;
        return text + (mouth.IsMoving ? "\nThe mouth moves" : "\nThe mouth is still");
    }

    /// <summary>Draws the head's three axes near the top right corner. The angles are radians.</summary>
    public static void DrawPose(Mat img, float roll, float pitch, float yaw, float lineL)
    {
        // Turns about X first, then Y, then Z; the ends then lose their depth. With zero angles, a
        // length of 50 and a picture 640 wide, the origin is (512, 70), blue ends at (562, 70),
        // green at (512, 20), and red shrinks to a spot.
        var turn = Matrix4x4.CreateRotationX(-pitch) * Matrix4x4.CreateRotationY(-yaw) * Matrix4x4.CreateRotationZ(-roll);
        var origin = new Vector2(img.Cols * 8 / 10, AxesTop);
        Axis(Vector3.UnitX, blue);
        Axis(-Vector3.UnitY, green);
        Axis(-Vector3.UnitZ, red);

        void Axis(Vector3 direction, Scalar colour) =>
            img.Line(Pixel(origin), Pixel(origin + Vector3.Transform(direction * lineL, turn).AsVector2()), colour, 5);
    }

    public static void DrawHeadPoseBox(Mat img, Vector2[] point)
    {
        // Points 0 to 3 go round one face and 4 to 7 round the opposite one in the same order, so
        // eight are needed. Each pass draws three of the twelve edges; i = 3 joins 3 to 0, 7 to 4
        // and 3 to 7.
        for (var i = 0; i < 4; i++)
        {
            var next = (i + 1) % 4;
            Edge(i, next);
            Edge(i + 4, next + 4);
            Edge(i, i + 4);
        }

        void Edge(int from, int to) => img.Line(Pixel(point[from]), Pixel(point[to]), blue, 2);
    }

    public static void DrawObject(Mat img, DetectedObject found, IReadOnlyList<string>? classNames)
    {
        img.Rectangle(found.Box, red, 3);
        // The clamp keeps the text's start in view when the box begins beyond the left or top
        // edge: left -10 and top 40 give (6, 62).
        var corner = new Point(Math.Max(found.Box.Left, 0) + 6, Math.Max(found.Box.Top, 0) + 22);
        img.PutText(found.Label(classNames, $"{found.Confidence:F3}"), corner, HersheyFonts.HersheySimplex, 0.6, red, 2);
    }

    internal static void DrawFace(Mat img, Detection face)
    {
        img.Rectangle(face.Box, blue, 3);
        img.Circle(Pixel(face.LeftEye), 3, red, -1);
        img.Circle(Pixel(face.RightEye), 3, red, -1);
    }

    static Point Pixel(Vector2 at) => new((int)at.X, (int)at.Y);
}
