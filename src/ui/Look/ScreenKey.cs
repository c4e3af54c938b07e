namespace Zintavo.Ui.Look;

/// <summary>
/// A key drawn on the screen that works as the keyboard's: while a finger holds it, its key is held. Where there is
/// neither a keyboard nor a tilt sensor, it stands in for both.
/// </summary>
public sealed class ScreenKey(Key key) : Component
{
    bool holding;

    public Key Key => key;

    /// <summary>The key, drawn as <see cref="Flourish.KeyCap"/> draws it, and pressed like a button.</summary>
    public static Button Button(Key key, string icon, float size = 76)
    {
        var button = new Button($"{key} key", size, size) { Flourish.KeyCap(icon, size) };
        button.Attach(new ScreenKey(key));
        return button;
    }

    protected override void OnCreate()
    {
        Node.Pressed += _ => Hold(true);
        Node.Released += _ => Hold(false);
    }

    // A key that vanishes under the finger, as when a word opens, must not stay down.
    protected override void OnDisable() => Hold(false);

    protected override void OnDestroy() => Hold(false);

    void Hold(bool down)
    {
        if (holding == down) return;
        holding = down;
        Input.PressOnScreen(key, down);
    }
}
