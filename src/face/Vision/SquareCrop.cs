namespace Zintavo.Face.Vision;

/// <summary>A square of a picture, turned clockwise by <paramref name="Angle"/> radians about its centre.</summary>
internal readonly record struct SquareCrop(Vector2 Centre, float Side, float Angle = 0)
{
    /// <summary>The square about a face in which its eyes lie level.</summary>
    public static SquareCrop Levelled(Vector2 centre, float side, Vector2 leftEye, Vector2 rightEye) =>
        new(centre, side, MathF.Atan2(rightEye.Y - leftEye.Y, rightEye.X - leftEye.X));

    /// <summary>Maps the pixels of a network's input, <paramref name="size"/> across, into the picture.</summary>
    public Matrix3x2 ToPicture(int size) =>
        Matrix3x2.CreateTranslation(-size / 2f, -size / 2f)
        * Matrix3x2.CreateScale(Side / size)
        * Matrix3x2.CreateRotation(Angle)
        * Matrix3x2.CreateTranslation(Centre);
}
