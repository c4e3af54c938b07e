namespace Zintavo.Engine.Space;

/// <summary>
/// A camera that draws the solids below it over the whole screen, with one light and fog. Its sky is what is behind it.
/// </summary>
public class View3D() : Node("View")
{
    public Vector3 Eye { get; set; }
    public Quaternion Orientation { get; set; } = Quaternion.Identity;

    /// <summary>Degrees from the bottom of the screen to its top.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>The direction in which the light shines.</summary>
    public Vector3 Light { get; set; } = new(0.4f, -1, 0.6f);

    /// <summary>How bright a face is that the light does not reach, from 0 to 1.</summary>
    public float Ambient { get; set; } = 0.62f;

    public Color FogColor { get; set; } = Color.White;
    public float FogStart { get; set; } = 40;

    /// <summary>Nothing further away is drawn.</summary>
    public float FogEnd { get; set; } = 120;

    internal List<Volume> Volumes { get; } = [];

    internal Matrix4x4 WorldToEye =>
        Matrix4x4.CreateTranslation(-Eye) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Orientation));

    internal Matrix4x4 EyeToClip =>
        Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(float.DegreesToRadians(FieldOfView), Screen.Width / Screen.Height, 0.5f,
            FogEnd);

    /// <summary>Where a point is seen on the screen: the place for 2D particles or a label.</summary>
    public Vector2 WorldToScreen(Vector3 point)
    {
        var clip = Vector4.Transform(point, WorldToEye * EyeToClip);
        return Screen.Centre + Screen.Centre * new Vector2(clip.X, -clip.Y) / clip.W;
    }

    /// <summary>The nearest volume, solid or trigger, on the way; one that the ray starts in is passed.</summary>
    public Volume? RayCast(Vector3 from, Vector3 travel)
    {
        (Volume? Volume, float Share) nearest = (null, float.MaxValue);
        foreach (var volume in Volumes)
        {
            if (volume.IsRunning && volume.Crossing(from, travel, Vector3.Zero) is >= 0 and var share && share < nearest.Share)
                nearest = (volume, share);
        }
        return nearest.Volume;
    }

    protected internal override void Draw(Painter painter) => painter.DrawView(this);
}
