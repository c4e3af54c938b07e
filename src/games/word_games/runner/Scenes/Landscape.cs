/*
 * Builds the scenery of a track tile as two meshes: Ground, made once and shared, and Mesh, grown
 * from the seed for each instance. Both lay out the left and right side through Mirrored, with z
 * running from 0 to the tile's length. The same seed and props give the same scenery again.
 */
namespace Zintavo.Games.WordGames.Runner.Scenes;

/// <summary>The land on both sides of one tile, merged into a single mesh.</summary>
/// <param name="small">Grows close to the fence.</param>
/// <param name="large">Stands behind that, in two rows.</param>
sealed class Landscape(int seed, Mesh[] small, Mesh[] large)
{
    public const float PathWidth = 3 * LaneChange.LaneWidth;
    /// <summary>
    /// The fence stands 0.4 beyond the verge, on the meadow.
    /// </summary>
    const float Length = TileManager.tileLength, Verge = 1, Meadow = 220, Slab = 10, Fence = PathWidth / 2 + Verge + 0.4f;

    /// <summary>
    /// Must stay above Ground, whose initialiser reads it: static initialisers run from top to
    /// bottom.
    /// </summary>
    static readonly Color Sand = Color.Hex(0xF3D39A);

    /// <summary>
    /// The path with its three lanes, the grass and the fences. No face lies over another, to spare software GL.
    /// </summary>
    public static Mesh Ground { get; } = new MeshBuilder().Repeated((int)(Length / Slab), (mesh, row) =>
    {
        // Slabs are placed by their middle, so row 0 covers z from 0 to 10. Odd rows are slightly
        // darker.
        var z = (row + 0.5f) * Slab;
        for (var lane = -1; lane <= 1; lane++)
        {
            var sand = (lane == 0 ? Sand.Lighter(0.3f) : Sand).Darker(row % 2 * 0.03f);
            mesh.Floor(new(lane * LaneChange.LaneWidth, 0, z), LaneChange.LaneWidth, Slab, sand);
        }
        mesh.Mirrored((_, side) => mesh
            .Floor(new(side * (PathWidth + Verge) / 2, 0, z), Verge, Slab, Sand.Darker(0.14f))
            .Floor(new(side * (PathWidth / 2 + Verge + Meadow / 2), 0, z), Meadow, Slab, Props.Grass.Darker(row % 2 * 0.035f))
            .Box(new(side * Fence, 0.95f, z), new(0.14f, 0.26f, Slab), Color.White)
            .Box(new(side * Fence, 0.7f, z - Slab / 4), new(0.36f, 1.4f, 0.36f), Color.White)
            .Box(new(side * Fence, 0.7f, z + Slab / 4), new(0.36f, 1.4f, 0.36f), Color.White));
    }).Build();

    public Mesh Mesh { get; } = Grow(new Random(seed), small, large);

    static Mesh Grow(Random chance, Mesh[] small, Mesh[] large)
    {
        // One Random serves both sides and all rows, so adding, removing or reordering a draw
        // changes everything grown after it.
        return new MeshBuilder().Mirrored((mesh, side) =>
        {
            Row(mesh, side, small, every: 9, nearest: 9.5f, furthest: 12);
            Row(mesh, side, large, every: 19, nearest: 17, furthest: 21);
            Row(mesh, side, large, every: 28, nearest: 30, furthest: 44);
            Row(mesh, side, [Props.Hill], every: 42, nearest: 72, furthest: 95);
        }).Build();

        void Row(MeshBuilder mesh, int side, Mesh[] props, float every, float nearest, float furthest)
        {
            var next = chance.Next(props.Length);
            for (var z = every / 2; z < Length; z += every)
            {
                // The shift along z is at most a fifth of the spacing. With every at 9 that is 1.8
                // either way, so neighbours stay 5.4 to 12.6 apart.
                var at = new Vector3(side * Between(nearest, furthest), 0, z + Between(-every, every) / 5);
                mesh.Place(props[next++ % props.Length], at, Solid.Angles(0, side * Between(0, 35), 0), Between(0.85f, 1.2f));
            }
        }

        float Between(float least, float most) => float.Lerp(least, most, chance.NextSingle());
    }
}
