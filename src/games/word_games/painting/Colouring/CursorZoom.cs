using SkiaSharp;

namespace Zintavo.Games.WordGames.Painting.Colouring;

/// <summary>While a stroke is drawn, shows what is under the finger enlarged, in a round glass above it.</summary>
public sealed class CursorZoom(DrawingArea area) : Component
{
    const int Diameter = 150;
    const float Zoom = 2, Above = 130;

    readonly RenderTarget view = new(Diameter, Diameter);
    readonly Node glass = new("Cursor zoom") { Active = false };
    Vector2 shown;

    protected override void OnCreate() =>
        Node.Add(glass.With(new Box(Diameter + 12, Diameter + 12, Palette.Navigate, Diameter) { Lip = 5 }, new Sprite(view)));

    protected override void OnLateUpdate()
    {
        glass.Active = area.Cursor is not null;
        if (area is not { Cursor: { } at, Sheet: { } sheet } || at == shown) return;
        shown = at;
        glass.Position = area.Position + area.Bounds.Min + at + new Vector2(0, at.Y < Above + Diameter / 2 ? Above : -Above);

        var canvas = view.Canvas;
        using var round = new SKRoundRect(SKRect.Create(Diameter, Diameter), Diameter / 2);
        using var state = new SKAutoCanvasRestore(canvas);
        canvas.Clear();
        canvas.ClipRoundRect(round, antialias: true);
        canvas.DrawColor(Palette.Groove.ToSkia());
        canvas.Translate(Diameter / 2 - at.X * Zoom, Diameter / 2 - at.Y * Zoom);
        canvas.Scale(Zoom);
        sheet.Paint!.DrawOn(canvas);
        sheet.Outline?.DrawOn(canvas);
        view.Changed();
    }

    protected override void OnDisable() => glass.Active = false;

    protected override void OnDestroy() => view.Dispose();
}
