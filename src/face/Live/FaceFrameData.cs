namespace Zintavo.Face.Live;

/// <summary>What one camera frame showed during a face check.</summary>
public sealed class FaceFrameData
{
    public const int NoPosition = -1000;

    public bool detected;

    /// <summary>The head's angle in whole degrees, 0..180.</summary>
    public int position = NoPosition;

    /// <summary>Seconds since the app started.</summary>
    public float time = -1;

    /// <summary>The angle of the head-pose box's edge that runs along the chin.</summary>
    public static int PositionOf(ReadOnlySpan<Vector2> poseBox)
    {
        var edge = poseBox[3] - poseBox[7];
        return Math.Abs((int)(Math.Atan2(edge.Y, edge.X) * (180 / Math.PI)));
    }
}
