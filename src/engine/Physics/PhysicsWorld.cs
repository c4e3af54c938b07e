/*
 * Runs the simulation and gets from its fixtures back to colliders through their Tag. Step lets
 * the bodies take over changes to their nodes, advances the simulation and writes the poses back,
 * and only then reports the contacts gathered meanwhile and updates the triggers. A ray cast keeps
 * its layers, length and nearest hit in one shared field, so it must finish before the next
 * begins.
 */
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using PhysicsVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Zintavo.Engine.Physics;

/// <summary>One scene's simulation. Contacts are told after each step, when bodies may be changed or removed.</summary>
sealed class PhysicsWorld
{
    const float EarthGravity = -9.81f;

    readonly List<Body2D> bodies = [];
    readonly List<(Collider2D A, Collider2D B, Vector2 Point, Vector2 Normal)> collisions = [];
    readonly TriggerWatch triggers;
    readonly RayCastReportFixtureDelegate onRayHit;
    (uint Layers, float Length, RayHit? Nearest) ray;

    public PhysicsWorld()
    {
        triggers = new TriggerWatch(Simulation);
        onRayHit = OnRayHit;
        Simulation.ContactManager.BeginContact += OnContact;
    }

    public World Simulation { get; } = new(new PhysicsVector(0, EarthGravity));

    public Body Add(Body2D owner)
    {
        bodies.Add(owner);
        return Simulation.CreateBody(owner.Node.WorldPosition.ToPhysics());
    }

    public void Remove(Body2D owner, Body body)
    {
        bodies.Remove(owner);
        Simulation.Remove(body);
    }

    public void Step(float seconds)
    {
        foreach (var body in bodies) body.BeforeStep();
        Simulation.Step(seconds);
        foreach (var body in bodies) body.AfterStep();

        for (var i = 0; i < collisions.Count; i++)
        {
            var (a, b, point, normal) = collisions[i];
            // The library's normal points from A to B, while Collision wants it from the other
            // collider to the receiver, so it is turned round for A.
            a.Collide(new Collision(b, point, -normal));
            b.Collide(new Collision(a, point, normal));
        }
        collisions.Clear();
        triggers.Update(bodies);
    }

    /// <summary>Shows each body that far between its last two steps: steps and frames do not keep the same beat.</summary>
    public void Show(float between)
    {
        foreach (var body in bodies) body.Show(between);
    }

    public RayHit? RayCast(Vector2 from, Vector2 to, uint layers)
    {
        ray = (layers, Vector2.Distance(from, to), null);
        // A ray of no length is not cast and gives null.
        if (ray.Length > 0) Simulation.RayCast(onRayHit, from.ToPhysics(), to.ToPhysics());
        return ray.Nearest;
    }

    float OnRayHit(Fixture fixture, PhysicsVector point, PhysicsVector normal, float fraction)
    {
        const float PassThrough = -1;
        if (fixture.Tag is not Collider2D { IsTrigger: false } collider || (collider.Layer & ray.Layers) == 0) return PassThrough;
        ray.Nearest = new RayHit(collider, point.ToVector(), normal.ToVector(), fraction * ray.Length);
        // Returning the fraction cuts the ray off there, so a later report can only be nearer and
        // the last one stands. A fraction of 0.3 on a length of 10 is a distance of 3.
        return fraction;
    }

    bool OnContact(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider2D { IsTrigger: false } a
            || contact.FixtureB.Tag is not Collider2D { IsTrigger: false } b)
            return true;
        contact.GetWorldManifold(out var normal, out var points);
        // Only noted here, because the world is locked during its step and handlers may change
        // bodies.
        collisions.Add((a, b, points[0].ToVector(), normal.ToVector()));
        return true;
    }
}
