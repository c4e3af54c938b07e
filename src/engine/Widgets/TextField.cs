namespace Zintavo.Engine.Widgets;

/// <summary>One line to type in. A tap gives it the keyboard; Tab passes that on.</summary>
public class TextField : Node
{
    const float BlinkSeconds = 0.5f;

    static TextField? focused;
    static long focusedInFrame;

    readonly Label label;
    readonly Label placeholder;
    readonly Box caret;

    /// <param name="label">Shows the text; it is given the room of <paramref name="placeholder"/>.</param>
    public TextField(string name, Node look, Label label, Label placeholder) : base(name)
    {
        Size = look.Size;
        Add(look);
        var window = Put(new Node { ClipsChildren = true }.Sized(placeholder.Size.X + 8, Size.Y));
        (this.label, this.placeholder) = (window.Put(label), window.Put(placeholder));
        (label.Rich, label.Wrap, label.Align, label.Size) = (false, false, Align.Start, placeholder.Size);
        caret = window.Put(new Box(3, label.FontSize * 1.1f, label.Color).Hidden());
        Pressed += _ => Focus();
        Add(new Callbacks { Update = ReadKeys, Hidden = Blur });
    }

    /// <summary>Raised when the user types, not when code sets the text.</summary>
    public event Action<string>? Changed;

    public event Action<string>? Submitted;

    /// <summary>Some field has the keyboard, so its keys are no game's.</summary>
    public static bool AnyFocused => focused.Alive() is not null;

    public bool IsPassword { get; set; }
    public int MostCharacters { get; set; } = 500;
    public bool IsFocused => focused == this;
    public Label Placeholder => placeholder;

    public string Text
    {
        get;
        set
        {
            field = value;
            label.Text = IsPassword ? new string('•', value.Length) : value;
            placeholder.Active = value.Length == 0;

            // A long text slides so that its end, where the caret is, stays in view.
            var direction = Bidi.HasHebrew(label.Text) ? -1 : 1;
            label.X = -direction * MathF.Max(label.TextSize.X - label.Size.X, 0);
        }
    } = "";

    public void Focus() => (focused, focusedInFrame) = (this, Time.Frame);

    public void Blur()
    {
        if (IsFocused) focused = null;
    }

    void ReadKeys()
    {
        if (Input.First is { Phase: TouchPhase.Began } touch && touch.Target != this && focusedInFrame != Time.Frame) Blur();
        caret.Active = IsFocused && Time.UnscaledElapsed % (2 * BlinkSeconds) < BlinkSeconds;
        // The keys of the frame in which it got the keyboard were another field's.
        if (!IsFocused || focusedInFrame == Time.Frame) return;

        var edited = Input.WasPressed(Key.Backspace) && Text.Length > 0 ? Text[..^1] : Text;
        edited += Input.Typed;
        if (edited != Text && edited.Length <= MostCharacters)
        {
            Text = edited;
            Changed?.Invoke(Text);
        }
        caret.X = label.X + (Bidi.HasHebrew(label.Text) ? label.TextBounds.Min.X : label.TextBounds.Max.X);
        if (Input.WasPressed(Key.Return)) Submitted?.Invoke(Text);
        if (Input.WasPressed(Key.Tab)) FocusNext();
    }

    void FocusNext()
    {
        var fields = Stage.FindAll<TextField>().Where(each => each.IsShown).ToList();
        if (fields.Count > 0) fields[(fields.IndexOf(this) + 1) % fields.Count].Focus();
    }
}
