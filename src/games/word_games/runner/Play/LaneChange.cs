namespace Zintavo.Games.WordGames.Runner.Play;

/// <summary>Takes the runner sideways to its lane, a fixed step each frame.</summary>
public sealed class LaneChange(Mover3D controller)
{
    public const float LaneWidth = 4;
    const float Step = 0.5f, NearMiddle = 0.45f;

    static readonly float[] lines = [-LaneWidth, 0, LaneWidth];
    static readonly string[] LogLines = ["MoveHorizontal -1", "MoveHorizontal 0", "MoveHorizontal 1"];

    /// <summary>The lane that the runner is in or heading for: -1 left, 0 middle, 1 right.</summary>
    public int forwardX { get; private set; }

    public bool moving { get; private set; }

    public void Begin(int side) => (forwardX, moving) = (Math.Clamp(forwardX + side, -1, 1), true);

    public void MoveHorizontal()
    {
        Log.Info(LogLines[forwardX + 1]);
        var body = (Solid)controller.Node;
        var line = lines[forwardX + 1];
        var gap = line - body.Location.X;
        moving = forwardX == 0 ? MathF.Abs(gap) > NearMiddle : gap * forwardX > 0;
        if (moving) controller.Move(Vector3.UnitX * MathF.CopySign(Step, gap));
        else body.Location = body.Location with { X = line };
    }
}
