/*
 * Shows messages in a scrolling panel over a scene. setActive reveals the button, whose press
 * flips the panel between hidden and shown, while Log adds text to the panel in either state. The
 * static instance gives other code the window to write to.
 */
namespace Zintavo.Session.Logging;

/// <summary>The developer's on-screen log, newest line first. Add one to a scene; its button is hidden until activated.</summary>
public sealed class LogWindow : Node
{
    const float Width = 720;
    const float Height = 480;
    const float Margin = 16;
    const float RoomPerLine = 80;

    static readonly Color Ground = Color.Hex(0x1B2440).WithAlpha(0.92f);

    readonly Node _window;
    readonly Node toggleBtn;
    readonly Node content;
    readonly Label logText;

    public LogWindow() : base("Log window")
    {
        // An earlier window that is still alive stays the instance.
        instance ??= this;
        Order = int.MaxValue;
        logText = new Label("", 20, Color.White) { FromTop = true, Align = Align.Left, Pivot = Vector2.Zero };
        content = new Node { logText }.Pivoted(0, 0).Sized(Width - 2 * Margin, 0);
        _window = Put(new Box(Width, Height, Ground, radius: 20)
        {
            new ScrollView(Width - 2 * Margin, Height - 2 * Margin, content) { CentresSmallContent = false },
        }.At(Margin + Width / 2, 400).Blocking().Hidden());
        toggleBtn = Put(new Button("Show log", 88, 56, () => _window.Active = !_window.Active)
        {
            new Box(88, 56, Ground, radius: 28),
            new Label("Log", 24, Color.White),
        }.At(60, 680).Hidden());
    }

    public static LogWindow? instance { get => field.Alive(); private set; }

    public bool isMoving { get; private set; }

    public void Log(string msg)
    {
        logText.Text = $"{msg}\n{logText.Text}";
        // The content starts 688 wide and 0 high, and a message adds 80 however long it is, so
        // three make it 240. Label and content get the same size, so that the scrolled area covers
        // the text.
        logText.Size = content.Size += new Vector2(0, RoomPerLine);
    }

    /// <summary>Shows or hides the button that opens the log.</summary>
    public void setActive(bool t) => toggleBtn.Active = t;

    public void setMoving(bool moving) => isMoving = moving;
}
