namespace Zintavo.Face.Mask;

/// <summary>A corner of a mesh, with its colour as red, green and blue in 0..255.</summary>
public readonly record struct MaskVertex(Vector3 Position, Vector3 Normal, Vector3 Colour);

/// <summary>Coloured triangles, built up from rounded patches.</summary>
public sealed class MaskMesh
{
    readonly List<MaskVertex> vertices = [];
    readonly List<(int A, int B, int C)> triangles = [];

    public IReadOnlyList<MaskVertex> Vertices => vertices;

    /// <summary>Each runs anticlockwise when seen from outside.</summary>
    public IReadOnlyList<(int A, int B, int C)> Triangles => triangles;

    /// <summary>Adds a vertex that only marks a place.</summary>
    public void AddMarker(Vector3 position) => vertices.Add(new MaskVertex(position, Vector3.UnitZ, Vector3.Zero));

    /// <summary>Adds a sheet; its function is given the way across and the way down, each in 0..1.</summary>
    public void AddPatch(int columns, int rows, Func<float, float, MaskVertex> vertexAt)
    {
        var first = vertices.Count;
        for (var row = 0; row <= rows; row++)
        {
            for (var column = 0; column <= columns; column++)
            {
                vertices.Add(vertexAt((float)column / columns, (float)row / rows));
                if (row == rows || column == columns) continue;

                var here = first + row * (columns + 1) + column;
                var below = here + columns + 1;
                triangles.Add((here, below, below + 1));
                triangles.Add((here, below + 1, here + 1));
            }
        }
    }

    /// <summary>Adds an ellipsoid, moved into place by a rigid transform.</summary>
    public void AddBall(Vector3 radii, Matrix4x4 place, Vector3 colour) => AddPatch(8, 18, (across, down) =>
    {
        // The poles face front and back, which spends the triangles on the outline that is seen.
        var onSphere = OnSphere(down * MathF.Tau, across * MathF.PI);
        var direction = new Vector3(onSphere.X, onSphere.Z, onSphere.Y);
        var normal = Vector3.TransformNormal(Vector3.Normalize(direction / radii), place);
        return new MaskVertex(Vector3.Transform(direction * radii, place), normal, colour);
    });

    /// <summary>The point of the unit sphere at an angle around from the front and an angle down from the top.</summary>
    public static Vector3 OnSphere(float around, float down) =>
        new(MathF.Sin(down) * MathF.Sin(around), MathF.Cos(down), MathF.Sin(down) * MathF.Cos(around));
}
