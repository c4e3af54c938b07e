/*
 * Turns swipes into movement and contacts into events. Each active frame either continues a lane
 * change or reads a swipe, then RunOn carries the runner forwards under gravity. The mover reports
 * contacts to OnTouch, which passes words to the speech, coins to the stats and walls to the game
 * manager. Enabled, isActive and run must all be true for the runner to advance; a word clears
 * just isActive, while a fall clears Enabled and run.
 */
namespace Zintavo.Games.WordGames.Runner.Play;

/// <summary>The runner: runs, jumps, rolls and changes lane, and reacts to what it touches.</summary>
public sealed class PlayerController : Component
{
    public const float BaseSpeed = 10, RollSeconds = 1;
    const float JumpSpeed = 5, gravity = 12, DiveSpeed = -20, SpeedStep = 3;
    const float SideRayHeight = 2, SideRayLength = 5;

    /// <summary>
    /// Rolling cuts the body's height from 3.7 to 1. In both shapes the feeler is 1.8 deep against
    /// the body's 1.
    /// </summary>
    static readonly (Vector3 Body, Vector3 Feeler) Upright = (new(1, 3.7f, 1), new(1, 3.2f, 1.8f));
    static readonly (Vector3 Body, Vector3 Feeler) Curled = (new(1, 1, 1), new(1, 1, 1.8f));

    readonly RunnerWorld world;
    readonly Solid playerChacter;
    readonly Mover3D controller = new(Upright.Body) { Feeler = Upright.Feeler };
    Vector3 moveDirection;
    /// <summary>
    /// Stays set until RunOn finds the runner on the ground, so an upward swipe in mid-air becomes
    /// a jump on landing.
    /// </summary>
    bool jump;

    public PlayerController(RunnerWorld world, Solid character)
    {
        (this.world, playerChacter, anim) = (world, character, character.Get<Animator>()!);
        Lanes = new LaneChange(controller);
        controller.Met += OnTouch;
    }

    public static PlayerController? instanse { get => field.Alive(); private set; }

    /// <summary>A run is on the screen and not paused.</summary>
    public bool activeLevel { get; set; }

    /// <summary>Swipes are read and the runner moves.</summary>
    public bool isActive { get; set; }

    public bool run { get; set; }
    public bool isRoll { get; private set; }
    public float speed { get; set; } = BaseSpeed;
    public Animator anim { get; }
    public LaneChange Lanes { get; }
    public Vector3 Location => ((Solid)Node).Location;
    public bool IsUnderWay => Enabled && isActive && run;

    public void StartRun()
    {
        playerChacter.Active = activeLevel = isActive = run = true;
        world.Camera.isActive = world.Stats.isActive = true;
        anim.Play(Moves.SetOff);
        world.Audio.playSound(Effects.Go);
        world.Ui.Menu.Active = false;
        world.Ui.scorePanel.Active = world.Pause.pauseBtn.Active = true;
    }

    public void backToGames() => world.Game.Leave();

    public void MoveUP() => jump = true;

    public void SetMenuStatus() => playerChacter.Active = false;

    /// <summary>
    /// LevelUp passes the new level as the modifier, so the steps grow: from 10, level 2 adds 6 to
    /// give 16, and level 3 adds 9 to give 25.
    /// </summary>
    public void SetSpeed(int modifier) => speed += modifier * SpeedStep;

    public void AnimatorSetActive(bool active) => anim.Speed = active ? 1 : 0;

    /// <summary>Stops for good, and on the ground even in mid-jump.</summary>
    public void Fall()
    {
        // Clearing jump keeps a swipe made before the fall from launching the runner on the next
        // try.
        Enabled = run = jump = false;
        ((Solid)Node).Location = Location with { Y = 0 };
        moveDirection = Vector3.Zero;
        anim.Play(Moves.Fall);
    }

    protected override void OnCreate()
    {
        instanse ??= this;
        Node.Add(controller);
    }

