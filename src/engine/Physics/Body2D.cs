using nkast.Aether.Physics2D.Dynamics;

namespace Zintavo.Engine.Physics;

public enum BodyKind
{
    /// <summary>Stays where its node is put.</summary>
    Static,

    /// <summary>Moves with its node or by its velocity, feels no force, and sets off triggers.</summary>
    Kinematic,

    Dynamic,
}

/// <summary>
/// Makes its node a body, shaped by the colliders on that same node. Moving the node moves the body. A node with colliders
/// and no body gets a static one.
/// </summary>
public sealed class Body2D(BodyKind kind = BodyKind.Dynamic) : Component
{
    PhysicsWorld? world;
    Body? native;
    (Vector2 Position, float Rotation) shown, previous;

    public BodyKind Kind { get; set => Change(ref field, value, value != field); } = kind;

    /// <summary>When false the body and its colliders are out of the simulation.</summary>
    public bool Simulated { get; set => Change(ref field, value); } = true;

    public float Mass { get; set => Change(ref field, value); } = 1;
    public float Drag { get; set => Change(ref field, value); }
    public float AngularDrag { get; set => Change(ref field, value); } = 0.05f;
    public bool FixedRotation { get; set => Change(ref field, value); }
    public float GravityScale { get; set; } = 1;

    public Vector2 Velocity
    {
        get => Native.LinearVelocity.ToVector();
        set => Native.LinearVelocity = value.ToPhysics();
    }

    /// <summary>Degrees a second, anticlockwise.</summary>
    public float AngularVelocity
    {
        get => float.RadiansToDegrees(Native.AngularVelocity);
        set => Native.AngularVelocity = float.DegreesToRadians(value);
    }

    internal Body Native
    {
        get
        {
            if (native is not null) return native;
            native = (world = Physics2D.World).Add(this);
            Teleport();
            Refresh();
            return native;
        }
    }

    /// <summary>Pushes during the next step.</summary>
    public void AddForce(Vector2 force) => Native.ApplyForce(force.ToPhysics());

    public void AddImpulse(Vector2 impulse) => Native.ApplyLinearImpulse(impulse.ToPhysics());

    /// <summary>Puts the body somewhere, at rest.</summary>
    public void Reset(Vector2 at)
    {
        (Node.WorldPosition, Velocity, AngularVelocity) = (at, Vector2.Zero, 0);
        Teleport();
    }

    protected override void OnEnable()
    {
        _ = Native;
        Refresh();
    }

    protected override void OnDisable() => Refresh();

    protected override void OnDestroy()
    {
        if (native is not null) world!.Remove(this, native);
    }

    /// <summary>Brings the library's body into line with the settings, also after its shape has changed.</summary>
    internal void Refresh()
    {
        if (native is null || native.World is null) return;
        var type = Kind switch
        {
            BodyKind.Dynamic => BodyType.Dynamic,
            BodyKind.Kinematic => BodyType.Kinematic,
            _ => BodyType.Static,
        };
        // The library would let a body that turns kinematic drift on for ever.
        if (type != native.BodyType) native.ResetDynamics();
        (native.BodyType, native.FixedRotation, native.Enabled) = (type, FixedRotation, Simulated && IsRunning);
        (native.LinearDamping, native.AngularDamping) = (Drag, AngularDrag);
        (native.IsBullet, native.SleepingAllowed) = (Kind == BodyKind.Dynamic, Kind == BodyKind.Static);
        if (Kind != BodyKind.Dynamic) return;
        native.ResetMassData();
        if (native.Inertia > 0) native.Inertia *= Mass / native.Mass;
        native.Mass = Mass;
    }

    internal void BeforeStep()
    {
        if (!Native.Enabled) return;
        FollowNode();
        previous = Pose();
        if (Kind == BodyKind.Dynamic && GravityScale != 1) AddForce(Physics2D.Gravity * (GravityScale - 1) * Mass);
    }

    internal void AfterStep()
    {
        if (Native.Enabled && Pose() != previous) Put(Pose());
    }

    internal void Show(float between)
    {
        if (!Native.Enabled) return;
        FollowNode();
        var (position, rotation) = Pose();
        if ((position, rotation) != previous)
            Put((Vector2.Lerp(previous.Position, position, between), float.Lerp(previous.Rotation, rotation, between)));
    }

    /// <summary>Takes over whatever was done to the node since the body last placed it.</summary>
    internal void FollowNode()
    {
        if (Node.WorldPosition != shown.Position) Teleport();
        else if (Node.Rotation != shown.Rotation)
            Native.Rotation = float.DegreesToRadians(shown.Rotation = previous.Rotation = Node.Rotation);
    }

    void Teleport()
    {
        shown = (Node.WorldPosition, Node.Rotation);
        Native.SetTransform(shown.Position.ToPhysics(), float.DegreesToRadians(shown.Rotation));
        previous = Pose();
    }

    (Vector2 Position, float Rotation) Pose() => (Native.Position.ToVector(), float.RadiansToDegrees(Native.Rotation));

    void Put((Vector2 Position, float Rotation) pose)
    {
        (Node.WorldPosition, Node.Rotation) = pose;
        shown = (Node.WorldPosition, Node.Rotation);
    }

    // Compared without a comparer, whose first one for an enum would be made by reflection inside a frame of play.
    void Change<T>(ref T setting, T value) where T : IEquatable<T> => Change(ref setting, value, !setting.Equals(value));

    void Change<T>(ref T setting, T value, bool changed)
    {
        if (!changed) return;
        setting = value;
        Refresh();
    }
}
