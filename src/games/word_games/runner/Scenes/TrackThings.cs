/*
 * Makes the obstacles, coins, words and animals of the track. Meshes are static and shared, while
 * each call to a factory method returns a new Solid with its own volumes, behaviour and
 * animations. The tag on a volume tells a wall from a pickup, and its size is set apart from the
 * mesh, so changing a model doesn't change what the runner hits. Fronts face negative z, where the
 * runner comes from.
 */
using static Zintavo.Games.WordGames.Runner.Scenes.Props;

namespace Zintavo.Games.WordGames.Runner.Scenes;

/// <summary>What the runner meets. Obstacles count as a little smaller than they look, and rewards as larger.</summary>
public static class TrackThings
{
    public const string WallName = "Wagon", LowName = "Log", HighName = "Gate", EnemyName = "Animal";

    /// <summary>
    /// The wooden bands have radius 1.39 against 1.35 for the bales, so they show around them. Here
    /// Mirrored places the wheels at front and back, not left and right.
    /// </summary>
    static readonly Mesh WagonMesh = new MeshBuilder()
        .Box(new(0, 1.5f, 0), new(3.1f, 1.5f, 9), Red).Box(new(0, 2.3f, 0), new(3.3f, 0.25f, 9.2f), Cream)
        .Box(new(0, 1.5f, -4.5f), new(2.4f, 0.3f, 0.1f), Cream)
        .Repeated(3, (mesh, i) => mesh
            .Axle(new(0, 3.2f, 2.9f * (i - 1)), 1.35f, 2.7f, Straw).Axle(new(0, 3.2f, 2.9f * (i - 1)), 1.39f, 0.3f, Wood))
        .Mirrored((mesh, end) => mesh
            .Axle(new(0, 0.9f, end * 3), 0.9f, 3.6f, Wood.Darker(0.3f)).Axle(new(0, 0.9f, end * 3), 0.35f, 3.8f, Cream))
        .Build();

    /// <summary>
    /// The straw core is thinner than the bark but 0.1 longer, so it shows as the cut ends. The
    /// flat arrow lies on the ground before the log and points at it.
    /// </summary>
    static readonly Mesh LogMesh = new MeshBuilder()
        .Axle(new(0, 0.5f, 0), 0.55f, 3.6f, Wood.Darker(0.15f)).Axle(new(0, 0.5f, 0), 0.42f, 3.7f, Straw)
        .Lump(new(-0.9f, 0.95f, 0), 0.35f, Leaf, 5).Place(Toadstool, new(1.1f, 0.9f, 0), Quaternion.Identity, 0.4f)
        .Polygon(Palette.Go, new(-0.9f, 0.08f, -4), new(0, 0.08f, -2), new(0.9f, 0.08f, -4))
        .Build();

    /// <summary>
    /// The white arrow lies at z -0.14, just before the board's face at -0.1, and points down to
    /// where the runner must pass.
    /// </summary>
    static readonly Mesh GateMesh = new MeshBuilder()
        .Mirrored((mesh, side) => mesh.Box(new(side * 1.85f, 2.1f, 0), new(0.28f, 4.2f, 0.28f), Color.White)
            .Lump(new(side * 1.85f, 4.3f, 0), 0.3f, Palette.Gold))
        .Box(new(0, 3.3f, 0), new(3.5f, 1.5f, 0.2f), Palette.Navigate)
        .Polygon(Color.White, new(-0.75f, 3.75f, -0.14f), new(0.75f, 3.75f, -0.14f), new(0, 2.8f, -0.14f))
        .Build();

    /// <summary>
    /// The pale inner ball is smaller but thicker, 0.26 against 0.2, so it stands out on both
    /// faces.
    /// </summary>
    static readonly Mesh CoinMesh = new MeshBuilder()
        .Ball(Vector3.Zero, new Vector3(0.8f, 0.8f, 0.2f), Palette.Gold, 10)
        .Ball(Vector3.Zero, new Vector3(0.52f, 0.52f, 0.26f), Color.Hex(0xFFE680), 8).Build();

    /// <summary>
    /// Steps of 2.4 radians scatter the wool across the back, at x 0, 0.57, -0.85 and so on, while
    /// z moves evenly from front to rear.
    /// </summary>
    static readonly Mesh Sheep = Animal(Color.White, Color.Hex(0xD9B59B)).Repeated(7, (mesh, i) => mesh
        .Ball(new(0.85f * MathF.Sin(i * 2.4f), 2.2f + i % 2 * 0.25f, i * 0.33f - 1.1f), 0.65f, Color.White, 7))
        .Ball(new(0, 2.9f, -1.5f), 0.45f, Color.White, 7).Build();

    static readonly Mesh Pig = Animal(Color.Hex(0xFFA8BE), Color.Hex(0xFFB9CB))
        .Ball(new(0, 1.95f, -2.3f), new Vector3(0.42f, 0.3f, 0.25f), Color.Hex(0xF57F9F), 8).Build();

    static readonly Mesh Star = new MeshBuilder().Lump(Vector3.Zero, 0.22f, Palette.Gold, 4).Build();

    /// <summary>
    /// Unlike the other obstacles this volume isn't a trigger. It reaches from the ground to 4 and
    /// along the wagon's 9 units.
    /// </summary>
    public static Solid Wall() => new(WallName, WagonMesh) { new Volume(new(2.8f, 4, 9), new(0, 2, 0)) { Tag = Tags.Wall } };

    /// <summary>
    /// The trigger is only 0.3 high, while the log's bark reaches 1.05, so a jump needn't clear all
    /// that is seen.
    /// </summary>
    public static Solid Low() => new(LowName, LogMesh) { Obstacle(new(2.8f, 0.3f, 0.2f), 0.15f) };

