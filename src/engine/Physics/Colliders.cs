/*
 * Supplies the shapes that Collider2D turns into fixtures on its node's body. The base class's
 * Rebuild asks Shapes for the whole set when the collider is enabled or its geometry is replaced,
 * while EdgeCollider can also add a single segment by itself.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace Zintavo.Engine.Physics;

public sealed class CircleCollider(float radius, Vector2 offset = default) : Collider2D
{
    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            Rebuild();
        }
    }

    private protected override IEnumerable<Shape> Shapes() => [new CircleShape(radius, 1) { Position = offset.ToPhysics() }];
}

/// <summary>A convex shape of at most eight corners.</summary>
public class PolygonCollider(params Vector2[] corners) : Collider2D
{
    private protected override IEnumerable<Shape> Shapes() =>
        [new PolygonShape(new Vertices(corners.Select(c => c.ToPhysics())), 1)];
}

public sealed class BoxCollider(float width, float height, Vector2 offset = default)
    : PolygonCollider([.. Corners.Select(corner => offset + corner * new Vector2(width, height))])
{
    /// <summary>
    /// A unit square about the origin, anticlockwise: a 4 by 2 box without offset starts at (-2,
    /// -1).
    /// </summary>
    static readonly Vector2[] Corners = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];

    public Vector2 Size { get; } = new(width, height);
    public Vector2 Offset { get; } = offset;
}

/// <summary>
/// A line through points, solid from both sides: ground, or a drawn line. It grows a point at a time at no cost.
/// </summary>
public sealed class EdgeCollider(params IEnumerable<Vector2> start) : Collider2D
{
    readonly List<Vector2> points = [.. start];

    public IReadOnlyList<Vector2> Points => points;

    public void AddPoint(Vector2 point)
    {
        if (points.Count > 0 && points[^1] == point) return;
        points.Add(point);
        // Only the new segment becomes a fixture. While not running, points are just stored, and
        // OnEnable builds them all.
        if (IsRunning && points.Count > 1) Add(Segment(points.Count - 1));
    }

    public void SetPoints(params IEnumerable<Vector2> newPoints)
    {
        points.Clear();
        points.AddRange(newPoints);
        Rebuild();
    }

    /// <summary>
    /// Each number is the index of a segment's end: three points give 1 and 2. Max is for an empty
    /// list, whose count of -1 Range would reject.
    /// </summary>
    private protected override IEnumerable<Shape> Shapes() => Enumerable.Range(1, Math.Max(points.Count - 1, 0)).Select(Segment);

    EdgeShape Segment(int end) => new(points[end - 1].ToPhysics(), points[end].ToPhysics());
}
