namespace Zintavo.Games.WordGames.Painting.Colouring;

public enum Tool { ThinBrush, MediumBrush, ThickBrush, Fill, Eraser }

/// <summary>The open page: it turns touches into paint, and keeps the last few steps for undoing.</summary>
public sealed class DrawingArea : Node
{
    const int StepsKept = 12;

    static readonly Dictionary<Tool, float> Widths =
        new() { [Tool.ThinBrush] = 10, [Tool.MediumBrush] = 26, [Tool.ThickBrush] = 56, [Tool.Eraser] = 56 };

    readonly Sprite paint = new((Picture?)null, Sheet.Width, Sheet.Height);
    readonly Sprite outline = new((Picture?)null, Sheet.Width, Sheet.Height);
    readonly List<uint[]> undoSteps = [];
    readonly Callbacks routines = new();
    Brush? brush;
    long finger;
    Task<uint[]>? spareRoom;
    Routine? filling;

    public DrawingArea() : base("Drawing area")
    {
        Size = new Vector2(Sheet.Width, Sheet.Height);
        this.With(paint, outline).With(routines);
        Pressed += Press;
        Dragged += touch => Follow(touch, lifts: false);
        Released += touch => Follow(touch, lifts: true);
    }

    public Sheet? Sheet { get; private set; }
    public Tool Tool { get; set; } = Tool.Fill;
    public Color Color { get; set; }
    public bool DrawingEnabled { get; set; }
    public AudioSource Sounds { get; } = new();

    /// <summary>Where on the page a stroke is being drawn.</summary>
    public Vector2? Cursor { get; private set; }

    public void Open(Sheet sheet)
    {
        (Sheet = sheet).Open();
        (paint.Picture, outline.Picture) = (sheet.Paint, sheet.Outline);
        PrepareRoom(sheet.Pixels.Length);
    }

    /// <summary>Takes the page off the screen. It keeps its paint.</summary>
    public void Close()
    {
        PointerLeft();
        routines.StopAllRoutines();
        Sheet?.Close();
        (Sheet, paint.Picture, outline.Picture) = (null, null, null);
        undoSteps.Clear();
    }

    /// <summary>Ends the stroke, also while the finger stays down.</summary>
    public void PointerLeft()
    {
        brush?.Lift();
        (brush, Cursor) = (null, null);
    }

    public void Undo()
    {
        if (Sheet is null || undoSteps.Count == 0) return;
        // A fill that is still being worked out is the last step: it is not made at all.
        filling?.Stop();
        undoSteps[^1].CopyTo(Sheet.Pixels);
        undoSteps.RemoveAt(undoSteps.Count - 1);
        Sheet.Paint!.Changed();
    }

    public void Wipe()
    {
        if (Sheet is null) return;
        Remember(Sheet);
        Sheet.Wipe();
        Sounds.PlayOneShot(Sound.Load("ui/whoosh"));
    }

    void Press(Touch touch)
    {
        if (!DrawingEnabled || Sheet is not { } sheet || brush is not null) return;
        var at = OnPage(touch);
        if (Tool == Tool.Fill)
        {
            routines.After(Wait.Until(() => sheet.CanFill && filling is not { IsRunning: true }), () => Fill(sheet, at));
            return;
        }
        Remember(sheet);
        (brush, finger) = (new Brush(sheet.Paint!, Tool == Tool.Eraser ? Color.White : Color, Widths[Tool], at), touch.Id);
        Follow(touch, lifts: false);
        Sounds.PlayOneShot(Sound.Load("painting/stroke"));
    }

    void Fill(Sheet sheet, Vector2 at)
    {
        Remember(sheet);
        var (seed, color) = (Sheet.PixelAt(at), Color);
        var cover = sheet.Cover(seed, undoSteps[^1]);
        filling = routines.After(Wait.For(cover), () =>
        {
            sheet.Fill(seed, cover.Outcome(), color);
            Sounds.PlayOneShot(Sound.Load("painting/splash"));
            Add(Flourish.Sparkles(6).At(at + Bounds.Min));
        });
    }

    void Follow(Touch touch, bool lifts)
    {
        if (brush is null || touch.Id != finger) return;
        Cursor = OnPage(touch);
        brush.MoveTo(Cursor.Value);
        if (lifts) PointerLeft();
    }

    void Remember(Sheet sheet)
    {
        // The oldest step's room is used again: a copy of the page is megabytes.
        var step = undoSteps.Count < StepsKept ? TakeRoom(sheet.Pixels.Length) : undoSteps[0];
        undoSteps.Remove(step);
        sheet.Pixels.CopyTo(step);
        undoSteps.Add(step);
        if (undoSteps.Count < StepsKept) PrepareRoom(step.Length);
    }

    void PrepareRoom(int length) => spareRoom ??= Background.Run(() => NewRoom(length));

    /// <summary>The room made ready off the frame thread, if it is there by now.</summary>
    uint[] TakeRoom(int length)
    {
        if (spareRoom is not { IsCompleted: true } ready) return NewRoom(length);
        spareRoom = null;
        return ready.Outcome();
    }

    // Writing the room once has the system map its pages here, and not in the frame that copies a page into it.
    static uint[] NewRoom(int length)
    {
        var room = GC.AllocateUninitializedArray<uint>(length);
        Array.Clear(room);
        return room;
    }

    Vector2 OnPage(Touch touch) => FromScreen(touch.Position) - Bounds.Min;
}
