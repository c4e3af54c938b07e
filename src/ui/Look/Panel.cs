namespace Zintavo.Ui.Look;

/// <summary>
/// A card that eases in over a veil and keeps every touch from the scene behind it. It is hidden until it is made active.
/// Children are placed from the middle of the screen, and the card is drawn behind them.
/// </summary>
public class Panel : Node
{
    const float EaseSeconds = 0.3f;
    const float StartScale = 0.8f;

    public Panel(string name, float width = 720, float height = 440) : base(name)
    {
        (Position, Active) = (Screen.Centre, false);
        // Large enough to cover the screen while the whole panel is still small.
        Veil = Put(new Box(Screen.Width / StartScale, Screen.Height / StartScale, Palette.Veil).Blocking());
        Card = Put(Kit.Card(width, height).Blocking());
        Add(new Callbacks { Shown = EaseIn });
    }

    public Box Veil { get; }
    public Box Card { get; }

    public void Show() => Active = true;

    public void Hide() => Active = false;

    void EaseIn()
    {
        (Scale, Alpha) = (new Vector2(StartScale), 0);
        this.ScaleTo(1, EaseSeconds, Ease.BackOut).Unscaled();
        this.FadeTo(1, EaseSeconds / 2).Unscaled();
    }
}
