namespace Zintavo.Engine.Widgets;

/// <summary>Something to press. Its look is its children; a press squashes it and clicks.</summary>
public class Button : Node
{
    public const float PressedScale = 0.9f;
    const float SquashSeconds = 0.08f;

    Vector2 restingScale = Vector2.One;

    public Button(string name, float width, float height, Action? onClick = null) : base(name)
    {
        Size = new Vector2(width, height);
        Clicked += onClick;
        Pressed += _ => Press();
        Released += _ => Release();
        Tapped += _ =>
        {
            if (Interactable) Clicked?.Invoke();
        };
    }

    public event Action? Clicked;

    /// <summary>When false it still keeps touches from what is behind it, but does not react.</summary>
    public virtual bool Interactable { get; set; } = true;

    public bool IsHeld { get; private set; }
    public Sound? ClickSound { get; set; }

    void Press()
    {
        if (!Interactable || IsHeld) return;
        IsHeld = true;
        if (!this.IsScaling()) restingScale = Scale;
        this.ScaleTo(restingScale * PressedScale, SquashSeconds).Unscaled();
        Mixer.Play(ClickSound);
    }

    void Release()
    {
        if (!IsHeld) return;
        IsHeld = false;
        this.ScaleTo(restingScale, 2 * SquashSeconds, Ease.BackOut).Unscaled();
    }
}
