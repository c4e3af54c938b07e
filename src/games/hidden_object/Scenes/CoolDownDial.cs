using SkiaSharp;

namespace Zintavo.Games.HiddenObject.Scenes;

/// <summary>A dark wedge over a round button that shrinks like a clock's face.</summary>
public sealed class CoolDownDial : Node
{
    const float Top = -90;

    /// <summary>How much of the disc is covered, from 0 to 1.</summary>
    public float Fill { get; set; }

    protected override void Draw(Painter painter)
    {
        if (Fill <= 0) return;
        var disc = new SKRect(Bounds.Min.X, Bounds.Min.Y, Bounds.Max.X, Bounds.Max.Y);
        painter.Canvas.DrawArc(disc, Top, -360 * Fill, useCenter: true, painter.Fill(Palette.Veil));
    }
}
