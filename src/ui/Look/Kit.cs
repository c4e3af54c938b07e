namespace Zintavo.Ui.Look;

/// <summary>The pieces that screens are made of. Texts are given in reading order, in either language.</summary>
public static class Kit
{
    /// <summary>Nothing that a child reads is smaller.</summary>
    public const float LeastTextSize = 26;

    public static readonly Vector2 TopLeft = new(72, 68);
    public static readonly Vector2 TopRight = new(Screen.Width - 72, 68);

    public static Sound Click => field ??= Sound.Load("ui/click");

    /// <summary>With a width it wraps, and with a height too it shrinks to fit.</summary>
    public static Label Text(string text, float size = 32, float width = 0, float height = 0) => new(text, size, Palette.Ink)
    {
        TextOrder = TextOrder.Reading,
        Size = new Vector2(width, height),
        LeastFontSize = LeastTextSize,
    };

    public static Label Title(string text, float width = 1000) => Text(text, 60, width, 80);

    /// <summary>White with an ink edge: readable on any picture.</summary>
    public static Label Banner(string text, float size = 60, float width = 0, float height = 0) =>
        Text(text, size, width, height).Colored(Color.White).Outlined(Palette.Ink, MathF.Max(size / 12, 3));

    public static Sprite Noto(string name, float size) => new($"noto/{name}", size);

    /// <summary>One of the kit's white icons.</summary>
    public static Sprite Icon(string name, float size) => new(IconPicture(name), size);

    public static Picture IconPicture(string name) => Picture.Load(name.Contains('/') ? name : $"ui/icons/{name}");

    public static Sprite Backdrop(string key) =>
        new(key, Screen.Width, Screen.Height) { Position = Screen.Centre, Stretch = true };

    public static Box Card(float width, float height, float radius = 36) => new(width, height, Palette.Card, radius) { Lip = 8 };

    /// <summary>A picture in a ring, to sit on the top edge of a panel and say what it is about.</summary>
    public static Node Emblem(string noto) =>
        Box.Disc(176, Palette.Card).With(Box.Disc(152, Palette.Pastel(1)), Noto(noto, 116).Breathing());

    public static Grid Row(params IEnumerable<Node> children) => Grid.Row(36).With(children);

    public static Grid Column(params IEnumerable<Node> children) => Grid.Column(24).With(children);

    public static RoundButton Round(string name, string icon, Color color, Action? onClick, float size = RoundButton.Diameter) =>
        new(name, icon, color, onClick, size);

    /// <summary>A pill named after its text.</summary>
    public static RoundButton Pill(string text, string? icon, Color color, Action? onClick, float width = 280,
        float height = 88) =>
        new RoundButton(text, icon, color, onClick, width, height).WithCaption(text);

    /// <summary>Already in its corner.</summary>
    public static RoundButton BackButton(Action onClick) => Round("Back", "back", Palette.Navigate, onClick).At(TopLeft);

    /// <summary>Already in its corner.</summary>
    public static RoundButton PauseButton(Action onClick) => Round("Pause", "pause", Palette.Navigate, onClick).At(TopRight);

    public static RoundButton HomeButton(Action onClick, float size = 112) =>
        Round("Home", "home", Palette.Navigate, onClick, size);

    public static RoundButton PlayButton(Action onClick, float size = 136) => Round("Play", "play", Palette.Go, onClick, size);

    public static RoundButton AgainButton(Action onClick, float size = 112) =>
        Round("Again", "again", Palette.Again, onClick, size);

    public static RoundButton NextButton(Action onClick, float size = 112) => Round("Next", "next", Palette.Go, onClick, size);

    /// <summary>A card that is a button; put its picture and text in it.</summary>
    public static Button CardButton(string name, float width, float height, Action? onClick) =>
        new Button(name, width, height, onClick) { ClickSound = Click }.With(Card(width, height, 28));

    /// <summary>Shows the icon when on, and its "-off" twin in grey when off: "sound", "music", "microphone", "camera".</summary>
    public static Toggle IconToggle(string name, string icon, bool isOn, Action<bool> changed)
    {
        return Listening(new Toggle(name, Face(icon, Palette.Navigate), Face($"{icon}-off", Palette.Resting), isOn), changed);

        static Node Face(string icon, Color color) => new RoundButton("", icon, color, null) { IgnoresTouches = true };
    }

    public static Toggle CheckBox(string name, bool isOn, Action<bool>? changed = null, float size = 64) => Listening(
        new Toggle(name, new Box(size, size, Palette.Go, 16) { Icon("check", size * 0.7f) }, FieldBox(size, size), isOn),
        changed);

    public static Slider Slider(string name, float width, float value, Action<float> changed)
    {
        var knob = new Box(52, 52, Color.White, 26) { Border = 8, BorderColor = Palette.Navigate, Lip = 4 };
        var slider = new Slider(name, new Box(width, 20, Palette.Groove, 10), new Box(width, 20, Palette.Navigate, 10), knob);
        slider.Value = value;
        slider.Changed += changed;
        return slider;
    }

    public static TextField Field(string name, string placeholder, float width = 480, bool password = false) =>
        new(name, FieldBox(width, 72), Text("", 30),
            Text(placeholder, 30, width - 48, 60).Colored(Palette.SoftInk).Aligned(Align.Start))
        { IsPassword = password };

    public static DropDown DropDown(string name, float width, params string[] options)
    {
        var look = FieldBox(width, 72).With(Icon("down", 32).Colored(Palette.Ink).At(width / 2 - 34, 0));
        var caption = Text("", 28, width - 90, 64).At(-22, 0);
        return new DropDown(name, look, caption, Option) { Options = options, ClickSound = Click };

        Button Option(string text) =>
            new Button(text, width, 72) { ClickSound = Click }.With(FieldBox(width, 72), Text(text, 28, width - 32, 64));
    }

    /// <summary>A track with a bar in it; set the bar's Fill.</summary>
    public static Node ProgressBar(float width, out Box bar, float height = 36) =>
        new Box(width, height, Palette.Groove, height / 2)
    {
        new Box(width - 8, height - 8, Palette.Go, height / 2) { Fill = 0 }.As(out bar),
    };

    /// <summary>A pill with a picture and a figure, for the top of a game.</summary>
    public static Node Counter(string noto, float width, out Label label, string text = "")
    {
        var (picture, figure) = (Noto(noto, 46), Text(text, 30, width - 88, 56));
        var counter = Card(width, 64, 32).With(picture, figure);
        ReadingSide.Follow(counter, figure, side => (picture.X, figure.X) = (side * (38 - width / 2), side * 24));
        label = figure;
        return counter;
    }

    static Box FieldBox(float width, float height) =>
        new(width, height, Color.White, 18) { Border = 3, BorderColor = Palette.Groove };

    static Toggle Listening(Toggle toggle, Action<bool>? changed)
    {
        toggle.ClickSound = Click;
        toggle.Changed += changed;
        return toggle;
    }
}
