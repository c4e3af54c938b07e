/*
 * Keeps the overlapping pairs of the last step and of this one, and tells both colliders of a pair
 * when it appears or disappears. Update asks the world what lies near each moving fixture, OnNear
 * filters the answers into the new list, and the two lists are then compared. The fixture being
 * asked about travels in a field, so Update must not be entered again from a handler.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Manifold = nkast.Aether.Physics2D.Collision.Manifold;
using Overlap = nkast.Aether.Physics2D.Collision.Collision;

namespace Zintavo.Engine.Physics;

/// <summary>Finds the triggers that moving bodies overlap. The library's own sensors would miss kinematic bodies.</summary>
sealed class TriggerWatch
{
    readonly World simulation;
    readonly QueryReportFixtureDelegate onNear;
    List<(Collider2D, Collider2D)> before = [], now = [];
    /// <summary>
    /// Set before each query, because OnNear is handed only the other fixture.
    /// </summary>
    Fixture mover = null!;

    public TriggerWatch(World simulation) => (this.simulation, onNear) = (simulation, OnNear);

    public void Update(List<Body2D> bodies)
    {
        (before, now) = (now, before);
        // After the swap this list still has the pairs of two steps ago.
        now.Clear();
        foreach (var body in bodies)
        {
            // Static bodies ask nothing themselves but are still found by those that move.
            if (body is not { Kind: not BodyKind.Static, Native: { Enabled: true } native }) continue;
            var place = native.GetTransform();
            for (var i = 0; i < native.FixtureList.Count; i++)
            {
                mover = native.FixtureList[i];
                mover.Shape.ComputeAABB(out var reach, ref place, 0);
                simulation.QueryAABB(onNear, ref reach);
            }
        }

        foreach (var (a, b) in before)
            if (!Holds(now, a, b)) Tell(a, b, entered: false);
        // Leavings were told first, so a collider that passes from one trigger to another hears of
        // the exit before the entry.
        foreach (var (a, b) in now)
            if (!Holds(before, a, b)) Tell(a, b, entered: true);
    }

    /// <summary>
    /// Two moving bodies find each other in both orders, so (a, b) and (b, a) count as one pair.
    /// </summary>
    static bool Holds(List<(Collider2D, Collider2D)> pairs, Collider2D a, Collider2D b) =>
        pairs.Contains((a, b)) || pairs.Contains((b, a));

    static void Tell(Collider2D a, Collider2D b, bool entered)
    {
        // An earlier handler of this step may have switched one of them off.
        if (entered && !(a.IsRunning && b.IsRunning)) return;
        a.Trigger(b, entered);
        b.Trigger(a, entered);
    }

    bool OnNear(Fixture other)
    {
        // Returning true keeps the query going; false would end it and lose the remaining
        // fixtures.
        if (other.Body == mover.Body || !(other.IsSensor || mover.IsSensor)) return true;
        var (a, b) = ((Collider2D)mover.Tag, (Collider2D)other.Tag);
        if (!Holds(now, a, b) && Overlaps(mover, other)) now.Add((a, b));
        return true;
    }

    // The library's general test allocates, so it is kept for the shapes that have no test of their own.
    static bool Overlaps(Fixture a, Fixture b)
    {
        var (here, there, contact) = (a.Body.GetTransform(), b.Body.GetTransform(), default(Manifold));
        switch (a.Shape, b.Shape)
        {
            case (CircleShape one, CircleShape two): Overlap.CollideCircles(ref contact, one, ref here, two, ref there); break;
            case (PolygonShape one, PolygonShape two): Overlap.CollidePolygons(ref contact, one, ref here, two, ref there); break;
            case (PolygonShape one, CircleShape two):
                Overlap.CollidePolygonAndCircle(ref contact, one, ref here, two, ref there);
                break;
            // Swapped to reach the polygon and circle case above; whether two shapes overlap does
            // not depend on their order.
            case (CircleShape, PolygonShape): return Overlaps(b, a);
            default: return Overlap.TestOverlap(a.Shape, 0, b.Shape, 0, ref here, ref there);
        }
        return contact.PointCount > 0;
    }
}
