namespace Zintavo.Engine.Space;

readonly record struct Vertex(Vector3 Position, Vector3 Normal, Color Color);

/// <summary>Coloured triangles. Build one once with a <see cref="MeshBuilder"/> and share it between solids.</summary>
public sealed class Mesh
{
    internal Mesh(Vertex[] vertices, uint[] indices)
    {
        (Vertices, Indices) = (vertices, indices);
        if (vertices.Length == 0) return;
        var corners = vertices.Select(vertex => vertex.Position).ToList();
        Centre = (corners.Aggregate(Vector3.Min) + corners.Aggregate(Vector3.Max)) / 2;
        Radius = corners.Max(corner => Vector3.Distance(corner, Centre));
    }

    /// <summary>An upright square of side 1 that faces a camera looking along z: the mesh for a solid with a picture.</summary>
    public static Mesh Card { get; } =
        new MeshBuilder().Polygon(Color.White, new(-0.5f, -0.5f, 0), new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0), new(0.5f, -0.5f, 0))
            .Build();

    internal Vertex[] Vertices { get; }
    internal uint[] Indices { get; }
    internal Vector3 Centre { get; }
    internal float Radius { get; }
}
