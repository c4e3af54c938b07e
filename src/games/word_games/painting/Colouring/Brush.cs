using SkiaSharp;

namespace Zintavo.Games.WordGames.Painting.Colouring;

/// <summary>Draws one stroke as curves between the middles of its steps, so that a quick hand leaves no corners.</summary>
sealed class Brush(RenderTarget paint, Color color, float width, Vector2 start)
{
    Vector2 last = start, drawnTo = start;

    public void MoveTo(Vector2 point)
    {
        Curve(last, (last + point) / 2);
        last = point;
    }

    public void Lift() => Curve(last, last);

    void Curve(Vector2 through, Vector2 to)
    {
        using var pen = new SKPaint
        {
            Color = color.ToSkia(),
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
        };
        using var curve = new SKPathBuilder();
        curve.MoveTo(drawnTo.X, drawnTo.Y);
        curve.QuadTo(through.X, through.Y, to.X, to.Y);
        using var path = curve.Detach();
        paint.Canvas.DrawPath(path, pen);
        paint.Changed();
        drawnTo = to;
    }
}
