namespace Zintavo.Shell.Menu.Scenes;

/// <summary>Keys for a screen without a keyboard. They write into the field that had the focus last.</summary>
public sealed class ScreenKeyboard : Node
{
    const float KeyWidth = 88, KeyHeight = 78, Gap = 10;
    const float Inset = 26, Edge = 17;
    // With a fifth row the keys are lower, so that the page above them keeps the room it had.
    const float LowKeyHeight = 64, LowGap = 8;
    const float WideKey = 2 * KeyWidth + Gap;

    static readonly string[] Plain = ["1234567890-", "qwertyuiop@", "asdfghjkl.", "zxcvbnm"];
    static readonly string[] Shifted = ["!?#$%^&*()_", "QWERTYUIOP+", "ASDFGHJKL,", "ZXCVBNM"];

    // The standard Hebrew layout, each row from the left as on a Hebrew keyboard. Hebrew has no capitals, so Shift only
    // changes the digits into signs.
    static readonly string[] Hebrew = ["1234567890-", "/'קראטוןםפ", "שדגכעיחלךף,", "זסבהנמצתץ."];
    static readonly string[] HebrewShifted = [Shifted[0], .. Hebrew[1..]];

    readonly Action edited;
    readonly TextField? hebrewField;
    readonly float keyHeight, rowGap;
    readonly Node[] layers;
    readonly Node? latinBottom, hebrewBottom;
    readonly Label? switchFace;
    TextField target;
    bool shifted, writesHebrew = true;

    /// <param name="close">Given, the keys get a last row with a space bar and a key that puts them away.</param>
    /// <param name="hebrewField">A field whose keys are Hebrew letters, with a key to switch to Latin ones and back.</param>
    public ScreenKeyboard(TextField[] fields, Action edited, Action? close = null, TextField? hebrewField = null)
        : base("Screen keyboard")
    {
        (this.edited, this.hebrewField, target) = (edited, hebrewField, fields[0]);
        (keyHeight, rowGap) = close is null ? (KeyHeight, Gap) : (LowKeyHeight, LowGap);
        string[][] layouts = hebrewField is null ? [Plain, Shifted] : [Plain, Shifted, Hebrew, HebrewShifted];
        var inner = layouts.Max(rows => RowWidth(rows.Max(row => row.Length + (row == rows[^1] ? 2 : 0))));
        var rowCount = close is null ? 4 : 5;
        Size = new Vector2(inner + 2 * Inset, rowCount * (keyHeight + rowGap) - rowGap + 2 * Edge);

        Add(Kit.Card(Size.X, Size.Y).Blocking());
        var keys = Put(new Grid(1, 0, rowGap));
        layers = [.. layouts.Select(rows => keys.Put(Keys(rows)))];
        if (close is not null)
        {
            latinBottom = keys.Put(BottomRow(inner, close, null));
            if (hebrewField is not null)
            {
                switchFace = Kit.Text("", 32);
                hebrewBottom = keys.Put(BottomRow(inner, close, switchFace));
            }
        }
        Refresh();
        // Remembered in every frame, because a press on a key takes the focus from the field.
        foreach (var field in fields)
            field.Add(new Callbacks
            {
                Update = () =>
                {
                    if (!field.IsFocused || target == field) return;
                    target = field;
                    Refresh();
                },
            });
    }

    static float RowWidth(int keys) => keys * KeyWidth + (keys - 1) * Gap;

    Grid Keys(string[] rows) => new Grid(1, 0, rowGap).With(rows.Select(row =>
    {
        var letters = row.Select(letter =>
            Key($"Key {letter}", KeyWidth, Kit.Text($"{letter}", 36), () => Type(letter)));
        if (row == rows[^1]) letters = [IconKey("Shift", "up", Shift), .. letters, IconKey("Erase", "back", Erase)];
        return Grid.Row(Gap).With(letters);
    }));

    /// <summary>Space between the key that switches letters, when there is one, and the key that puts the keys away.</summary>
    Grid BottomRow(float width, Action close, Label? switchFace)
    {
        var put = Key("Close keyboard", WideKey, new Node
        {
            Kit.Icon("shell/keyboard", 40).Colored(Palette.Ink).At(0, -9),
            Kit.Icon("down", 22).Colored(Palette.Ink).At(0, 19),
        }, close);
        var bar = new Node
        {
            new Box(150, 7, Palette.Ink, 3), new Box(7, 20, Palette.Ink, 3).At(-72, -7), new Box(7, 20, Palette.Ink, 3).At(72, -7),
        };
        var spaceWidth = width - WideKey - Gap - (switchFace is null ? 0 : WideKey + Gap);
        var space = Key("Space", spaceWidth, bar.At(0, 6), () => Type(' '));
        if (switchFace is null) return Grid.Row(Gap).With(space, put);
        return Grid.Row(Gap).With(Key("Switch letters", WideKey, switchFace, SwitchLetters), space, put);
    }

    Button IconKey(string name, string icon, Action pressed) =>
        Key(name, KeyWidth, Kit.Icon(icon, 36).Colored(Palette.Ink), pressed);

    Button Key(string name, float width, Node face, Action pressed) =>
        new Button(name, width, keyHeight, pressed) { ClickSound = Kit.Click }
            .With(new Box(width, keyHeight, Palette.Pastel(1), 16) { Lip = 4 }, face);

    void Shift()
    {
        shifted = !shifted;
        Refresh();
    }

    void SwitchLetters()
    {
        writesHebrew = !writesHebrew;
        target.Focus();
        Refresh();
    }

    /// <summary>Shows the letters of the field being written: Hebrew ones only in the field that takes them.</summary>
    void Refresh()
    {
        var inHebrewField = hebrewField is not null && target == hebrewField;
        var layer = (inHebrewField && writesHebrew ? 2 : 0) + (shifted ? 1 : 0);
        for (var i = 0; i < layers.Length; i++) layers[i].Active = i == layer;
        if (hebrewBottom is null) return;
        (hebrewBottom.Active, latinBottom!.Active) = (inHebrewField, !inHebrewField);
        switchFace!.Text = writesHebrew ? "ABC" : "אבג";
    }

    void Type(char letter) => Write(target.Text + letter);

    void Erase() => Write(target.Text[..Math.Max(target.Text.Length - 1, 0)]);

    void Write(string text)
    {
        if (text.Length <= target.MostCharacters) target.Text = text;
        target.Focus();
        edited();
    }
}
