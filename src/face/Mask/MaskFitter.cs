using OpenCvSharp;
using Zintavo.Face.Vision;

namespace Zintavo.Face.Mask;

/// <summary>Works out where a mask model has to be for its eyes to lie on the eyes of a face.</summary>
public sealed class MaskFitter
{
    const double EyeTolerance = 0.01;
    const double RadiansPerDegree = 3.141592 / 180;

    public MaskFitter(MaskMesh mesh)
    {
        Vector3 EyeAt(float x) => mesh.Vertices
            .Select(vertex => vertex.Position)
            .First(at => Math.Abs(at.X - x) < EyeTolerance && Math.Abs(at.Y - TigerMask.EyeY) < EyeTolerance);
        var (a, b) = (EyeAt(-TigerMask.EyeX), EyeAt(TigerMask.EyeX));
        modelEyeLength = Vector3.Distance(a, b);
        modelEyeCenter = (a + b) / 2;
    }

    public float modelEyeLength { get; }

    public Vector3 modelEyeCenter { get; }

    /// <summary>Outside this window of poses the mask would not hide the face, and is parked.</summary>
    public static bool Covers(HeadPose pose) => pose is { Pitch: > -15 and < 35, Yaw: > -45 and < 45, Roll: > -35 and < 35 };

    public static HeadPose Wrap(HeadPose pose) => new(Wrap(pose.Roll), Wrap(pose.Pitch), Wrap(pose.Yaw));

    /// <param name="offset">Added to every position.</param>
    /// <param name="shownShift">Added as well while the mask shows.</param>
    public MaskPlacement Place(
        (Vector2 Left, Vector2 Right) eyes, HeadPose pose, Size frame, Vector2 offset = default, Vector2 shownShift = default)
    {
        // A turned head shows its eyes closer together than they are.
        var scale = Vector2.Distance(eyes.Left, eyes.Right) / (float)Math.Cos(pose.Yaw * RadiansPerDegree) / modelEyeLength;
        pose = Wrap(pose);

        var middle = (eyes.Left + eyes.Right) / 2;
        var position = offset + new Vector2(
            middle.X - frame.Width * 0.5f - scale * modelEyeCenter.X,
            frame.Height - middle.Y + 1 - frame.Height * 0.5f - scale * modelEyeCenter.Y);
        position += Covers(pose) ? shownShift : new Vector2(0, MaskPlacement.ParkingHeight);
        var angles = new Vector3(-pose.Pitch, 180 - pose.Yaw, -pose.Roll);
        return new MaskPlacement(new Vector3(position, MaskPlacement.Depth), scale, angles) { IsParked = !Covers(pose) };
    }

    static float Wrap(float degrees)
    {
        if (degrees > 180) degrees -= 360;
        return degrees < -180 ? degrees + 360 : degrees;
    }
}
