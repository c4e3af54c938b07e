namespace Zintavo.Games.WordGames.Runner.Scenes;

/// <summary>Ways of putting meshes together that the runner's models share.</summary>
static class Shapes
{
    public const float ShadowHeight = 0.06f;

    static readonly Mesh Blob = new MeshBuilder().Disc(Vector3.Zero, 1, Palette.Ink.WithAlpha(0.25f)).Build();

    public static Solid Shadow(float radius) =>
        new Solid("Shadow", Blob) { Translucent = true, Stretch = new Vector3(radius) }.At(0, ShadowHeight, 0);

    extension(MeshBuilder mesh)
    {
        /// <summary>Builds something on the left (-1) and on the right (1).</summary>
        public MeshBuilder Mirrored(Action<MeshBuilder, int> build)
        {
            build(mesh, -1);
            build(mesh, 1);
            return mesh;
        }

        public MeshBuilder Repeated(int times, Action<MeshBuilder, int> build)
        {
            for (var i = 0; i < times; i++) build(mesh, i);
            return mesh;
        }

        public MeshBuilder Place(Mesh other, Vector3 at, Quaternion turn, float scale = 1) => mesh.Add(
            other, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(at));

        /// <summary>A faceted ball: a tree's crown, a bush, a stone.</summary>
        public MeshBuilder Lump(Vector3 centre, float radius, Color color, int sides = 6) => mesh.Lathe(
            centre, color, sides, new(0, -radius * 0.85f), new(radius * 0.85f, -radius * 0.45f), new(radius, radius * 0.2f),
            new(radius * 0.55f, radius * 0.75f), new(0, radius * 0.9f));

        /// <summary>A cylinder that lies across the track.</summary>
        public MeshBuilder Axle(Vector3 centre, float radius, float length, Color color) => mesh.Place(
            new MeshBuilder().Cylinder(new(0, -length / 2, 0), radius, length, color).Build(), centre, Solid.Angles(0, 0, 90));

        /// <summary>A gabled roof whose ridge runs along z.</summary>
        public MeshBuilder Roof(Vector3 eaves, Vector3 size, Color color, Color gable)
        {
            var (x, y, z) = (Vector3.UnitX * size.X / 2, Vector3.UnitY * size.Y, Vector3.UnitZ * size.Z / 2);
            return mesh.Mirrored((_, side) => mesh
                .Polygon(color, eaves + side * (x + z), eaves + side * (x - z), eaves + y - side * z, eaves + y + side * z)
                .Polygon(gable, eaves + side * (x + z), eaves + y + side * z, eaves + side * (z - x)));
        }
    }
}
