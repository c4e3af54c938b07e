namespace Zintavo.Engine.Text;

public enum TextOrder
{
    /// <summary>Characters are drawn from left to right as they stand: Hebrew must already be in display order.</summary>
    AsGiven,

    /// <summary>The text is in reading order and runs from right to left.</summary>
    RightToLeft,

    /// <summary>The text is in reading order, and runs from right to left if it holds Hebrew.</summary>
    Reading,
}

/// <summary>Start and End follow the direction of the text.</summary>
public enum Align { Centre, Left, Right, Start, End }

/// <summary>
/// A text. With a size it wraps and shrinks to fit; without one it is as large as its text, and its alignment says which
/// edge sits at its position.
/// </summary>
public class Label(string text, float fontSize, Color color) : Graphic("", color)
{
    readonly record struct Form(
        string Text, float FontSize, float Least, Vector2 Box, TextOrder Order, bool Wrap, bool KeepsWords, bool Rich);

    Form laidOutFor;
    TextLayout? layout;
    bool rightToLeft;

    public string Text { get; set; } = text;
    public float FontSize { get; set; } = fontSize;

    /// <summary>The font shrinks as far as this to fit the size; 0 keeps it as it is.</summary>
    public float LeastFontSize { get; set; }

    public TextOrder TextOrder { get; set; }
    public Align Align { get; set; }

    /// <summary>Begins at the top of its size instead of in the middle.</summary>
    public bool FromTop { get; set; }

    public bool Wrap { get; set; } = true;

    /// <summary>Never breaks inside a word: a word too wide for the box makes the font smaller than the least size.</summary>
    public bool KeepsWords { get; set; }

    /// <summary>Reads colour and bold tags. Turn it off for text that comes from outside.</summary>
    public bool Rich { get; set; } = true;

    public float Outline { get; set; }
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Colours from the top of the text to its bottom, in place of the one colour.</summary>
    public (Color Top, Color Bottom)? Shading { get; set; }

    /// <summary>The text without its tags.</summary>
    public string PlainText => Styled().Text;

    /// <summary>The room that the text really takes.</summary>
    public Vector2 TextSize => Layout().Size;

    /// <summary>The font size after shrinking.</summary>
    public float ShownFontSize => Layout().FontSize;

    public override Vector2 Extent => new(Size.X > 0 ? Size.X : TextSize.X, Size.Y > 0 ? Size.Y : TextSize.Y);

    /// <summary>Where the text is drawn, in the coordinates of the bounds.</summary>
    public Rect TextBounds
    {
        get
        {
            var size = TextSize;
            return new Rect(Bounds.Min + (Size - size) * new Vector2(AlignShare, FromTop ? 0 : 0.5f), size);
        }
    }

    float AlignShare => Align switch
    {
        Align.Centre => 0.5f,
        Align.Left => 0,
        Align.Right => 1,
        _ => rightToLeft == (Align == Align.Start) ? 1 : 0,
    };

    protected internal override void Draw(Painter painter)
    {
        if (string.IsNullOrEmpty(Text) || !painter.CanSee(TextBounds)) return;
        Layout().Draw(painter, TextBounds, AlignShare, Color, OutlineColor, Outline, Shading);
    }

    protected override void OnDestroyed()
    {
        layout?.Dispose();
        layout = null;
    }

    (string Text, TextStyle[] Styles) Styled()
    {
        var plain = (Text ?? "").Replace("\r", "").Replace('\t', ' ');
        return Rich ? Markup.Read(plain) : (plain, new TextStyle[plain.Length]);
    }

    TextLayout Layout()
    {
        var form = new Form(Text, FontSize, LeastFontSize, Size, TextOrder, Wrap, KeepsWords, Rich);
        if (layout is not null && form == laidOutFor) return layout;
        layout?.Dispose();
        laidOutFor = form;
        var styled = Styled();
        rightToLeft = TextOrder == TextOrder.RightToLeft || (TextOrder == TextOrder.Reading && Bidi.HasHebrew(styled.Text));
        var least = LeastFontSize > 0 ? MathF.Min(LeastFontSize, FontSize) : FontSize;
        return layout = new TextLayout(styled, rightToLeft, Size, Wrap, FontSize, least, KeepsWords);
    }
}

public static class LabelLayout
{
    public static Label Aligned(this Label label, Align align)
    {
        label.Align = align;
        return label;
    }

    public static Label Outlined(this Label label, Color color, float width)
    {
        (label.OutlineColor, label.Outline) = (color, width);
        return label;
    }
}
