/*
 * Models the scenery out of simple solids, with y up and the front at negative z. The meshes are
 * static and built once, so tiles that use the same prop share one. Private helpers make the
 * families that differ in colour or size. Some of them return the unfinished builder, so that a
 * prop can add parts before Build, as AppleTree and Barn do.
 */
namespace Zintavo.Games.WordGames.Runner.Scenes;

/// <summary>What stands beside the track. Each stands on its origin, with its front towards the runner.</summary>
static class Props
{
    /// <summary>
    /// The colours stand above the meshes because static initialisers run in order; a mesh built
    /// before them would get default colours.
    /// </summary>
    public static readonly Color Grass = Color.Hex(0x86D35B), Wood = Color.Hex(0xB5763F), Cream = Color.Hex(0xFFF4DC);
    public static readonly Color Red = Color.Hex(0xEE5253), Straw = Color.Hex(0xF7CE55), Leaf = Color.Hex(0x45B558);

    /// <summary>
    /// Steps of 1.1 radians spread six apples almost evenly round the crown, at heights 5.6, 6.3
    /// and 7. At 3 from the trunk they sit half sunk in the crown, whose radius is 3.1.
    /// </summary>
    public static Mesh AppleTree { get; } = Tree(Leaf).Repeated(6, (mesh, i) => mesh
        .Lump(new(3 * MathF.Sin(i * 1.1f + 0.5f), 5.6f + i % 3 * 0.7f, 3 * MathF.Cos(i * 1.1f + 0.5f)), 0.45f, Red, 4)).Build();

    public static Mesh LimeTree { get; } = Tree(Color.Hex(0x9BDB4D)).Build();
    public static Mesh Blossom { get; } = Tree(Color.Hex(0xFFA9CF)).Build();
    public static Mesh Maple { get; } = Tree(Color.Hex(0xFF9A3D)).Build();

    /// <summary>
    /// Three cones, each 4 high, start at 2, 4.4 and 6.8, so each overlaps the one below by 1.6.
    /// The trunk ends at 2.2, just inside the lowest.
    /// </summary>
    public static Mesh Pine { get; } = Standing(2.8f).Cylinder(Vector3.Zero, 0.5f, 2.2f, Wood, sides: 5)
        .Repeated(3, (mesh, i) => mesh
            .Cylinder(new(0, 2 + i * 2.4f, 0), 3.1f - i * 0.75f, 4, Color.Hex(0x1F9E6B).Lighter(i * 0.1f), 0, 7)).Build();

    public static Mesh Bush { get; } = new MeshBuilder()
        .Lump(new(0, 0.7f, 0), 1.3f, Leaf).Lump(new(1.1f, 0.5f, -0.4f), 0.9f, Leaf.Lighter(0.15f), 5).Build();

    public static Mesh Stone { get; } = new MeshBuilder().Lump(new(0, 0.4f, 0), 1.1f, Color.Hex(0xC3CADB), 5).Build();
    public static Mesh Tulips { get; } = Flowers(Color.Hex(0xFF5C8A));
    public static Mesh Daisies { get; } = Flowers(Color.White);
    public static Mesh Bluebells { get; } = Flowers(Color.Hex(0xA48BFF));

    /// <summary>
    /// The flower head is built lying flat, then tilted 55 degrees towards the runner. Its dark
    /// middle lies 0.05 above the petals so that the two faces don't coincide.
    /// </summary>
    public static Mesh Sunflower { get; } = new MeshBuilder().Cylinder(Vector3.Zero, 0.12f, 3.2f, Leaf, sides: 3)
        .Lump(new(0.4f, 1.5f, 0), 0.45f, Leaf, 3)
        .Place(new MeshBuilder().Disc(Vector3.Zero, 1, Color.Hex(0xFFD21F), 9)
            .Disc(new(0, 0.05f, 0), 0.48f, Wood.Darker(0.3f), 7).Build(),
            new(0, 3.3f, -0.2f), Solid.Angles(-55, 0, 0)).Build();

    public static Mesh Pumpkin { get; } = new MeshBuilder()
        .Lump(new(0, 0.7f, 0), 1, Color.Hex(0xFF8A1F), 7).Cylinder(new(0, 1.5f, 0), 0.15f, 0.5f, Leaf, sides: 3).Build();

