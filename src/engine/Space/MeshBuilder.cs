namespace Zintavo.Engine.Space;

/// <summary>Puts simple shapes together into one mesh. One mesh of many shapes draws much faster than many solids.</summary>
public sealed class MeshBuilder
{
    readonly List<Vertex> vertices = [];
    readonly List<uint> indices = [];

    /// <summary>A flat convex face, seen from the side where its corners run clockwise.</summary>
    public MeshBuilder Polygon(Color color, params ReadOnlySpan<Vector3> corners)
    {
        var normal = Vector3.Zero;
        var first = (uint)vertices.Count;
        for (var i = 2; i < corners.Length; i++)
        {
            normal += Vector3.Cross(corners[i - 1] - corners[0], corners[i] - corners[0]);
            indices.AddRange([first, first + (uint)i - 1, first + (uint)i]);
        }
        foreach (var corner in corners) vertices.Add(new Vertex(corner, Vector3.Normalize(normal), color));
        return this;
    }

    /// <summary>A rectangle that faces upwards.</summary>
    public MeshBuilder Floor(Vector3 centre, float width, float length, Color color) => Polygon(color,
        centre + new Vector3(-width, 0, -length) / 2, centre + new Vector3(-width, 0, length) / 2,
        centre + new Vector3(width, 0, length) / 2, centre + new Vector3(width, 0, -length) / 2);

    /// <summary>A disc that faces upwards; in translucent black, the shadow under what moves.</summary>
    public MeshBuilder Disc(Vector3 centre, float radius, Color color, int sides = 14) =>
        Polygon(color, [.. Enumerable.Range(0, sides).Select(i => centre + Around(i, sides) * radius)]);

    public MeshBuilder Box(Vector3 centre, Vector3 size, Color color)
    {
        ReadOnlySpan<Vector3> axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        for (var face = 0; face < 6; face++)
        {
            var side = face < 3 ? 0.5f : -0.5f;
            var middle = centre + axes[face % 3] * size * side;
            var (u, v) = (axes[(face + 1) % 3] * size * side, axes[(face + 2) % 3] * size / 2);
            Polygon(color, middle - u - v, middle + u - v, middle + u + v, middle - u + v);
        }
        return this;
    }

    /// <summary>Stands on its base. With a top radius of 0 it is a cone.</summary>
    public MeshBuilder Cylinder(Vector3 bottom, float radius, float height, Color color, float? topRadius = null, int sides = 10)
    {
        var top = topRadius ?? radius;
        return Lathe(bottom, color, sides, new(0, 0), new(radius, 0), new(top, height), new(0, height));
    }

    public MeshBuilder Ball(Vector3 centre, float radius, Color color, int sides = 12) =>
        Ball(centre, new Vector3(radius), color, sides);

    /// <summary>A smoothly shaded ellipsoid.</summary>
    public MeshBuilder Ball(Vector3 centre, Vector3 radii, Color color, int sides = 12)
    {
        var (first, rings, row) = ((uint)vertices.Count, Math.Max(sides * 2 / 3, 2), (uint)sides + 1);
        for (var ring = 0; ring <= rings; ring++)
        {
            var (wide, high) = MathF.SinCos(MathF.PI * ring / rings);
            for (var side = 0; side <= sides; side++)
            {
                var outwards = Around(side, sides) * wide - Vector3.UnitY * high;
                vertices.Add(new Vertex(centre + outwards * radii, Vector3.Normalize(outwards / radii), color));
                var at = first + (uint)ring * row + (uint)side;
                if (ring < rings && side < sides) indices.AddRange([at, at + 1, at + row + 1, at, at + row + 1, at + row]);
            }
        }
        return this;
    }

    /// <summary>A faceted shape turned about an upright axis. The outline is (radius, height), from the bottom up.</summary>
    public MeshBuilder Lathe(Vector3 origin, Color color, int sides, params Vector2[] outline)
    {
        for (var i = 1; i < outline.Length; i++)
        {
            if (outline[i] == outline[i - 1]) continue;
            for (var side = 0; side < sides; side++)
                Polygon(color, At(i - 1, side), At(i - 1, side + 1), At(i, side + 1), At(i, side));
        }
        return this;

        Vector3 At(int point, int side) => origin + Around(side, sides) * outline[point].X + Vector3.UnitY * outline[point].Y;
    }

    /// <summary>Adds a copy of another mesh, moved, turned or evenly scaled.</summary>
    public MeshBuilder Add(Mesh mesh, Matrix4x4 placement)
    {
        var first = (uint)vertices.Count;
        vertices.AddRange(mesh.Vertices.Select(vertex => vertex with
        {
            Position = Vector3.Transform(vertex.Position, placement),
            Normal = Vector3.Normalize(Vector3.TransformNormal(vertex.Normal, placement)),
        }));
        indices.AddRange(mesh.Indices.Select(index => first + index));
        return this;
    }

    public Mesh Build() => new([.. vertices], [.. indices]);

    static Vector3 Around(int step, int steps)
    {
        var (x, z) = MathF.SinCos(MathF.Tau * step / steps);
        return new Vector3(x, 0, z);
    }
}