    protected override void OnUpdate()
    {
        if (!isActive) return;
        if (Lanes.moving) Lanes.MoveHorizontal();
        else Obey(Swipes.Read());
        // Asked after the swipe is obeyed, because a stumble there can end the run within this
        // frame.
        if (IsUnderWay) RunOn();
    }

    void Obey(Swipe swipe)
    {
        if (swipe == Swipe.Up) MoveUP();
        else if (swipe == Swipe.Down) Roll();
        else if (swipe != Swipe.None) ChangeLane(swipe == Swipe.Right ? 1 : -1);
    }

    /// <summary>
    /// Direction is rebuilt on the ground alone, so a new speed takes effect at the next landing. A
    /// jump starts at 5 against a gravity of 12: it peaks about 1.04 up after 0.42 seconds and
    /// lands after about 0.83.
    /// </summary>
    void RunOn()
    {
        if (controller.IsGrounded)
        {
            moveDirection = new Vector3(0, jump ? JumpSpeed : 0, speed);
            if (jump) Show(Moves.Jump, Effects.Jump);
            jump = false;
        }
        moveDirection.Y -= gravity * Time.Delta;
        controller.Move(moveDirection * Time.Delta);
    }

    /// <summary>
    /// A second swipe down does not lengthen a roll in progress, but in the air it still forces the
    /// dive.
    /// </summary>
    void Roll()
    {
        if (!isRoll)
        {
            SetRolling(true);
            Show(Moves.Roll, Effects.Roll);
            After(RollSeconds, () => SetRolling(false));
        }
        if (controller.IsGrounded) return;
        Log.Info("Roll");
        moveDirection.Y = DiveSpeed;
    }

    void SetRolling(bool rolling)
    {
        isRoll = rolling;
        (controller.Size, controller.Feeler) = rolling ? Curled : Upright;
    }

    /// <summary>
    /// The ray is 5 long against a lane width of 4, so it reaches past the middle of the next lane.
    /// Pick-ups do not block the way. On a free side Begin sets the target and the last call takes
    /// the first step in this same frame; on a blocked side the target lane stays as it was.
    /// </summary>
    void ChangeLane(int side)
    {
        var hit = world.View.RayCast(Location + Vector3.UnitY * SideRayHeight, Vector3.UnitX * side * SideRayLength);
        if (hit is not null) Log.Info(hit.Node.Name);
        if (hit is null or { Tag: Tags.PickUp })
        {
            // A roll or a jump stays on show, because it still decides what the runner fits under or over.
            if (!isRoll && controller.IsGrounded) anim.Play(side > 0 ? Moves.StrafeRight : Moves.StrafeLeft);
            world.Audio.playSound(Effects.Swish);
            Lanes.Begin(side);
        }
        else
        {
            Show(side > 0 ? Moves.StumbleRight : Moves.StumbleLeft, Effects.Stumble);
            world.Game.SideHit();
        }
        Lanes.MoveHorizontal();
    }

    void Show(string move, Sound sound)
    {
        anim.Play(move);
        world.Audio.playSound(sound);
    }

    void OnTouch(Volume other)
    {
        // After a fall the mover may still report contacts, and these must not end the run again
        // or collect anything.
        if (!Enabled) return;
        var pickUp = other.Node.Get<pickUpObject>();
        if (pickUp is WordRunner word) StopFor(word);
        else if (pickUp is not null) world.Stats.CollectCoin(other.Centre);
        else if (other.Tag == Tags.Wall) world.Game.EndRun();
        pickUp?.Node.Destroy();
    }

    void StopFor(WordRunner word)
    {
        Log.Info($"{word.Node.Name} | {word.key}");
        isActive = world.Stats.isActive = false;
        anim.Play(Moves.Stand);
        world.Speech.mpShow(word.imgSpeech, word.key, word.planId, word.utteranceId, word.utterance, word.clip, word.word);
    }
}
