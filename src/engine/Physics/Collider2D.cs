using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Zintavo.Engine.Physics;

/// <param name="Normal">Points from the other collider to this one.</param>
public readonly record struct Collision(Collider2D Other, Vector2 Point, Vector2 Normal);

/// <summary>A shape of its node's body, in world units from the node's position. The node's scale does not change it.</summary>
public abstract class Collider2D : Component
{
    readonly List<Fixture> fixtures = [];

    /// <summary>Began to touch another solid collider.</summary>
    public event Action<Collision>? Collided;

    /// <summary>Began to overlap another collider, where one of the two is a trigger and one is on a moving body.</summary>
    public event Action<Collider2D>? TriggerEntered;

    public event Action<Collider2D>? TriggerLeft;

    public bool IsTrigger { get; init; }
    public float Friction { get; init; } = 0.4f;

    /// <summary>From 0 to 1; of two colliders the bouncier one counts.</summary>
    public float Bounce { get; init; }

    /// <summary>One bit, by which ray casts choose what they hit.</summary>
    public uint Layer { get; init; } = 1;

    /// <summary>What kind of thing it is, for the game's own use.</summary>
    public string Tag { get; set; } = "";

    public Body2D Body => field ??= Node.Get<Body2D>() ?? Node.Attach(new Body2D(BodyKind.Static));

    private protected abstract IEnumerable<Shape> Shapes();

    protected override void OnEnable() => Rebuild();

    protected override void OnDisable() => Rebuild();

    internal void Collide(Collision collision)
    {
        if (!IsDestroyed) Faults.Guard((Collided, collision), static call => call.Collided?.Invoke(call.collision));
    }

    internal void Trigger(Collider2D other, bool entered)
    {
        if (!IsDestroyed) Faults.Guard((handlers: entered ? TriggerEntered : TriggerLeft, other), static call =>
            call.handlers?.Invoke(call.other));
    }

    private protected void Rebuild()
    {
        // A body that is already gone took its fixtures with it.
        for (var i = fixtures.Count - 1; i >= 0; i--)
            if (fixtures[i].Body is { World: not null } body) body.Remove(fixtures[i]);
        fixtures.Clear();
        if (!IsRunning) return;
        foreach (var shape in Shapes()) Add(shape);
        Body.FollowNode();
        Body.Refresh();
    }

    private protected void Add(Shape shape)
    {
        var fixture = Body.Native.CreateFixture(shape);
        (fixture.Tag, fixture.IsSensor, fixture.Friction, fixture.Restitution) = (this, IsTrigger, Friction, Bounce);
        fixtures.Add(fixture);
    }
}
