using OpenCvSharp;

namespace Zintavo.Face.Vision;

/// <summary>
/// The layout of a landmark matrix: 2 x 84 floats, x in row 0 and y in row 1, in pixels. The 51 inner points are the brows
/// and nose (20), the eyes (5 each, the picture's left first), the outer lips (20) and the chin. The other 33 lie on bone
/// and give the head pose. Mode 0 has the inner points first, any other mode has them last.
/// </summary>
public static class Landmarks
{
    public const int Count = 84;
    public const int InnerCount = 51;
    public const int RigidCount = Count - InnerCount;

    // Columns counted from the first inner point.
    public const int NoseBase = 17;
    public const int LeftEye = 20;
    public const int RightEye = 25;
    public const int EyePoints = 5;
    public const int Lips = 30;
    public const int LipPoints = 20;
    public const int LeftMouthCorner = Lips;
    public const int UpperLip = Lips + 5;
    public const int RightMouthCorner = Lips + 10;
    public const int LowerLip = Lips + 15;

    const int MeanOfLastFour = -1;

    internal static readonly int[] RigidMeshPoints =
    [
        4, 6, 10, 33, 54, 67, 117, 119, 121, 127, 129, 132, 133, 136, 143, 147, 198, 205,
        263, 284, 297, 346, 348, 350, 356, 358, 361, 362, 365, 372, 376, 420, 425,
    ];

    static readonly int[] innerMeshPoints =
    [
        70, 63, 105, 66, 107, 336, 296, 334, 293, 300,
        168, 197, 195, 5, 1, 98, 97, 2, 326, 327,
        33, 159, 133, 145, MeanOfLastFour, 362, 386, 263, 374, MeanOfLastFour,
        61, 185, 40, 39, 37, 0, 267, 269, 270, 409, 291, 375, 321, 405, 314, 17, 84, 181, 91, 146,
        152,
    ];

    public static Mat NewMatrix() => new(2, Count, MatType.CV_32FC1, Scalar.All(0));

    /// <summary>The column of the first inner point.</summary>
    public static int InnerStart(int mode) => mode == 0 ? 0 : RigidCount;

    internal static int RigidStart(int mode) => mode == 0 ? InnerCount : 0;

    public static Vector2 Point(Mat landmarks, int column) => new(landmarks.At<float>(0, column), landmarks.At<float>(1, column));

    public static Vector2 InnerPoint(Mat landmarks, int mode, int index) => Point(landmarks, InnerStart(mode) + index);

    /// <summary>The centres of the eyes, left and right as they lie in the picture.</summary>
    public static (Vector2 Left, Vector2 Right) Eyes(Mat landmarks, int mode) =>
        (Mean(landmarks, InnerStart(mode) + LeftEye, EyePoints), Mean(landmarks, InnerStart(mode) + RightEye, EyePoints));

    public static Vector2 Mean(Mat landmarks, int firstColumn, int count)
    {
        var sum = Vector2.Zero;
        for (var i = 0; i < count; i++) sum += Point(landmarks, firstColumn + i);
        return sum / count;
    }

    internal static (Vector2 Min, Vector2 Max) Bounds(ReadOnlySpan<Vector2> points)
    {
        var (min, max) = (points[0], points[0]);
        foreach (var point in points) (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        return (min, max);
    }

    internal static void WriteFromMesh(Vector2[] mesh, int mode, Mat landmarks)
    {
        for (var i = 0; i < RigidCount; i++) Write(landmarks, RigidStart(mode) + i, mesh[RigidMeshPoints[i]]);
        for (var i = 0; i < InnerCount; i++)
        {
            var column = InnerStart(mode) + i;
            var source = innerMeshPoints[i];
            Write(landmarks, column, source == MeanOfLastFour ? Mean(landmarks, column - 4, 4) : mesh[source]);
        }
    }

    static void Write(Mat landmarks, int column, Vector2 point)
    {
        landmarks.At<float>(0, column) = point.X;
        landmarks.At<float>(1, column) = point.Y;
    }
}
