namespace Zintavo.Engine.Widgets;

/// <summary>A window on content that may be larger than it. Drags, flings and the wheel move the content.</summary>
public class ScrollView : Node, IDragOwner
{
    const float DragBeginsAfter = 18;
    const float WheelStep = 90;
    const float Friction = 5;

    Vector2 velocity;
    bool held;

    /// <param name="content">Its extent is what can be scrolled over; a grid keeps its own up to date.</param>
    public ScrollView(float width, float height, Node content) : base("Scroll view")
    {
        Size = new Vector2(width, height);
        ClipsChildren = true;
        Content = Put(content);
        Dragged += Follow;
        Released += _ => held = false;
        Add(new Callbacks { Update = Coast });
        Offset = Vector2.Zero;
    }

    public Node Content { get; }

    /// <summary>Content that is smaller than the window sits in its middle instead of at its top left.</summary>
    public bool CentresSmallContent { get; set; } = true;

    /// <summary>How far the content can move.</summary>
    public Vector2 Range => Vector2.Max(Content.Extent - Size, Vector2.Zero);

    /// <summary>How far the content is scrolled from its top left corner.</summary>
    public Vector2 Offset
    {
        get;
        set
        {
            field = Vector2.Clamp(value, Vector2.Zero, Range);
            var slack = CentresSmallContent ? Vector2.Max(Size - Content.Extent, Vector2.Zero) / 2 : Vector2.Zero;
            Content.Position = Bounds.Min + slack - field + Content.Extent * Content.Pivot;
        }
    }

    public bool TakesOver(Vector2 travel) =>
        (Range.X > 0 && MathF.Abs(travel.X) > DragBeginsAfter) || (Range.Y > 0 && MathF.Abs(travel.Y) > DragBeginsAfter);

    void Follow(Touch touch)
    {
        held = true;
        Offset -= touch.Delta;
        velocity = -touch.Delta * Time.FramesPerSecond;
    }

    void Coast()
    {
        var move = held ? Vector2.Zero : velocity * Time.UnscaledDelta;
        velocity *= MathF.Exp(-Friction * (held ? 4 : 1) * Time.UnscaledDelta);
        if (Input.Wheel != 0 && Covers(FromScreen(Input.Pointer)))
            move -= Input.Wheel * WheelStep * (Range.Y > 0 ? Vector2.UnitY : Vector2.UnitX);
        Offset += move;
    }
}
