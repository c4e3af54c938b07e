using OpenCvSharp;

namespace Zintavo.Face.Mask;

/// <summary>Draws a lit mask model into an RGBA picture, on the processor and through an orthographic camera.</summary>
/// <param name="pivot">The point of the model that stays put when it turns.</param>
public sealed class MaskRenderer(MaskMesh mesh, Vector3 pivot)
{
    const float Ambient = 0.62f;
    const float Diffuse = 0.44f;
    const float Sheen = 26;
    const float SheenTightness = 18;

    static readonly Vector3 toLight = Vector3.Normalize(new Vector3(-0.4f, 0.45f, -0.8f));
    static readonly Vector3 halfway = Vector3.Normalize(toLight - Vector3.UnitZ);

    readonly Corner[] corners = new Corner[mesh.Vertices.Count];
    float[] depths = [];

    /// <summary>A vertex in the picture; its values are red, green, blue and depth.</summary>
    readonly record struct Corner(Vector2 At, Vector4 Values);

    public void Draw(Mat picture, MaskPlacement placement)
    {
        if (placement.IsParked) return;

        var size = picture.Size();
        Project(placement, size);
        if (depths.Length != size.Width * size.Height) depths = new float[size.Width * size.Height];
        Array.Fill(depths, float.MaxValue);
        var pixels = picture.AsSpan<Vec4b>();
        for (var i = 0; i < mesh.Triangles.Count; i++)
        {
            var (a, b, c) = mesh.Triangles[i];
            Fill(corners[a], corners[b], corners[c], pixels, size);
        }
    }

    void Project(MaskPlacement placement, Size size)
    {
        var angles = Vector3.DegreesToRadians(placement.EulerAngles);
        var rotation = Matrix4x4.CreateFromYawPitchRoll(angles.Y, angles.X, angles.Z);
        for (var i = 0; i < corners.Length; i++)
        {
            var vertex = mesh.Vertices[i];
            var turned = Vector3.Transform(vertex.Position - pivot, rotation) + pivot;
            var at = turned * placement.Scale + placement.Position;

            var normal = Vector3.TransformNormal(vertex.Normal, rotation);
            var light = Ambient + Diffuse * Math.Max(0, Vector3.Dot(normal, toLight));
            var sheen = Sheen * MathF.Pow(Math.Max(0, Vector3.Dot(normal, halfway)), SheenTightness);
            var colour = Vector3.Min(vertex.Colour * light + new Vector3(sheen), new Vector3(254));
            corners[i] = new Corner(new Vector2(size.Width / 2f + at.X, size.Height / 2f - at.Y), new Vector4(colour, at.Z));
        }
    }

    void Fill(in Corner a, in Corner b, in Corner c, Span<Vec4b> pixels, Size size)
    {
        // The inside of the mask is left out: the wearer's head is in front of it.
        var (ab, ac) = (b.At - a.At, c.At - a.At);
        var area = ab.X * ac.Y - ab.Y * ac.X;
        if (!(area > 1e-3f)) return;

        var perX = ((b.Values - a.Values) * ac.Y - (c.Values - a.Values) * ab.Y) / area;
        var perY = ((c.Values - a.Values) * ab.X - (b.Values - a.Values) * ac.X) / area;
        var top = FirstPixel(Math.Min(a.At.Y, Math.Min(b.At.Y, c.At.Y)), size.Height);
        var bottom = FirstPixel(Math.Max(a.At.Y, Math.Max(b.At.Y, c.At.Y)), size.Height);
        for (var row = top; row < bottom; row++)
        {
            var y = row + 0.5f;
            var (left, right) = (float.MaxValue, float.MinValue);
            Cross(a.At, b.At, y, ref left, ref right);
            Cross(b.At, c.At, y, ref left, ref right);
            Cross(c.At, a.At, y, ref left, ref right);

            var first = FirstPixel(left, size.Width);
            var end = row * size.Width + FirstPixel(right, size.Width);
            var values = a.Values + perX * (first + 0.5f - a.At.X) + perY * (y - a.At.Y);
            for (var i = row * size.Width + first; i < end; i++, values += perX)
            {
                if (values.W >= depths[i]) continue;
                depths[i] = values.W;
                pixels[i] = new Vec4b(Level(values.X), Level(values.Y), Level(values.Z), byte.MaxValue);
            }
        }
    }

    static byte Level(float value) => (byte)float.ConvertToIntegerNative<int>(value);

    /// <summary>The first pixel whose centre lies at or after a coordinate.</summary>
    static int FirstPixel(float coordinate, int limit) => (int)Math.Clamp(MathF.Ceiling(coordinate - 0.5f), 0, limit);

    /// <summary>Widens a row's span to where an edge crosses it.</summary>
    static void Cross(Vector2 from, Vector2 to, float y, ref float left, ref float right)
    {
        // Both triangles at an edge must compute the very same crossing, or pixels fall between them.
        if (from.Y > to.Y) (from, to) = (to, from);
        if (y < from.Y || y >= to.Y) return;
        var x = from.X + (y - from.Y) * (to.X - from.X) / (to.Y - from.Y);
        (left, right) = (Math.Min(left, x), Math.Max(right, x));
    }
}
