/*
 * Moves one player each frame and turns its actions into clips and pushes on the ball.
 * OnLateUpdate lets ComputerPlayer or ChildInput steer, through the public methods such as
 * MoveLeft, Jump and Action, then applies damping and gravity and moves the Mover. The kicking
 * flag in Mover blocks other actions from Action until the Animator reports a finished clip.
 */
namespace Zintavo.Games.BallSports.Play;

/// <summary>A player who runs, jumps, kicks and heads, for the child or for the computer.</summary>
public class PlayerScripts(Match gm, bool isPlayer2) : Component
{
    public enum LastAction { STAY, MOVE, JUMP, KICK, HEAD }

    public const float Reach = 2.5f;
    const float jumpHeight = 1.5f, gravity = -30, groundDamping = 20, inAirDamping = 5;
    const float SecondFaceSeconds = 0.3f;

    static readonly Vector2 KickEffectOffset = new(0, -0.5f);

    Vector2 _velocity;
    Routine? faceChange;
    ComputerPlayer? computer;

    public Figure Figure { get; } = new Figure().Scaled(isPlayer2 ? -1 : 1, 1);
    public PlayerMover Mover { get; } = new();
    public float runSpeed { get; private set; } = 5;
    public float normalizedHorizontalSpeed { get; private set; }
    public LastAction lastAction { get; private set; }
    public bool isAi => isPlayer2;

    protected Match Match => gm;
    protected virtual Vector2 KickImpulse => new(isPlayer2 ? -18 : 18, 54);
    /// <summary>
    /// Without a stored level this asks for 1, while NewComputer asks for 0.
    /// </summary>
    protected virtual int ExtraComputerSpeed => gm.Level(fallback: 1);
    protected virtual bool TakesKeys => true;

    Vector2 HeadImpulse => isPlayer2 ? new(-12, -4) : new(27, -9);
    /// <summary>
    /// Guards the clips of Stay, Move and Jump, so that running or standing does not cut a kick
    /// short.
    /// </summary>
    bool IsFree => Mover.isGrounded && !Mover.GetKicking();

    public void MoveRight() => Move(1);

    public void MoveLeft() => Move(-1);

    public void Stay()
    {
        normalizedHorizontalSpeed = 0;
        if (IsFree) Show(Figure.Idle, LastAction.STAY);
    }

    public void Jump()
    {
        if (!IsFree || gm.gameMode == GameMode.END) return;
        // The take-off speed that just reaches jumpHeight: the root of 2 * 1.5 * 30 = 90, about
        // 9.5 units a second.
        _velocity.Y = MathF.Sqrt(-2 * jumpHeight * gravity);
        Show(Figure.Jump, LastAction.JUMP);
        if (!isAi) AssetManager.Use.PlayJump();
    }

    /// <summary>A kick on the ground, a header in the air.</summary>
    public void Action()
    {
        if (Mover.GetKicking()) return;
        var kicks = Mover.isGrounded;
        Show(kicks ? Figure.Kick : Figure.Head, kicks ? LastAction.KICK : LastAction.HEAD);
        Mover.SetKickingTrue();
        ChangeFace();
        // The clip and the face come even when the ball is out of reach; only the push needs PLAY
        // and a distance below 2.5.
        if (gm.gameMode != GameMode.PLAY || Vector2.Distance(Node.Position, gm.ball.Position) >= Reach) return;
        gm.CreateHitEffect(gm.ball.Position + (kicks ? KickEffectOffset : Vector2.Zero));
        gm.BallBody.AddImpulse(kicks ? KickImpulse : HeadImpulse);
        AssetManager.Use.PlayBounce();
    }

    /// <summary>
    /// A call while the second face shows starts its 0.3 seconds again.
    /// </summary>
    public void ChangeFace() => RestartRoutine(ref faceChange, SecondFace());

    public void AiController() => computer?.Decide();

    protected virtual ComputerPlayer NewComputer() => new(this, gm, gm.Level());

    protected override void OnStart()
    {
        // Without this the flag would stay set after the first kick, and the player could neither
        // jump nor kick again.
        Figure.Animator.Finished += _ => Mover.SetKickingFalse();
        Mover.TriggerEntered += other =>
        {
            if (other.Node == gm.ball && gm.gameMode == GameMode.PLAY) ChangeFace();
        };
        if (!isAi) return;
        // Level 2 gives a speed of 5 + 2 = 7.
        runSpeed += ExtraComputerSpeed;
        computer = NewComputer();
    }

    protected override void OnLateUpdate()
    {
        if (Time.Delta == 0) return;
        // On the ground the fall speed is dropped, so gravity does not pile up. Jump writes
        // _velocity.Y, so it has to be called after this line and before the move, or its speed is
        // overwritten.
        _velocity = Mover.isGrounded ? Mover.velocity with { Y = 0 } : Mover.velocity;
        if (isAi) AiController();
        else if (gm.gameMode == GameMode.END) Stay();
        else ChildInput.Steer(this, TakesKeys);

        // At 0.02 seconds a frame the speed closes 0.4 of its gap on the ground and 0.1 in the
        // air. The cap of 1 keeps a long frame from overshooting.
        var blend = MathF.Min((Mover.isGrounded ? groundDamping : inAirDamping) * Time.Delta, 1);
        _velocity.X = float.Lerp(_velocity.X, normalizedHorizontalSpeed * runSpeed, blend);
        _velocity.Y += gravity * Time.Delta;
        Mover.move(_velocity * Time.Delta);
    }

    void Move(float direction)
    {
        normalizedHorizontalSpeed = direction;
        // Asked for each frame, the clip would otherwise start over and never get past its first
        // pose.
        if (IsFree && lastAction != LastAction.MOVE) Show(Figure.Run, LastAction.MOVE);
    }

    void Show(string clip, LastAction action)
    {
        Figure.Animator.Play(clip);
        lastAction = action;
    }

    IEnumerable<Wait> SecondFace()
    {
        Figure.ShowsSecondFace = true;
        yield return Wait.Seconds(SecondFaceSeconds);
        Figure.ShowsSecondFace = false;
    }
}
