/*
 * Turns a clip's progress into a Pose for the child. For wraps each pose function in a clip that
 * passes its result to the given figure's Hold, so an Animator made here drives just that figure.
 * The pose functions keep no state and work out the whole pose from the moment alone. Several are
 * variations on Standing, Running or Leaping, so a change to one of those three also shows in the
 * moves built on it.
 */
namespace Zintavo.Games.WordGames.Runner.Scenes;

/// <summary>The child's animations, each a pose for every moment from 0 to 1.</summary>
static class FigureMoves
{
    public static Animator For(Figure figure)
    {
        // SetOff is a leap whose turn shrinks from 180 through 90 at half time to 0, so the child
        // ends it facing the way it runs.
        return new Animator(
            Loop(Moves.Wave, 2.4f, Waving),
            Loop(Moves.Stand, 2.4f, Standing),
            Loop(Moves.Run, 0.52f, Running),
            Once(Moves.SetOff, 0.55f, t => Leaping(t) with { Turn = 180 * (1 - t) }),
            Once(Moves.Jump, 0.8f, Leaping),
            Once(Moves.Roll, PlayerController.RollSeconds, Rolling),
            Once(Moves.StrafeLeft, 0.3f, t => Strafing(t, -1)),
            Once(Moves.StrafeRight, 0.3f, t => Strafing(t, 1)),
            Once(Moves.StumbleLeft, 0.7f, t => Stumbling(t, -1)),
            Once(Moves.StumbleRight, 0.7f, t => Stumbling(t, 1)),
            Once(Moves.Fall, 0.9f, Falling, next: null));

        AnimationClip Loop(string name, float seconds, Func<float, Pose> pose) =>
            new AnimationClip(name, seconds, loops: true).Pose(t => figure.Hold(pose(t)));

        // A one-shot move leads back to Run unless the caller names another clip. Fall passes
        // null, so no run follows it.
        AnimationClip Once(string name, float seconds, Func<float, Pose> pose, string? next = Moves.Run) =>
            new AnimationClip(name, seconds) { Next = next }.Pose(t => figure.Hold(pose(t)));
    }

    /// <summary>
    /// A full wave: 0 at both ends, so a loop closes without a jump.
    /// </summary>
    static float Swing(float t) => MathF.Sin(MathF.Tau * t);

    /// <summary>
    /// Half a wave: 0 at both ends and 1 in the middle.
    /// </summary>
    static float Arc(float t) => MathF.Sin(MathF.PI * t);

    static Pose Standing(float t) =>
        new(Lift: 0.03f * Swing(t), Nod: 3 * Swing(t), LeftArmOut: 14 + 3 * Swing(t), RightArmOut: 14);

    static Pose Waving(float t) =>
        Standing(t) with { Turn = 165, Tilt = 3 * Swing(t), Nod = -6, RightArmOut = 128 + 20 * Swing(4 * t) };

    static Pose Running(float t)
    {
        // The sine swings the limbs and the cosine, a quarter cycle apart, bends the knees: the
        // left knee goes from 103 at 0 to 7 at 0.5. Abs lifts the body twice a cycle, once for
        // each step.
        var (stride, recovery) = MathF.SinCos(MathF.Tau * t);
        return new Pose(
            Lift: 0.28f * MathF.Abs(stride), Lean: 10, Turn: 9 * stride, Tilt: 3 * stride, Nod: -10,
            LeftArm: -65 * stride, RightArm: 65 * stride, LeftArmOut: 22, RightArmOut: 22, Elbows: 75,
            LeftLeg: 58 * stride, RightLeg: -58 * stride, LeftKnee: 55 + 48 * recovery, RightKnee: 55 - 48 * recovery);
    }

    static Pose Leaping(float t) => new(
        Lift: 1.3f * Arc(t), Lean: 8, Nod: -12, LeftArmOut: 40 + 95 * Arc(t), RightArmOut: 40 + 95 * Arc(t),
        LeftLeg: 70 * Arc(t), RightLeg: -25 * Arc(t), LeftKnee: 95 * Arc(t), RightKnee: 85 * Arc(t));

    static Pose Rolling(float t)
    {
        // The hips circle the middle of the curled body, which rolls along the ground.
        var (ahead, up) = MathF.SinCos(2 * MathF.Tau * t + 0.9f);
        // Lean and the circling hips both make two whole turns, so they must change together.
        return new Pose(
            Lift: -0.2f - 0.7f * up, Back: 0.7f * ahead, Lean: 720 * t + 20, Nod: 65, LeftArm: 60, RightArm: 60, Elbows: 80,
            LeftLeg: 125, RightLeg: 125, LeftKnee: 130, RightKnee: 130);
    }

    /// <summary>
    /// Half the time gives one step of the run in the whole move.
    /// </summary>
    static Pose Strafing(float t, int side) =>
        Running(t / 2) with { Lift = 0.45f * Arc(t), Turn = side * 30, Tilt = -side * 24 * Arc(t) };

    static Pose Stumbling(float t, int side) => Running(t) with
    {
        Lean = 28 * Arc(t),
        Tilt = -side * 35 * Swing(1.5f * t) * (1 - t),
        LeftArmOut = 90 + 45 * Swing(3 * t),
        RightArmOut = 90 - 45 * Swing(3 * t),
    };

    // Bounces back and lands sitting: a tumble, nothing that hurts.
    static Pose Falling(float t)
    {
        // The flight is over at 0.625; from then on the pose stays still, with Lift at -1 and Back
        // at 2.6.
        var flight = MathF.Min(t * 1.6f, 1);
        return new Pose(
            Lift: 1.4f * Arc(flight) - flight, Back: 2.6f * flight, Lean: -45 * Arc(flight) - 22, Turn: 150 * flight, Nod: -8,
            LeftArm: -35, RightArm: -35, LeftArmOut: 30 + 90 * Arc(flight), RightArmOut: 30 + 90 * Arc(flight),
            LeftLeg: 70, RightLeg: 85, LeftKnee: 8, RightKnee: 35);
    }
}