    public static Mesh Toadstool { get; } = Mushroom(Red, 0.3f);
    public static Mesh GiantToadstool { get; } = Mushroom(Red, 1.2f);
    public static Mesh VioletToadstool { get; } = Mushroom(Palette.Dragon, 1);
    public static Mesh RedHouse { get; } = House(Cream, Red).Build();
    public static Mesh BlueHouse { get; } = House(Color.Hex(0xFFE38A), Color.Hex(0x4C8DF0)).Build();
    /// <summary>
    /// The silo's centre is 5.5 back and its radius 2, so it starts at 3.5, clear of the house wall
    /// at 3.
    /// </summary>
    public static Mesh Barn { get; } = House(Red, Color.Hex(0x8B93AD)).Cylinder(new(0, 0, 5.5f), 2, 9, Cream)
        .Lump(new(0, 9, 5.5f), 2.1f, Red).Build();
    public static Mesh Haystack { get; } = Standing(2.6f)
        .Lathe(Vector3.Zero, Straw, 8, new(2.3f, 0), new(2.2f, 1.8f), new(1.3f, 3.3f), new(0, 4)).Build();
    public static Mesh RedTent { get; } = Tent(Red);
    public static Mesh BlueTent { get; } = Tent(Palette.Navigate);

    /// <summary>
    /// Each sail is built upright from the origin, so that turning it swings it about the hub. The
    /// hub is at z -3, in front of the tower, which is narrower than that at the height of the
    /// sails. The sails are part of the mesh and can't turn on their own.
    /// </summary>
    public static Mesh Windmill { get; } = Standing(3.6f)
        .Cylinder(Vector3.Zero, 3, 8, Cream, 2, 8).Cylinder(new(0, 8, 0), 2.5f, 2.6f, Red, 0, 8)
        .Box(new(0, 1.1f, -2.8f), new(1.3f, 2.2f, 0.4f), Wood)
        .Repeated(4, (mesh, i) => mesh.Place(
            new MeshBuilder().Box(new(0, 2.6f, 0), new(0.25f, 5.2f, 0.25f), Wood)
                .Box(new(0.75f, 3.3f, 0), new(1.3f, 3.6f, 0.1f), Color.White).Build(),
            new(0, 7.4f, -3), Solid.Angles(0, 0, 35 + 90 * i))).Build();

    /// <summary>
    /// The strings share one foot and lean -17, 0 and 17 degrees. The colour index runs 0, 3, 1, so
    /// PartyColors needs at least four entries.
    /// </summary>
    public static Mesh Balloons { get; } = new MeshBuilder().Repeated(3, (mesh, i) => mesh.Place(
        new MeshBuilder().Cylinder(Vector3.Zero, 0.04f, 3.4f, Cream, sides: 3)
            .Ball(new(0, 4, 0), new Vector3(0.65f, 0.8f, 0.65f), Flourish.PartyColors[i * 3 % 5], 7).Build(),
        Vector3.Zero, Solid.Angles(0, 0, 17 * (i - 1)))).Build();

    /// <summary>
    /// Sand, water and lily pads lie 0.08 above one another, which keeps flat faces from fighting
    /// for the same depth.
    /// </summary>
    public static Mesh Pond { get; } = new MeshBuilder()
        .Disc(new(0, 0.08f, 0), 6, Color.Hex(0xF5E3AE)).Disc(new(0, 0.16f, 0), 5.3f, Color.Hex(0x5CC8F5))
        .Box(new(0, 0.5f, 0), new(3.4f, 0.7f, 1.3f), Red).Box(new(0, 0.9f, 0), new(0.2f, 0.3f, 0.2f), Wood)
        .Roof(new(0, 1.1f, 0), new(2.8f, 3.4f, 0.1f), Color.White, Color.White)
        .Repeated(3, (mesh, i) => mesh
            .Disc(new(3.4f * MathF.Sin(i * 2.2f + 1), 0.24f, 3.4f * MathF.Cos(i * 2.2f + 1)), 0.6f, Leaf, 6)).Build();

    /// <summary>
    /// Wide at the foot: even at the largest scale Landscape uses, 1.2, it reaches 26.4 from its
    /// centre, and the centres start at 72.
    /// </summary>
    public static Mesh Hill { get; } = new MeshBuilder()
        .Lathe(Vector3.Zero, Grass.Darker(0.04f), 9, new(22, 0), new(16, 5), new(8, 8.5f), new(0, 9.5f)).Build();

    /// <summary>Begins a prop with its shadow, which is simply darker grass.</summary>
    static MeshBuilder Standing(float radius) => new MeshBuilder().Disc(new(0.5f, 0.08f, 0.3f), radius, Grass.Darker(0.17f), 9);

