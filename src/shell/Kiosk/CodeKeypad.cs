namespace Zintavo.Shell.Kiosk;

/// <summary>Digits and a delete key that write into the code field, for a touch screen that brings up no keyboard.</summary>
public sealed class CodeKeypad : Node
{
    const float KeySize = 88, Gap = 12;
    const string Digits = "123456789";

    readonly TextField field;

    public CodeKeypad(TextField field) : base("Code keypad")
    {
        this.field = field;
        // A telephone's order, which reads the same in both languages.
        Add(new Grid(3, Gap).With(
        [
            .. Digits.Select(Digit),
            new Node("No key") { Size = new Vector2(KeySize) },
            Digit('0'),
            Key("Delete", Kit.Icon("back", 40).Colored(Palette.Ink), Delete),
        ]));
    }

    Button Digit(char digit) => Key($"Key {digit}", Kit.Text($"{digit}", 44), () => Write(field.Text + digit));

    static Button Key(string name, Node face, Action pressed) =>
        new Button(name, KeySize, KeySize, pressed) { ClickSound = Kit.Click }
            .With(new Box(KeySize, KeySize, Palette.Pastel(1), 20) { Lip = 4 }, face);

    void Delete() => Write(field.Text[..Math.Max(field.Text.Length - 1, 0)]);

    void Write(string text)
    {
        field.Text = text;
        field.Focus();
    }
}
