/*
 * Steers the computer's player, whose half is where X is above 0. Decide gives one order per
 * thinking turn: stay, dither, chase the ball or drift back to its home strip. Kicking is
 * separate: AIController calls Action on player 2 when the ball enters its circle.
 */
namespace Zintavo.Games.BallSports.Play;

/// <summary>Where the computer runs. Below the sharpest level it thinks every second frame and sometimes dithers.</summary>
public sealed class ComputerPlayer(PlayerScripts player, Match gm, int level)
{
    public const int SharpLevel = 2;
    const float CloseEnough = 0.3f, DeepInOtherHalf = -0.6f, SoccerGoalLine = 7;
    const float HomeFrom = 3.75f, HomeTo = 4.1f;
    const float JumpFrom = 1.5f, JumpTo = 4, JumpsLeftOf = 1.75f;

    readonly bool isSoccer = AssetManager.Use.Sport == Sport.Soccer;
    bool doAIActionCycle = true;

    /// <summary>
    /// Soccer has one act fewer, which leaves Dither fewer draws that end in standing still.
    /// </summary>
    int Acts => isSoccer ? 4 : 5;

    public void Decide()
    {
        // The flag starts true and is flipped before the test, so the first call is skipped and
        // the second one thinks.
        if (level < SharpLevel && !(doAIActionCycle = !doAIActionCycle)) return;
        if (gm.gameMode != GameMode.PLAY) player.Stay();
        else if (level < SharpLevel && Rand.Int(0, level == 0 ? 2 : Acts) == 1) Dither();
        else if (gm.ball.X > 0) Chase(gm.ball.Position, player.Node.Position);
        else if (gm.ball.X < DeepInOtherHalf && player.Node.X < HomeFrom) player.MoveRight();
        else if (gm.ball.X < DeepInOtherHalf && player.Node.X > HomeTo) player.MoveLeft();
        else player.Stay();
    }

    void Dither()
    {
        switch (Rand.Int(0, Acts))
        {
            case 0: player.MoveLeft(); break;
            case 1: player.MoveRight(); break;
            case 2: player.Jump(); break;
            default: player.Stay(); break;
        }
    }

    /// <summary>
    /// Within 0.3 sideways it stands still and returns before the jump test, so it does not jump at
    /// a ball straight overhead.
    /// </summary>
    void Chase(Vector2 ball, Vector2 me)
    {
        if (MathF.Abs(ball.X - me.X) <= CloseEnough)
        {
            player.Stay();
            return;
        }
        if (ball.X < me.X) player.MoveLeft();
        else if (!isSoccer || me.X < SoccerGoalLine) player.MoveRight();
        // The height gap is taken without its sign, and only balls left of 1.75, towards the
        // middle, are worth a jump.
        if (MathF.Abs(ball.Y - me.Y) is > JumpFrom and < JumpTo && ball.X < JumpsLeftOf) player.Jump();
    }
}

/// <summary>The circle around the computer player: it plays any ball that enters.</summary>
public class AIController(Match gm, float[] forceDistances) : Component
{
    protected virtual int DefaultLevel => 0;

    protected override void OnStart()
    {
        // The level serves as the index, so forceDistances needs an entry for each level that can
        // be stored.
        var circle = Node.Attach(new CircleCollider(forceDistances[gm.Level(DefaultLevel)]) { IsTrigger = true });
        circle.TriggerEntered += other =>
        {
            if (other.Node == gm.ball) gm.player2.Action();
        };
    }
}
