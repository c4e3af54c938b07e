/*
 * Builds the court from colliders and sprites. Build lays floor and ceiling and calls Half for
 * each side, which adds a wall, the sport's goal and a bumper; volleyball gets a net as well.
 * Measures are given for the right half, and a side of -1 mirrors them to the left. Tags and names
 * such as Ram or P1Goal tell one collider from another.
 */
namespace Zintavo.Games.BallSports.Scenes;

/// <summary>The court in world units: a closed box that fills the screen, with the sport's goals in it.</summary>
public static class Court
{
    public const string P1Goal = nameof(P1Goal), P2Goal = nameof(P2Goal), UpperGoal = nameof(UpperGoal);
    public const string Ground = nameof(Ground), Holder = nameof(Holder), Ram = nameof(Ram);

    /// <summary>The layer of all that stops a player.</summary>
    public const uint Platform = 2;

    /// <summary>
    /// The inner faces of the slabs lie on these lines: the floor slab is 6 thick and centred at
    /// -6, so its top is at -3.
    /// </summary>
    public const float HalfWidth = 8, Ceiling = 5, Floor = -3, BallRadius = 0.38f;

    // Far thicker than a player, who therefore cannot press the ball through.
    const float Thickness = 6;
    const float RimHeight = 0.7f, RimX = 5.6f, BoardX = 7.6f, GoalMouth = 6.6f, Crossbar = 0, NetTop = -0.8f;

    /// <param name="bumper">Makes the behaviour of a bumper.</param>
    public static Node Build(Sport sport, Func<Component> bumper) => new("Court")
    {
        Slab(Ground, 4 * HalfWidth, Thickness).At(0, Floor - Thickness / 2),
        Slab(Holder, 4 * HalfWidth, Thickness).At(0, Ceiling + Thickness / 2),
        Half(sport, -1, bumper()),
        Half(sport, 1, bumper()),
        sport == Sport.Volleyball ? Net() : new Node(),
    };

    public static Node HitEffect()
    {
        var sprite = new Sprite((Picture?)null, 1.8f).Named("HitEffect");
        return sprite.With(new HitEffectScript(sprite, AssetManager.Use.hitSprites));
    }

    /// <param name="side">-1 for the child's half, 1 for the computer's.</param>
    static Node Half(Sport sport, int side, Component bumper)
    {
        // P1Goal is the goal in the child's own half. In volleyball it is a strip on the floor,
        // 7.24 wide and centred 4.19 from the middle, so it runs from 0.57 to 7.81.
        var goal = side < 0 ? P1Goal : P2Goal;
        return new Node("Half")
        {
            Slab(Holder, Thickness, 4 * Ceiling).At(side * (HalfWidth + Thickness / 2), 0),
            sport == Sport.BasketBall ? Hoop(side, goal)
            : sport == Sport.Soccer ? Goal(side, goal)
            : [Trigger(goal, HalfWidth - 2 * BallRadius, 0.1f).At(side * (HalfWidth / 2 + BallRadius / 2), Floor)],
            new Sprite("ball_sports/bumper", 1.2f).Named("Bumper").At(side * HalfWidth, 2.95f)
                .With(new CircleCollider(0.6f), bumper),
        };
    }

    /// <summary>
    /// Both triggers span 6.2 to 7 across, at heights 0.9 and 0.05, so a ball falling through the
    /// hoop meets UpperGoal before the goal, and one rising from below meets them the other way
    /// round. The pieces on layer 1 are not on Platform and do not stop a player.
    /// </summary>
    static Node[] Hoop(int side, string goal) =>
    [
        new Sprite(Sport.BasketBall.Key("hoop"), 3, 6).At(side * 6.5f, 0).Scaled(side, 1),
        Solid(Ram, new CircleCollider(0.07f) { Tag = Ram }).At(side * RimX, RimHeight),
        Shape(Ram, side, 1, new(BoardX, RimHeight - 0.2f), new(HalfWidth, RimHeight - 0.9f), new(HalfWidth, 2.9f),
            new(BoardX, 2.9f)),
        Shape("Net", side, 1, new(RimX, RimHeight), new(RimX + 0.35f, RimHeight - 0.9f), new(RimX + 0.08f, RimHeight)),

        // The stand's sloping foot rolls the ball back out of the corner.
        Shape(Holder, side, Platform, new(7.2f, Floor), new(HalfWidth, Floor), new(HalfWidth, Floor + 1.2f)),
        Trigger(UpperGoal, 0.8f, 0.05f).At(side * (RimX + BoardX) / 2, RimHeight + 0.2f),
        Trigger(goal, 0.8f, 0.05f).At(side * (RimX + BoardX) / 2, RimHeight - 0.65f),
    ];

    /// <summary>
    /// The trigger reaches from 7.3 to the wall at 8 and from the floor up to -0.6. It thus begins
    /// 0.7 behind the mouth, and a ball that only touches the front does not count.
    /// </summary>
    static Node[] Goal(int side, string goal) =>
    [
        new Sprite(Sport.Soccer.Key("goal"), 2, 4).At(side * 7, -1.2f).Scaled(side, 1),

        // The roof slopes, so that no ball comes to rest on it.
        Shape(Ram, side, 1, new(GoalMouth, Crossbar), new(HalfWidth, Crossbar), new(HalfWidth, Crossbar + 0.6f)),
        Trigger(goal, 0.7f, 2.4f).At(side * 7.65f, Floor + 1.2f),
    ];

    /// <summary>
    /// The top is a point at -0.8 with shoulders at -0.95, which leaves no flat edge for the ball
    /// to rest on. On the Platform layer the net also keeps each player in their own half.
    /// </summary>
    static Node Net() => new("Net")
    {
        new Sprite(Sport.Volleyball.Key("net"), 0.8f, 2.6f).At(0, Floor + 1.1f),
        Shape(Holder, 1, Platform, new(-0.12f, Floor), new(0.12f, Floor), new(0.12f, NetTop - 0.15f), new(0, NetTop),
            new(-0.12f, NetTop - 0.15f)),
    };

    static Node Solid(string name, Collider2D collider) => new(name) { collider };

    static Node Slab(string tag, float width, float height) =>
        Solid(tag, new BoxCollider(width, height) { Tag = tag, Layer = Platform });

    /// <summary>
    /// Without a tag, so the node's name is what tells one trigger from another.
    /// </summary>
    static Node Trigger(string name, float width, float height) =>
        Solid(name, new BoxCollider(width, height) { IsTrigger = true });

    /// <summary>
    /// Corners are written for the right half. A side of -1 negates each X, which also reverses
    /// their winding, so the collider gets corners in either order.
    /// </summary>
    static Node Shape(string tag, int side, uint layer, params Vector2[] corners) =>
        Solid(tag, new PolygonCollider([.. corners.Select(corner => corner with { X = side * corner.X })])
        {
            Tag = tag,
            Layer = layer,
        });
}
