namespace Zintavo.Engine.Physics;

public readonly record struct RayHit(Collider2D Collider, Vector2 Point, Vector2 Normal, float Distance);

/// <summary>The current scene's 2D physics, in the metres of a world camera.</summary>
public static class Physics2D
{
    public const uint AllLayers = uint.MaxValue;

    /// <summary>Every scene begins with the earth's.</summary>
    public static Vector2 Gravity
    {
        get => World.Simulation.Gravity.ToVector();
        set => World.Simulation.Gravity = value.ToPhysics();
    }

    internal static PhysicsWorld World => Host.Current.Physics;

    /// <summary>
    /// The nearest solid collider of those layers on the way; triggers, and any that the ray starts in, are passed.
    /// </summary>
    public static RayHit? RayCast(Vector2 from, Vector2 to, uint layers = AllLayers) => World.RayCast(from, to, layers);

    /// <summary>A collider, solid or trigger, that holds the point.</summary>
    public static Collider2D? At(Vector2 point) => World.Simulation.TestPoint(point.ToPhysics())?.Tag as Collider2D;

    internal static Vector2 ToVector(this nkast.Aether.Physics2D.Common.Vector2 v) => new(v.X, v.Y);

    internal static nkast.Aether.Physics2D.Common.Vector2 ToPhysics(this Vector2 v) => new(v.X, v.Y);
}
