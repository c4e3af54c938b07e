namespace Zintavo.Engine.Widgets;

/// <summary>A knob on a track, for a value from 0 to 1.</summary>
public class Slider : Node, IDragOwner
{
    readonly Box filled;
    readonly Node knob;

    public Slider(string name, Box track, Box filled, Node knob) : base(name)
    {
        Size = new Vector2(track.Size.X + knob.Size.X, knob.Size.Y * 1.5f);
        Add(track);
        (this.filled, this.knob) = (Put(filled), Put(knob));
        Value = 0;
        Pressed += Follow;
        Dragged += Follow;
    }

    /// <summary>Raised when the user moves it, not when code sets it.</summary>
    public event Action<float>? Changed;

    public float Value
    {
        get => filled.Fill;
        set
        {
            filled.Fill = Math.Clamp(value, 0, 1);
            knob.X = (filled.Fill - 0.5f) * filled.Size.X;
        }
    }

    public bool TakesOver(Vector2 travel) => false;

    void Follow(Touch touch)
    {
        Value = FromScreen(touch.Position).X / filled.Size.X + 0.5f;
        Changed?.Invoke(Value);
    }
}
