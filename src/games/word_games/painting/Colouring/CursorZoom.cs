using SkiaSharp;

namespace Zintavo.Games.WordGames.Painting.Colouring;

/// <summary>
/// While a stroke is drawn, shows what is under the finger enlarged, in a round glass above it. The glass is drawn off the
/// frame thread, from a copy of the paint around the finger, into one picture while the other is on the screen; it moves
/// when its new picture is shown, a frame after the finger.
/// </summary>
public sealed class CursorZoom(DrawingArea area) : Component
{
    const int Diameter = 150;
    const float Zoom = 2, Above = 130;

    // Wider than the glass shows, so that the cut edges of the copy and their smoothing fall outside the round clip.
    const int Patch = (int)(Diameter / Zoom) + 8;

    readonly RenderTarget[] views = [new(Diameter, Diameter), new(Diameter, Diameter)];
    readonly SKBitmap patch = new(Patch, Patch, SKColorType.Rgba8888, SKAlphaType.Opaque);
    readonly Node glass = new("Cursor zoom") { Active = false };
    readonly Sprite lens = new((Picture?)null, Diameter);
    Task<Vector2>? drawing;
    Vector2 shown;
    bool shownInStroke;

    protected override void OnCreate() =>
        Node.Add(glass.With(new Box(Diameter + 12, Diameter + 12, Palette.Navigate, Diameter) { Lip = 5 }, lens));

    protected override void OnLateUpdate()
    {
        if (area.Cursor is null) shownInStroke = false;
        if (drawing is { IsCompleted: true } drawn) Show(drawn.Outcome());
        glass.Active = shownInStroke;
        if (drawing is not null || area is not { Cursor: { } at, Sheet: { } sheet } || at == shown && shownInStroke) return;
        shown = at;
        drawing = DrawLater(views[1], at, CopyAround(sheet.Paint!, at), sheet.Outline);
    }

    protected override void OnDisable() => glass.Active = shownInStroke = false;

    protected override void OnDestroy() => (drawing ?? Task.CompletedTask).ContinueWith(_ =>
    {
        foreach (var view in views) view.Dispose();
        patch.Dispose();
    }, TaskContinuationOptions.ExecuteSynchronously);

    void Show(Vector2 at)
    {
        drawing = null;
        (views[0], views[1]) = (views[1], views[0]);
        lens.Picture = views[0];
        glass.Position = area.Position + area.Bounds.Min + at + new Vector2(0, at.Y < Above + Diameter / 2 ? Above : -Above);
        shownInStroke = area.Cursor is not null;
    }

    /// <summary>Copies the square of paint around the point into the patch; gives where the square's corner is.</summary>
    Vector2 CopyAround(RenderTarget paint, Vector2 at)
    {
        var x = Math.Clamp((int)MathF.Floor(at.X) - Patch / 2, 0, Sheet.Width - Patch);
        var y = Math.Clamp((int)MathF.Floor(at.Y) - Patch / 2, 0, Sheet.Height - Patch);
        const int Row = Patch * 4;
        var from = paint.Pixels;
        var to = patch.GetPixelSpan();
        for (var row = 0; row < Patch; row++) from.Slice(((y + row) * Sheet.Width + x) * 4, Row).CopyTo(to[(row * Row)..]);
        return new Vector2(x, y);
    }

    Task<Vector2> DrawLater(RenderTarget view, Vector2 at, Vector2 corner, Picture? lines) => Background.Run(() =>
    {
        Draw(view.Canvas, at, corner, lines);
        view.Changed();
        return at;
    });

    void Draw(SKCanvas canvas, Vector2 at, Vector2 corner, Picture? lines)
    {
        using var round = new SKRoundRect(SKRect.Create(Diameter, Diameter), Diameter / 2);
        using var state = new SKAutoCanvasRestore(canvas);
        canvas.Clear();
        canvas.ClipRoundRect(round, antialias: true);
        canvas.DrawColor(Palette.Groove.ToSkia());
        canvas.Translate(Diameter / 2 - at.X * Zoom, Diameter / 2 - at.Y * Zoom);
        canvas.Scale(Zoom);
        using (var pixels = patch.PeekPixels())
        using (var image = SKImage.FromPixels(pixels))
            canvas.DrawImage(image, corner.X, corner.Y, new SKSamplingOptions(SKFilterMode.Linear));
        lines?.DrawOn(canvas);
    }
}
