using OpenCvSharp;

namespace Zintavo.Face.Vision;

/// <summary>
/// How a head is turned, in degrees, as the picture shows it: roll is positive anticlockwise, pitch when the nose
/// points up, yaw when it points to the picture's right.
/// </summary>
public readonly record struct HeadPose(float Roll, float Pitch, float Yaw);

/// <summary>Solves the head pose by laying a standard head over the rigid landmarks.</summary>
internal sealed class HeadPoseSolver
{
    const int FirstVertexByte = 9;
    const int BytesPerVertex = 25;
    const int BytesPerAxis = 5;

    // In centimetres, x to the right, y down, z away from the camera. Corners 0 to 3 are the side on the picture's
    // right, so the edge from corner 7 to corner 3 runs level along the chin of an upright head.
    static readonly Vector3[] boxCorners =
    [
        new(8, 10, 7), new(8, -11, 7), new(8, -11, -7), new(8, 10, -7),
        new(-8, 10, 7), new(-8, -11, 7), new(-8, -11, -7), new(-8, 10, -7),
    ];

    readonly Point3f[] head;
    readonly Point2f[] seen = new Point2f[Landmarks.RigidCount];

    public HeadPoseSolver(string headModelPath)
    {
        var bytes = File.ReadAllBytes(headModelPath);
        float Read(int vertex, int axis) =>
            BitConverter.ToSingle(bytes, FirstVertexByte + vertex * BytesPerVertex + axis * BytesPerAxis);
        head = [.. Landmarks.RigidMeshPoints.Select(vertex => new Point3f(Read(vertex, 0), -Read(vertex, 1), -Read(vertex, 2)))];
    }

    /// <summary>Gives the pose and writes the eight corners of a box around the head, in pixels.</summary>
    public HeadPose Solve(Mat landmarks, int mode, float focalLength, Span<Vector2> box)
    {
        // The camera is taken to look straight at the face, so that a face at the picture's edge does not count as turned.
        var centre = Landmarks.Mean(landmarks, Landmarks.RigidStart(mode), seen.Length);
        for (var i = 0; i < seen.Length; i++)
        {
            var point = (Landmarks.Point(landmarks, Landmarks.RigidStart(mode) + i) - centre) / focalLength;
            seen[i] = new Point2f(point.X, point.Y);
        }

        using var headPoints = Mat.FromArray(head);
        using var seenPoints = Mat.FromArray(seen);
        using var camera = Mat.EyeMat(3, 3, MatType.CV_64FC1);
        using Mat noDistortion = new(), turn = new(), shift = new();
        Cv2.SolvePnP(headPoints, seenPoints, camera, noDistortion, turn, shift, false, SolvePnPMethod.SQPNP);

        var axis = ToVector(turn);
        var angle = axis.Length();
        var rotation = angle == 0 ? Matrix4x4.Identity : Matrix4x4.CreateFromAxisAngle(axis / angle, angle);
        for (var i = 0; i < boxCorners.Length; i++)
        {
            var corner = Vector3.Transform(boxCorners[i], rotation) + ToVector(shift);
            box[i] = centre + new Vector2(corner.X, corner.Y) * focalLength / corner.Z;
        }

        // Taken apart as roll, then pitch, then yaw: the order in which the mask is turned.
        return new HeadPose(
            Roll: -float.RadiansToDegrees(MathF.Atan2(rotation.M12, rotation.M22)),
            Pitch: float.RadiansToDegrees(MathF.Asin(Math.Clamp(rotation.M32, -1, 1))),
            Yaw: -float.RadiansToDegrees(MathF.Atan2(rotation.M31, rotation.M33)));
    }

    static Vector3 ToVector(Mat column) =>
        new((float)column.At<double>(0), (float)column.At<double>(1), (float)column.At<double>(2));
}
