namespace Zintavo.Face.Mask;

/// <summary>
/// Where the mask is, in display space: one unit a pixel, the origin at the picture's centre, y up and z into the picture.
/// The angles are degrees, applied about z, then x, then y.
/// </summary>
public readonly record struct MaskPlacement(Vector3 Position, float Scale, Vector3 EulerAngles)
{
    /// <summary>How far above the view a mask that is not to be seen is put.</summary>
    public const float ParkingHeight = 10000;

    public const float Depth = -150;

    public bool IsParked { get; init; }

    public static MaskPlacement Parked(Vector2 offset, float depth) =>
        new(new Vector3(offset.X, offset.Y + ParkingHeight, depth), 1, Vector3.Zero) { IsParked = true };
}
