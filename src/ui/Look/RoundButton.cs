namespace Zintavo.Ui.Look;

/// <summary>The app's button: a disc with an icon, or a pill with an icon and a text. It turns grey while it rests.</summary>
public class RoundButton : Button
{
    public const float Diameter = 88;
    const float IconShare = 0.58f;

    readonly Box face;
    Color color;

    /// <param name="icon">The name of one of the kit's icons, or the key of any picture.</param>
    public RoundButton(string name, string? icon, Color color, Action? onClick, float width = Diameter, float height = 0)
        : base(name, width, height > 0 ? height : width, onClick)
    {
        ClickSound = Kit.Click;
        face = Put(new Box(Size.X, Size.Y, color, Size.Y / 2) { Lip = Size.Y * 0.07f });
        // An even size puts the icon's edges on whole pixels, which keeps it crisp.
        Icon = Put(new Sprite(icon is null ? null : Kit.IconPicture(icon), 2 * MathF.Round(Size.Y * IconShare / 2)));
        Color = color;
    }

    public Sprite Icon { get; }

    /// <summary>The text of a pill.</summary>
    public Label? Caption { get; private set; }

    public Color Color
    {
        get => color;
        set
        {
            color = value;
            Paint();
        }
    }

    public override bool Interactable
    {
        get => base.Interactable;
        set
        {
            base.Interactable = value;
            Paint();
        }
    }

    internal RoundButton WithCaption(string text)
    {
        var iconRoom = Icon.Picture is null ? 0 : Icon.Size.X + 8;
        // White on the bright button colours is too faint without a darker edge.
        var caption = Caption = Put(
            Kit.Text(text, Size.Y * 0.42f, Size.X - Size.Y / 2 - iconRoom, Size.Y - 8).Colored(Color.White));
        ReadingSide.Follow(this, caption, side => (Icon.X, caption.X) = (side * ((Size.Y - Size.X) / 2 + 4), side * iconRoom / 2));
        Paint();
        return this;
    }

    void Paint()
    {
        // Most of the palette's colours are too light for white text, so a face is a little darker than its colour; gold,
        // which would turn brown, keeps its colour and takes ink.
        var shown = Interactable ? color : Palette.Resting;
        var inked = Palette.TakesInk(shown);
        face.Color = inked ? shown : Palette.UnderWhiteText(shown);
        face.LipColor = face.Color.Darker(0.28f);
        Icon.Color = inked ? Palette.Ink : Color.White;
        if (Caption is null) return;
        Caption.Color = Icon.Color;
        Caption.Outlined(inked ? Color.Clear : face.Color.Darker(0.4f), inked ? 0 : 2);
    }
}