    /// <summary>
    /// The trigger spans 1.8 to 4.2, which leaves the space below 1.8 for a roll.
    /// </summary>
    public static Solid High() => new Solid(HighName, GateMesh) { Glow = 0.4f }.With(Obstacle(new(2.8f, 2.4f, 0.2f), 3));

    public static Solid Coin(float height)
    {
        // Only the disc turns; shadow and volume stay put. Adding 9 degrees per unit of z puts
        // coins 4.5 apart 40.5 degrees out of step, so a turn seems to travel along the row.
        var disc = new Solid("Disc", CoinMesh) { Glow = 0.6f }.At(0, height, 0);
        return new Solid("Coin")
        {
            disc,
            Shapes.Shadow(0.55f),
            new pickUpObject(),
            Reward(new(2.4f, 2.6f, 1), height),
            new Callbacks { Update = () => disc.Turned(0, 170 * Time.InScene + 9 * disc.WorldLocation.Z, 0) },
        };
    }

    /// <summary>The word's picture in a speech bubble, which grows out of the ground and floats.</summary>
    public static Solid Word(WordRunner word)
    {
        var bubble = new Solid("Bubble") { Solid.Card(Picture.Load("runner/bubble"), 5.4f) };
        // A word without a picture shows an empty bubble. The picture sits 0.3 nearer the runner
        // so that the bubble doesn't cover it.
        if (word.imgSpeech is { } picture) bubble.Add(Solid.Card(picture, 2.9f).At(0, 0.3f, -0.3f));
        var floating = new Animator(
            new AnimationClip("Float", 1.6f, loops: true).Pose(t => bubble.At(0, 3.1f + 0.25f * MathF.Sin(MathF.Tau * t), 0)));
        var appearing = new Callbacks { Shown = Grow };
        // The volume stands on the ground and is 6 high, so it also catches a runner in mid-jump.
        return new Solid("Word") { bubble, Shapes.Shadow(1.4f), word, Reward(new(4.4f, 6, 1), 3), floating, appearing };

        // Growing changes only Stretch and floating only the position, so both can run at once.
        // The added 0.01 keeps the scale from starting at zero.
        void Grow() => _ = new Tween(bubble, 0.5f, Ease.BackOut, t => bubble.Stretch = new Vector3(t + 0.01f));
    }

    /// <summary>
    /// Hands the MovingEnemy back as well, because the caller needs it for the trigger that wakes
    /// it. lastZ becomes the position it moves to.
    /// </summary>
    public static Solid Enemy(RunnerWorld world, bool sheep, float lastZ, out MovingEnemy enemy)
    {
        var body = new Solid("Body", sheep ? Sheep : Pig) { Glow = 0.3f };
        // Grazing rocks the body by 3 degrees. Running is one hop per loop, 0.7 high at the middle
        // and back on the ground at both ends.
        var anim = new Animator(
            new AnimationClip("graze", 2, loops: true).Pose(t => body.Turned(3 * MathF.Sin(MathF.Tau * t), 0, 0)),
            new AnimationClip(Moves.Run, 0.4f, loops: true)
                .Pose(t => body.At(0, 0.7f * MathF.Sin(MathF.PI * t), 0).Turned(10 * MathF.Cos(MathF.PI * t), 0, 0)));
        enemy = new MovingEnemy(world, Sound.Load(sheep ? "runner/baa" : "runner/oink"), anim) { speed = 5, moveToPosZ = lastZ };
        return new Solid(EnemyName) { body, Shapes.Shadow(1.6f), anim, enemy, Obstacle(new(2.2f, 3, 3), 1.5f) };
    }

    /// <summary>Stars that circle a dizzy head.</summary>
    public static Solid Stars() => new("Stars", new MeshBuilder()
        .Repeated(5, (mesh, i) => mesh
            .Place(Star, Vector3.Transform(Vector3.UnitX, Solid.Angles(0, 72 * i, 0)), Quaternion.Identity)).Build())
    { Glow = 0.8f };

    /// <summary>
    /// Height is that of the volume's middle, not its top: a size of 0.3 at 0.15 just touches the
    /// ground.
    /// </summary>
    static Volume Obstacle(Vector3 size, float height) => new(size, Vector3.UnitY * height) { Tag = Tags.Wall, IsTrigger = true };

    static Volume Reward(Vector3 size, float height) => new(size, Vector3.UnitY * height) { Tag = Tags.PickUp, IsTrigger = true };

    /// <summary>
    /// Returns the unfinished builder so that Sheep and Pig can add wool or a snout. The inner
    /// Mirrored runs once for each side, which gives four legs. They are 1 high and reach into the
    /// body, whose underside is at 0.5.
    /// </summary>
    static MeshBuilder Animal(Color coat, Color face) => new MeshBuilder()
        .Ball(new(0, 1.6f, 0), new Vector3(1.3f, 1.1f, 1.6f), coat).Ball(new(0, 2.15f, -1.6f), 0.8f, face)
        .Ball(new(0, 2, -2.38f), 0.13f, Palette.Ink, 6)
        .Mirrored((mesh, side) => mesh
            .Ball(new(side * 0.33f, 2.45f, -2.22f), 0.14f, Palette.Ink, 6)
            .Ball(new(side * 0.9f, 2.6f, -1.5f), new Vector3(0.42f, 0.22f, 0.14f), face.Darker(0.1f), 6)
            .Mirrored((_, end) => mesh.Cylinder(new(side * 0.65f, 0, end * 0.85f), 0.24f, 1, face.Darker(0.15f), sides: 5)));
}
