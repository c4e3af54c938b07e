namespace Zintavo.Games.JungleBall.Play;

/// <summary>Pushes the ball the way the device is tilted.</summary>
public sealed class AccelerometerInput(Body2D body) : Component
{
    const float Strength = 1000;

    bool held;

    public static AccelerometerInput? instance { get => field.Alive(); private set; }

    /// <summary>Hazards and coins move only while this holds.</summary>
    public static bool IsActive => instance is { Status: true, held: false };

    public bool Status { get; private set; } = true;

    public void setActiveMove(bool t) => (Status, body.Simulated, body.Velocity) = (t, t && !held, Vector2.Zero);

    /// <summary>Keeps a ball that is waiting to come back out of the simulation, whatever pauses come and go meanwhile.</summary>
    public void Hold(bool holding) => (held, body.Simulated) = (holding, Status && !holding);

    protected override void OnCreate() => instance ??= this;

    protected override void OnUpdate()
    {
        if (body.Simulated) body.AddForce(new Vector2(Input.Tilt.X * Strength * Time.Delta, 0));
    }
}

/// <summary>Keeps the ball in its place until the child is ready, unless it drops in from the story.</summary>
public sealed class StartRoll(Body2D body) : Component
{
    const float StoryDrop = 10;

    public int Count { get; private set; }

    /// <summary>Until the child has set the ball rolling.</summary>
    public bool Waiting => Count == 0;

    protected override void OnCreate()
    {
        body.Kind = Progress.FromStoryLine ? BodyKind.Dynamic : BodyKind.Kinematic;
        if (Progress.FromStoryLine) Node.Y += StoryDrop;
        Progress.FromStoryLine = false;
    }

    protected override void OnUpdate()
    {
        var ready = Input.First is { Phase: TouchPhase.Began, Target: null } || Input.IsHeld(Key.Left) || Input.IsHeld(Key.Right);
        if (Count == 0 && ready) (body.Kind, Count) = (BodyKind.Dynamic, 1);
    }
}
