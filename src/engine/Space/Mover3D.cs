namespace Zintavo.Engine.Space;

/// <summary>
/// Moves its solid, which stands on its own origin, as a box that solid volumes stop. The whole way is swept, so that
/// nothing is passed through at any speed.
/// </summary>
public class Mover3D(Vector3 size) : Component
{
    List<(Volume Volume, float Share)> touching = [], touched = [];

    /// <summary>The feeler met a volume, solid or trigger, that it did not touch in the move before. Nearest first.</summary>
    public event Action<Volume>? Met;

    /// <summary>The box that is stopped.</summary>
    public Vector3 Size { get; set; } = size;

    /// <summary>
    /// The box that meets things. Its middle is that of <see cref="Size"/>; where it sticks out, it meets what stops the mover.
    /// </summary>
    public Vector3 Feeler { get; set; } = size;

    public bool IsGrounded { get; private set; }

    public void Move(Vector3 displacement)
    {
        var solid = (Solid)Node;
        var volumes = Node.FindAbove<View3D>()!.Volumes;
        var start = solid.WorldLocation + Vector3.UnitY * Size.Y / 2;
        var at = start;
        for (var axis = 0; axis < 3; axis++)
        {
            if (displacement[axis] == 0) continue;
            var step = Vector3.Zero;
            step[axis] = displacement[axis];
            var allowed = 1f;
            foreach (var volume in volumes)
                if (volume is { IsTrigger: false, IsRunning: true }) allowed = MathF.Min(allowed, volume.Allow(at, step, Size));
            at += step * allowed;
            if (axis == 1) IsGrounded = allowed < 1 && step.Y < 0;
        }
        solid.Location += at - start;
        Meet(volumes, start, at - start);
    }

    void Meet(List<Volume> volumes, Vector3 from, Vector3 travel)
    {
        (touched, touching) = (touching, touched);
        touching.Clear();
        foreach (var volume in volumes)
            if (volume.Crossing(from, travel, Feeler) is { } share) touching.Add((volume, share));
        touching.Sort(static (a, b) => a.Share.CompareTo(b.Share));

        for (var i = 0; i < touching.Count; i++)
        {
            var volume = touching[i].Volume;
            if (!volume.IsRunning || WasTouching(volume)) continue;
            volume.Enter(this);
            Met?.Invoke(volume);
        }
    }

    bool WasTouching(Volume volume)
    {
        foreach (var each in touched)
            if (each.Volume == volume) return true;
        return false;
    }
}
