/*
 * Holds a rectangle as its least corner and size, and derives the far corner, the centre and the
 * tests from those two.
 */
namespace Zintavo.Engine.Objects;

/// <summary>An upright rectangle, from its least corner.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Size)
{
    public Rect(float x, float y, float width, float height) : this(new Vector2(x, y), new Vector2(width, height)) { }

    public Vector2 Max => Min + Size;
    public Vector2 Centre => Min + Size / 2;
    public float Width => Size.X;
    public float Height => Size.Y;

    public static Rect Around(Vector2 centre, Vector2 size) => new(centre - size / 2, size);

    public bool Contains(Vector2 point) => point.X >= Min.X && point.Y >= Min.Y && point.X <= Max.X && point.Y <= Max.Y;

    /// <summary>
    /// Strict, unlike Contains: spans 0 to 1 and 1 to 2 share an edge without overlapping.
    /// </summary>
    public bool Overlaps(Rect other) => Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    /// <summary>
    /// A margin of 1 turns a width of 4 into 6 around the same centre.
    /// </summary>
    public Rect Grown(float margin) => new(Min - new Vector2(margin), Size + new Vector2(2 * margin));

    public Rect Moved(float x, float y) => this with { Min = Min + new Vector2(x, y) };
}
