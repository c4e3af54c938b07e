namespace Zintavo.Engine.Drawing;

/// <summary>Looks into a 2D world that fills the screen. Its children are placed in world units, with y upwards.</summary>
public class WorldCamera : Node
{
    /// <param name="halfHeight">World units from the middle of the screen to its top.</param>
    public WorldCamera(float halfHeight) : base("World")
    {
        HalfHeight = halfHeight;
        Position = Screen.Centre;
        Size = Screen.Size;
    }

    /// <summary>The world point in the middle of the view.</summary>
    public Vector2 LookAt { get; set; }

    public float HalfHeight { get; set; }

    /// <summary>Degrees by which the view is rolled.</summary>
    public float Roll { get; set; }

    public float HalfWidth => HalfHeight * Size.X / Size.Y;

    protected internal override bool OpensWorld => true;

    protected internal override Matrix3x2 ContentTransform =>
        Matrix3x2.CreateTranslation(-Mirrored(LookAt)) * Matrix3x2.CreateRotation(float.DegreesToRadians(Roll))
                                                       * Matrix3x2.CreateScale(Size.Y / 2 / HalfHeight);

    public Vector2 ScreenToWorld(Vector2 screen) => Mirrored(Vector2.Transform(FromScreen(screen), Inverse(ContentTransform)));

    public Vector2 WorldToScreen(Vector2 world) => ToScreen(Vector2.Transform(Mirrored(world), ContentTransform));

    static Vector2 Mirrored(Vector2 point) => point with { Y = -point.Y };
}
