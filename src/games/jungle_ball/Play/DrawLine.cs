namespace Zintavo.Games.JungleBall.Play;

/// <summary>Makes the line object at the first touch.</summary>
public sealed class LineManager(WorldCamera camera) : Component
{
    public DrawLine? Line { get; private set; }

    protected override void OnUpdate()
    {
        if (Line is not null || Input.First is not { Phase: TouchPhase.Began, Target: null } touch) return;
        camera.Add(new Line(Palette.Gold, DrawLine.Width) { (Line = new DrawLine(camera)) }.Named("LineDraw"));
        Line.Begin(touch);
    }
}

/// <summary>The line that a finger draws. What is seen and what the ball rolls on are the same points of the world.</summary>
public sealed class DrawLine(WorldCamera camera) : Component
{
    public const float Width = 0.3f;
    const float smooth = 0.5f;

    public readonly record struct myLine(Vector2 StartPoint, Vector2 EndPoint);

    readonly List<Vector2> pointsList = [];
    readonly HashSet<Vector2> visited = [];
    readonly EdgeCollider collider = new() { Bounce = 0.25f, Friction = 1 };

    public bool selfUpdate { get; init; } = true;
    public bool checkSameLineCollisionOnSelfUpdate { get; init; }
    public bool isMousePressed { get; private set; }
    public int VertexCount => pointsList.Count;

    Line line => (Line)Node;

    /// <summary>True when the boxes round two segments overlap and they share no end.</summary>
    public static bool isLinesIntersect(myLine L1, myLine L2) =>
        L1.StartPoint != L2.StartPoint && L1.StartPoint != L2.EndPoint && L1.EndPoint != L2.StartPoint
            && L1.EndPoint != L2.EndPoint
        && Vector2.GreaterThanOrEqualAll(Vector2.Max(L1.StartPoint, L1.EndPoint), Vector2.Min(L2.StartPoint, L2.EndPoint))
        && Vector2.GreaterThanOrEqualAll(Vector2.Max(L2.StartPoint, L2.EndPoint), Vector2.Min(L1.StartPoint, L1.EndPoint));

    public bool isLineCollide() => Enumerable.Range(0, Math.Max(pointsList.Count - 2, 0))
        .Any(j => isLinesIntersect(new myLine(pointsList[^2], pointsList[^1]), new myLine(pointsList[j], pointsList[j + 1])));

    public void addVertex(Vector2 pos, bool isCollidable)
    {
        if (!visited.Add(pos)) return;
        line.AddPoint(pointsList.Count == 0 ? pos : (pointsList[^1] + pos) * smooth);
        pointsList.Add(pos);
        if (!isCollidable) return;
        // The old line holds the ball until the new one has a length.
        if (pointsList.Count == 2) collider.SetPoints(line.Points);
        else if (pointsList.Count > 2) collider.AddPoint(line.Points[^1]);
    }

    public void stopLine() => isMousePressed = false;

    public void reset()
    {
        Wipe();
        stopLine();
        collider.SetPoints();
        collider.Enabled = false;
    }

    public void EnableDrawLines() => collider.Enabled = true;

    public void Begin(Touch touch)
    {
        Wipe();
        isMousePressed = true;
        addVertex(camera.ScreenToWorld(touch.Position), true);
    }

    protected override void OnCreate() => Node.Add(collider);

    // A finger that lifts during a pause is never seen to lift.
    protected override void OnDisable() => stopLine();

    protected override void OnUpdate()
    {
        if (!selfUpdate || Input.First is not { } touch) return;
        if (touch is { Phase: TouchPhase.Began, Target: null }) Begin(touch);
        else if (isMousePressed) addVertex(camera.ScreenToWorld(touch.Position), true);
        if (touch.IsOver || touch.Target is not null || (checkSameLineCollisionOnSelfUpdate && isLineCollide())) stopLine();
    }

    void Wipe()
    {
        line.ClearPoints();
        pointsList.Clear();
        visited.Clear();
    }
}
