namespace Zintavo.Engine.Objects;

public partial class Node
{
    /// <summary>
    /// Where the pivot lies, measured from the parent's pivot. On the screen y grows downwards from the top left corner;
    /// under a world camera it grows upwards.
    /// </summary>
    public Vector2 Position { get; set; }

    public float X
    {
        get => Position.X;
        set => Position = Position with { X = value };
    }

    public float Y
    {
        get => Position.Y;
        set => Position = Position with { Y = value };
    }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees from the x axis towards the y axis: clockwise on the screen, anticlockwise in a world.</summary>
    public float Rotation { get; set; }

    /// <summary>The rectangle that the node draws in and is touched in.</summary>
    public Vector2 Size { get; set; }

    /// <summary>The point of the rectangle that sits at the position: (0, 0) is top left, (1, 1) bottom right.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>Opacity, multiplied into everything below.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>The node's rectangle around its pivot, as it is seen (y downwards).</summary>
    public Rect Bounds => new(-Size * Pivot, Size);

    /// <summary>The position in the node's world, or on the screen when it is under no camera.</summary>
    public Vector2 WorldPosition
    {
        get => Vector2.Transform(Position, ParentToWorld());
        set => Position = Vector2.Transform(value, Inverse(ParentToWorld()));
    }

    /// <summary>Where the pivot is on the screen, in layout units.</summary>
    public Vector2 ScreenPosition => ToScreen(Vector2.Zero);

    /// <summary>True for a camera: positions below it are in its world, with y upwards.</summary>
    protected internal virtual bool OpensWorld => false;

    /// <summary>What lies between this node and its children: a camera's view.</summary>
    protected internal virtual Matrix3x2 ContentTransform => Matrix3x2.Identity;

    internal bool InWorld => Parent is not null && (Parent.OpensWorld || Parent.InWorld);

    /// <summary>From a point of <see cref="Bounds"/> to the screen.</summary>
    public Vector2 ToScreen(Vector2 local) => Vector2.Transform(local, ScreenTransform());

    /// <summary>From the screen to the coordinates of <see cref="Bounds"/>.</summary>
    public Vector2 FromScreen(Vector2 screen) => Vector2.Transform(screen, Inverse(ScreenTransform()));

    // Drawing always has y downwards, so a world only mirrors its positions and angles, never its pictures.
    internal Matrix3x2 LocalTransform(bool mirrored)
    {
        var up = mirrored ? -1 : 1;
        var (sin, cos) = Rotation == 0 ? (0f, 1f) : MathF.SinCos(float.DegreesToRadians(Rotation * up));
        return new Matrix3x2(cos * Scale.X, sin * Scale.X, -sin * Scale.Y, cos * Scale.Y, Position.X, Position.Y * up);
    }

    internal Matrix3x2 ScreenTransform() =>
        Parent is null ? LocalTransform(false) : LocalTransform(InWorld) * Parent.ContentTransform * Parent.ScreenTransform();

    internal static Matrix3x2 Inverse(Matrix3x2 matrix)
    {
        Matrix3x2.Invert(matrix, out var inverse);
        return inverse;
    }

    Matrix3x2 ParentToWorld() =>
        Parent is null || Parent.OpensWorld ? Matrix3x2.Identity : Parent.LocalTransform(false) * Parent.ParentToWorld();
}
