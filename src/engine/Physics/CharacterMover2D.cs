namespace Zintavo.Engine.Physics;

/// <summary>Moves a box by ray casts: it stops at the colliders of its layers and feels no force.</summary>
public class CharacterMover2D(Vector2 size, uint platformLayers) : Component
{
    const int Rays = 4;

    // Rays begin this far inside the box, so that a box that rests on something still sees it.
    const float Skin = 0.02f;

    /// <summary>Another collider entered one of this node's triggers.</summary>
    public event Action<Collider2D>? TriggerEntered;

    /// <summary>The last move ended on a platform below.</summary>
    public bool isGrounded { get; private set; }

    /// <summary>What the last move really covered, per second.</summary>
    public Vector2 velocity { get; private set; }

    public void move(Vector2 displacement)
    {
        var from = Node.WorldPosition;
        var across = Vector2.UnitX * Clearance(from, Vector2.UnitX, displacement.X, out _);
        var upwards = Vector2.UnitY * Clearance(from + across, Vector2.UnitY, displacement.Y, out var stopped);
        isGrounded = stopped && displacement.Y < 0;
        Node.WorldPosition = from + across + upwards;
        if (Time.Delta > 0) velocity = (across + upwards) / Time.Delta;
    }

    protected override void OnCreate()
    {
        foreach (var trigger in Node.Components.OfType<Collider2D>().Where(collider => collider.IsTrigger))
            trigger.TriggerEntered += other => TriggerEntered?.Invoke(other);
    }

    /// <summary>How much of a signed distance along an axis is free.</summary>
    float Clearance(Vector2 centre, Vector2 axis, float distance, out bool stopped)
    {
        stopped = false;
        if (distance == 0) return 0;
        var (heading, inner) = (axis * MathF.Sign(distance), size / 2 - new Vector2(Skin));
        var (edge, spread) = (centre + heading * inner, (Vector2.One - axis) * inner);
        var free = MathF.Abs(distance);
        for (var i = 0; i < Rays; i++)
        {
            var origin = edge + spread * (2f * i / (Rays - 1) - 1);
            if (Physics2D.RayCast(origin, origin + heading * (free + Skin), platformLayers) is { } hit)
                (free, stopped) = (hit.Distance - Skin, true);
        }
        return free * MathF.Sign(distance);
    }
}
