namespace Zintavo.Shell.Menu.Scenes;

/// <summary>Keys for a screen without a keyboard. They write into the field that had the focus last.</summary>
public sealed class ScreenKeyboard : Node
{
    const float KeyWidth = 88, KeyHeight = 78, Gap = 10;

    static readonly string[] Plain = ["1234567890-", "qwertyuiop@", "asdfghjkl.", "zxcvbnm"];
    static readonly string[] Shifted = ["!?#$%^&*()_", "QWERTYUIOP+", "ASDFGHJKL,", "ZXCVBNM"];

    readonly Action edited;
    readonly Node plain, shifted;
    TextField target;

    public ScreenKeyboard(TextField[] fields, Action edited) : base("Screen keyboard")
    {
        (this.edited, target) = (edited, fields[0]);
        Add(Kit.Card(1120, 376).Blocking());
        plain = Put(Keys(Plain));
        shifted = Put(Keys(Shifted).Hidden());
        // Remembered in every frame, because a press on a key takes the focus from the field.
        foreach (var field in fields) field.Add(new Callbacks { Update = () => target = field.IsFocused ? field : target });
    }

    Grid Keys(string[] rows) => Grid.Column(Gap).With(rows.Select(row =>
    {
        var letters = row.Select(letter => Key($"Key {letter}", Kit.Text($"{letter}", 36), () => Write(target.Text + letter)));
        if (row == rows[^1]) letters = [IconKey("Shift", "up", Shift), .. letters, IconKey("Erase", "back", Erase)];
        return Grid.Row(Gap).With(letters);
    }));

    static Button IconKey(string name, string icon, Action pressed) =>
        Key(name, Kit.Icon(icon, 36).Colored(Palette.Ink), pressed);

    static Button Key(string name, Node face, Action pressed) =>
        new Button(name, KeyWidth, KeyHeight, pressed) { ClickSound = Kit.Click }
            .With(new Box(KeyWidth, KeyHeight, Palette.Pastel(1), 16) { Lip = 4 }, face);

    void Shift() => (plain.Active, shifted.Active) = (shifted.Active, plain.Active);

    void Erase() => Write(target.Text[..Math.Max(target.Text.Length - 1, 0)]);

    void Write(string text)
    {
        target.Text = text;
        target.Focus();
        edited();
    }
}
