namespace Zintavo.Engine.Objects;

public partial class Node
{
    /// <summary>A touch began on this node.</summary>
    public event Action<Touch>? Pressed;

    /// <summary>A touch that began on this node moved.</summary>
    public event Action<Touch>? Dragged;

    /// <summary>A touch that began on this node ended, wherever and however.</summary>
    public event Action<Touch>? Released;

    /// <summary>A touch began and ended on this node.</summary>
    public event Action<Touch>? Tapped;

    /// <summary>Keeps touches from what lies behind it. A node with a touch handler does that anyway.</summary>
    public bool BlocksTouches { get; set; }

    /// <summary>Touches pass through this node and everything below it.</summary>
    public bool IgnoresTouches { get; set; }

    /// <summary>Children are seen and touched only inside the bounds.</summary>
    public bool ClipsChildren { get; set; }

    /// <summary>The room that the node takes in a row, column or grid.</summary>
    public virtual Vector2 Extent => Size;

    public bool TakesTouches => BlocksTouches || (Pressed ?? Dragged ?? Released ?? Tapped) is not null;

    /// <summary>Whether a point in the coordinates of the bounds is on this node.</summary>
    public virtual bool Covers(Vector2 local) => Bounds.Contains(local);

    /// <summary>Draws the node itself; its children are drawn over it.</summary>
    protected internal virtual void Draw(Painter painter) { }

    internal void Receive(Touch touch)
    {
        var handlers = touch.Phase switch
        {
            TouchPhase.Began => Pressed,
            TouchPhase.Moved => Dragged,
            TouchPhase.Ended or TouchPhase.Cancelled => Released,
            _ => null,
        };
        if (!IsDestroyed) handlers?.Invoke(touch);
        if (touch.Phase == TouchPhase.Ended && IsShown && Covers(FromScreen(touch.Position))) Tapped?.Invoke(touch);
    }
}
