namespace Zintavo.Engine.Drawing;

/// <summary>A rounded rectangle. A radius of half its height or more makes a pill or a disc.</summary>
public class Box : Graphic
{
    public Box(float width, float height, Color color, float radius = 0) : base("", color)
    {
        Size = new Vector2(width, height);
        Radius = radius;
    }

    public float Radius { get; set; }

    /// <summary>How far a solid shadow shows below it.</summary>
    public float Lip { get; set; }

    public Color LipColor { get; set; } = Color.Black.WithAlpha(0.16f);
    public float Border { get; set; }
    public Color BorderColor { get; set; } = Color.White;

    /// <summary>How much of its width shows, from the left: 0 to 1.</summary>
    public float Fill { get; set; } = 1;

    /// <summary>The part that <see cref="Fill"/> shows is at the right, as a bar grows in Hebrew.</summary>
    public bool FillsFromRight { get; set; }

    public static Box Disc(float diameter, Color color) => new(diameter, diameter, color, diameter / 2);

    protected internal override void Draw(Painter painter)
    {
        var width = Size.X * Math.Clamp(Fill, 0, 1);
        var box = new Rect(FillsFromRight ? Bounds.Max.X - width : Bounds.Min.X, Bounds.Min.Y, width, Size.Y);
        if (Lip > 0) DrawLip(painter, box);
        painter.DrawBox(box, Color, Radius);
        if (Border <= 0 || !painter.CanSee(box)) return;
        var radius = MathF.Max(MathF.Min(Radius, MathF.Min(box.Width, box.Height) / 2) - Border / 2, 0);
        painter.Canvas.DrawRoundRect(box.Grown(-Border / 2).ToSkia(), radius, radius, painter.Stroke(BorderColor, Border));
    }

    // Only the strip that can peep out is drawn: the rest would be blended just to be covered.
    void DrawLip(Painter painter, Rect box)
    {
        var height = MathF.Min(box.Height, 2 * Radius + Lip);
        painter.DrawBox(new Rect(box.Min.X, box.Max.Y + Lip - height, box.Width, height), LipColor, Radius);
    }
}