    /// <summary>
    /// The trunk ends at 4, inside the crown, whose underside is at about 3.4.
    /// </summary>
    static MeshBuilder Tree(Color crown) => Standing(3).Cylinder(Vector3.Zero, 0.65f, 4, Wood, 0.4f, 5)
        .Lump(new(0, 6, 0), 3.1f, crown, 7).Lump(new(1.7f, 4.6f, -1.2f), 1.7f, crown.Lighter(0.18f), 5);

    static Mesh Flowers(Color petals) => new MeshBuilder().Repeated(3, (mesh, i) =>
    {
        // Gives heads at x -0.8, 0 and 0.8, with the middle one 0.3 higher and 0.8 further back.
        // The stem starts below the head and takes its length from the head's height.
        var head = new Vector3(i * 0.8f - 0.8f, 0.7f + i % 2 * 0.3f, i % 2 * 0.8f);
        mesh.Lathe(head with { Y = 0 }, Leaf, 3, new(0.1f, 0), new(0.04f, head.Y))
            .Disc(head, 0.42f, petals, 6).Disc(head + Vector3.UnitY * 0.04f, 0.16f, Palette.Gold, 5);
    }).Build();

    /// <summary>
    /// Built at full size and scaled as a whole, so shadow, stem and spots keep their proportions.
    /// The spots depend on the cap's outline: radius 1.95 and height 4.95 is the middle of its
    /// slope from 2.6 to 1.3, which falls at about 35 degrees. Change the outline and the spots
    /// must move too.
    /// </summary>
    static Mesh Mushroom(Color cap, float scale) => new MeshBuilder().Place(Standing(2.8f)
        .Cylinder(Vector3.Zero, 1.1f, 3.4f, Cream, 0.8f, 6)
        .Lathe(new(0, 3.2f, 0), cap, 9, new(0, 0), new(3.2f, 0), new(2.6f, 1.3f), new(1.3f, 2.2f), new(0, 2.4f))
        .Repeated(5, (mesh, i) => mesh.Place(new MeshBuilder().Disc(new(0, 0.08f, 0), 0.5f, Color.White, 6).Build(),
            new Vector3(1.95f * MathF.Sin(i * 1.26f), 4.95f, 1.95f * MathF.Cos(i * 1.26f)), Solid.Angles(35, i * 72, 0)))
        .Build(), Vector3.Zero, Quaternion.Identity, scale).Build();

    /// <summary>
    /// The roof is 7.4 by 6.6 over walls of 6 by 6, so it overhangs 0.7 at the sides and 0.3 at
    /// front and back. Door and windows stick out 0.1 from the walls.
    /// </summary>
    static MeshBuilder House(Color walls, Color roof) => Standing(5)
        .Box(new(0, 2.2f, 0), new(6, 4.4f, 6), walls).Roof(new(0, 4.3f, 0), new(7.4f, 3, 6.6f), roof, walls)
        .Box(new(1.8f, 6.4f, 1), new(0.9f, 2, 0.9f), Wood).Box(new(0, 1.3f, -3), new(1.4f, 2.6f, 0.2f), Wood)
        .Mirrored((mesh, side) => mesh
            .Box(new(side * 1.9f, 2.6f, -3), new(1.2f, 1.3f, 0.2f), Color.Hex(0x8FD8FF))
            .Box(new(side * 3, 2.6f, 0), new(0.2f, 1.3f, 2.6f), Color.Hex(0x8FD8FF)));

    static Mesh Tent(Color stripe) => Standing(4.8f).Repeated(12, (mesh, i) =>
    {
        // An even number of wedges is needed for the stripes to alternate all the way round, as
        // wedge 11 meets wedge 0.
        var color = i % 2 == 0 ? stripe : Color.White;
        mesh.Polygon(color, Rim(i, 3.8f, 0), Rim(i + 1, 3.8f, 0), Rim(i + 1, 3.6f, 3.4f), Rim(i, 3.6f, 3.4f))
            .Polygon(color, Rim(i, 4.3f, 3.3f), Rim(i + 1, 4.3f, 3.3f), new(0, 7, 0));

        // Step 12 comes back to step 0, which closes the ring.
        static Vector3 Rim(int step, float radius, float y) =>
            new(radius * MathF.Sin(step * MathF.Tau / 12), y, radius * MathF.Cos(step * MathF.Tau / 12));
    }).Lump(new(0, 7.2f, 0), 0.5f, Palette.Gold, 4).Build();
}
