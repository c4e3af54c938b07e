/*
 * Drives the ball of each sport through its collider's events and the physics step. OnCreate
 * passes triggers to Entered and collisions to Hit, both only in PLAY, and subclasses override
 * these two to change what counts as a goal. OnPhysicsStep limits the speed, spins the ball and
 * frees it when a player has it stuck.
 */
namespace Zintavo.Games.BallSports.Play;

/// <summary>What every ball does: keep to its speed limit, spin, sound when it bounces, and score.</summary>
public abstract class SportBall(Match gm) : Component
{
    const float TopSpeed = 15, DegreesPerStep = -6;
    const float PinchedWithin = 0.9f, LongestPinch = 0.4f, OverTheHeads = 1.4f, PopSideways = 3, PopUpwards = 8;
    const float TroddenIn = Court.Floor + Court.BallRadius / 2;

    static readonly Vector2 IntoTheNet = new(5, 5);

    (Vector2 At, float Seconds) pinch;

    Body2D myRig => gm.BallBody;

    /// <summary>
    /// The ball flies off at (5, 5) from P2Goal but keeps half its speed in P1Goal. The match's
    /// waiting routine gets 1 for P2Goal and 2 for P1Goal.
    /// </summary>
    protected virtual void Entered(string trigger)
    {
        if (trigger is not (Court.P1Goal or Court.P2Goal)) return;
        myRig.Velocity = trigger == Court.P2Goal ? IntoTheNet : myRig.Velocity / 2;
        AssetManager.Use.PlaySound(SportSound.Applause);
        StartRoutine(gm.CreateBallWait(trigger == Court.P2Goal ? 1 : 2));
    }

    protected virtual void Hit(string tag)
    {
        if (tag is Court.Ground or Court.Holder) AssetManager.Use.PlayBounce();
        else if (tag == Court.Ram) AssetManager.Use.PlayRam();
    }

    protected override void OnCreate()
    {
        var shape = Node.Get<Collider2D>()!;
        shape.TriggerEntered += other =>
        {
            if (gm.gameMode == GameMode.PLAY) Entered(other.Node.Name);
        };
        shape.Collided += collision =>
        {
            if (gm.gameMode == GameMode.PLAY) Hit(collision.Other.Tag);
        };
    }

    protected override void OnPhysicsStep()
    {
        // Each axis is limited by itself, so a diagonal shot can reach about 21.2. This runs in
        // every game mode, unlike the steps below.
        myRig.Velocity = Vector2.Clamp(myRig.Velocity, new Vector2(-TopSpeed), new Vector2(TopSpeed));
        if (gm.gameMode != GameMode.PLAY) return;
        Node.Rotation += DegreesPerStep * MathF.Sign(myRig.Velocity.X);
        // A ball pressed below TroddenIn pops out at once. Otherwise it must stay against a player
        // and within one ball radius of pinch.At for more than 0.4 seconds; moving farther or
        // losing contact restarts the clock at the new place.
        var holder = IsAgainst(gm.player1) ? gm.player1 : IsAgainst(gm.player2) ? gm.player2 : null;
        if (holder is not null && Node.Y < TroddenIn) PopOut(holder);
        else if (holder is null || Vector2.Distance(Node.Position, pinch.At) > Court.BallRadius) pinch = (Node.Position, 0);
        else if ((pinch.Seconds += Time.Delta) > LongestPinch) PopOut(holder);
    }

    /// <summary>
    /// Tests a box, not a circle: an offset of (0.8, 0.8) counts as contact although the distance
    /// is about 1.13.
    /// </summary>
    bool IsAgainst(PlayerScripts player) =>
        Vector2.Abs(Node.Position - player.Node.Position) is { X: < PinchedWithin, Y: < PinchedWithin };

    // Players never give way to the ball, and could hold it for ever against the net, the ground or each other.
    void PopOut(PlayerScripts holder)
    {
        gm.CreateHitEffect(Node.Position);
        // The new height is 1.4 above the holder, outside the 0.9 contact box, so the next step
        // does not find the ball against that same player unless it has come back.
        myRig.Reset(Node.Position with { Y = holder.Node.Y + OverTheHeads });
        myRig.Velocity = new Vector2(Rand.Float(-PopSideways, PopSideways), PopUpwards);
    }
}

public sealed class SoccerBallController(Match gm) : SportBall(gm);

public sealed class VolleyballBallController(Match gm) : SportBall(gm);

/// <summary>The basketball, which counts only when it has come into the hoop from above.</summary>
public sealed class BallController(Match gm) : SportBall(gm)
{
    /// <summary>
    /// Set by the upper trigger and cleared by a player, the ground or a counted goal. UpperGoal
    /// followed by P1Goal scores, while P1Goal reached from below without it does nothing.
    /// </summary>
    bool canBeGoal;

    protected override void Entered(string trigger)
    {
        if (trigger.Contains("Player")) canBeGoal = false;
        else if (trigger == Court.UpperGoal) canBeGoal = true;
        else if (canBeGoal && trigger is Court.P1Goal or Court.P2Goal)
        {
            canBeGoal = false;
            base.Entered(trigger);
        }
    }

    protected override void Hit(string tag)
    {
        base.Hit(tag);
        if (tag == Court.Ground) canBeGoal = false;
    }
}
