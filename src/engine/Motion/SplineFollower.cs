namespace Zintavo.Engine.Motion;

/// <summary>Moves its node along a smooth curve through the points, and tells when it passes each.</summary>
public class SplineFollower(params Vector2[] points) : Component
{
    float along;

    /// <summary>Raised with the point's index, for every point after the first.</summary>
    public event Action<int>? PointReached;

    /// <summary>Units a second.</summary>
    public float Speed { get; set; } = 600;

    public bool Unscaled { get; set; }

    /// <summary>Clear it to hold the node where it is, for instance from <see cref="PointReached"/>.</summary>
    public bool Moving { get; set; }

    public bool AtEnd => along >= points.Length - 1;

    /// <summary>Puts the node on the first point and sets off.</summary>
    public void Restart()
    {
        (along, Moving) = (0, true);
        Node.Position = points[0];
    }

    /// <summary>The place at a position counted in points: 1.5 is halfway from the second to the third.</summary>
    public Vector2 PointAt(float position)
    {
        var (index, t) = ((int)position, position % 1);
        var (a, b, c, d) = (Point(index - 1), Point(index), Point(index + 1), Point(index + 2));
        return b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
    }

    protected internal override void OnUpdate()
    {
        if (!Moving || AtEnd) return;
        var next = (int)along + 1;
        var length = MathF.Max(Vector2.Distance(Point(next - 1), Point(next)), float.Epsilon);
        along = MathF.Min(along + Speed * (Unscaled ? Time.UnscaledDelta : Time.Delta) / length, next);
        Node.Position = PointAt(along);
        if (along >= next) PointReached?.Invoke(next);
    }

    Vector2 Point(int index) => points[Math.Clamp(index, 0, points.Length - 1)];
}
