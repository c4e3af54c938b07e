using SkiaSharp;

namespace Zintavo.Engine.Drawing;

public static class Geometry
{
    public static SKRect ToSkia(this Rect rect) => new(rect.Min.X, rect.Min.Y, rect.Max.X, rect.Max.Y);

    /// <summary>The unit vector at an angle from the x axis towards the y axis.</summary>
    public static Vector2 Heading(float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new Vector2(cos, sin);
    }

    /// <summary>A step of at most <paramref name="most"/> towards the target.</summary>
    public static float Towards(this float from, float target, float most) => from + Math.Clamp(target - from, -most, most);

    public static Vector2 Towards(this Vector2 from, Vector2 target, float most)
    {
        var distance = Vector2.Distance(from, target);
        return distance <= most || distance == 0 ? target : from + (target - from) * (most / distance);
    }

    internal static float Magnification(this Matrix3x2 m) =>
        MathF.Sqrt(MathF.Max(m.M11 * m.M11 + m.M12 * m.M12, m.M21 * m.M21 + m.M22 * m.M22));
}
