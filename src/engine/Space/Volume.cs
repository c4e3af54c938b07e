namespace Zintavo.Engine.Space;

/// <summary>A box around a solid that movers and rays meet. It keeps to the world's axes, however its solid turns.</summary>
public class Volume(Vector3 size, Vector3 offset = default) : Component
{
    // Keeps a mover that rests on a volume, or slides along it, from counting as inside.
    const float Skin = 0.002f;

    View3D? view;

    /// <summary>A mover reached this volume.</summary>
    public event Action<Mover3D>? Entered;

    public Vector3 Size { get; set; } = size;
    public Vector3 Offset { get; set; } = offset;

    /// <summary>Lets movers through; they are only told of it.</summary>
    public bool IsTrigger { get; init; }

    /// <summary>What kind of thing it is, for the game's own use.</summary>
    public string Tag { get; init; } = "";

    public Vector3 Centre => ((Solid)Node).WorldLocation + Offset;

    /// <summary>
    /// The share of the travel after which a box of that size first overlaps this one: negative when it does from the start,
    /// null when it never does.
    /// </summary>
    internal float? Crossing(Vector3 from, Vector3 travel, Vector3 size)
    {
        var (reach, away) = ((Size + size) / 2 - new Vector3(Skin), from - Centre);
        var (enters, leaves) = (-1f, 1f);
        for (var axis = 0; axis < 3; axis++)
        {
            if (travel[axis] == 0)
            {
                if (MathF.Abs(away[axis]) >= reach[axis]) return null;
                continue;
            }
            var (a, b) = ((-reach[axis] - away[axis]) / travel[axis], (reach[axis] - away[axis]) / travel[axis]);
            (enters, leaves) = (MathF.Max(enters, MathF.Min(a, b)), MathF.Min(leaves, MathF.Max(a, b)));
        }
        return enters <= leaves && leaves > 0 ? enters : null;
    }

    /// <summary>How far a mover may go along one axis before this volume stops it.</summary>
    internal float Allow(Vector3 from, Vector3 step, Vector3 size) =>
        Crossing(from, step, size) is >= 0 and var share ? MathF.Max(share - Skin / step.Length(), 0) : 1;

    internal void Enter(Mover3D mover) => Entered?.Invoke(mover);

    protected override void OnEnable() => (view = Node.FindAbove<View3D>())?.Volumes.Add(this);

    protected override void OnDisable() => view?.Volumes.Remove(this);
}
