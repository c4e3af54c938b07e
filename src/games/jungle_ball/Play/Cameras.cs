/*
 * Moves a world camera after its target once a frame. Follower does this in the late update and
 * leaves the choice of the point to Aim, which gets the target's position and the point looked at
 * now. It must sit on a WorldCamera, or the cast fails.
 */
namespace Zintavo.Games.JungleBall.Play;

/// <summary>Keeps the world camera that it is on over a target.</summary>
public abstract class Follower(Node targetTransform) : Component
{
    public Vector2 offset { get; init; }

    protected abstract Vector2 Aim(Vector2 target, Vector2 now);

    protected override void OnLateUpdate()
    {
        var camera = (WorldCamera)Node;
        camera.LookAt = Aim(targetTransform.Position, camera.LookAt);
    }
}

/// <summary>A level's camera: it follows sideways only.</summary>
public sealed class cameraMoveMent(Node ball) : Follower(ball)
{
    protected override Vector2 Aim(Vector2 target, Vector2 now) => now with { X = target.X + offset.X };
}

/// <summary>
/// Centres on the target in both directions; offset has no effect here.
/// </summary>
public sealed class MyCameraMovement(Node ball) : Follower(ball)
{
    protected override Vector2 Aim(Vector2 target, Vector2 now) => target;
}

/// <summary>
/// Follows in both directions, but only the X of offset counts.
/// </summary>
public sealed class FollowBallFall(Node ball) : Follower(ball)
{
    protected override Vector2 Aim(Vector2 target, Vector2 now) => target with { X = target.X + offset.X };
}
