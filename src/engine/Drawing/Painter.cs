using SkiaSharp;

namespace Zintavo.Engine.Drawing;

/// <summary>Walks a tree and draws it. A node draws through it in the coordinates of its own bounds, y downwards.</summary>
public sealed class Painter : IDisposable
{
    const float LargeBoxInRadii = 5;

    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    readonly RasterCache rasters;
    readonly SolidRenderer? solids;
    readonly SKPaint shapePaint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
    readonly SKPaint imagePaint = new();
    readonly Dictionary<SKColor, SKColorFilter> tints = [];
    SKCanvas canvas = null!;
    Matrix3x2 transform;
    Rect visible;
    float alpha;

    // Pixels to a unit, from the window and cameras alone: a node's own animated scale must not force new rasters.
    float density;

    internal Painter(GRContext? gpu = null, SolidRenderer? solids = null) =>
        (rasters, this.solids) = (new RasterCache(gpu), solids);

    /// <summary>The canvas, set to the node's coordinates, for what the painter has no call for.</summary>
    public SKCanvas Canvas => Under(transform);

    /// <summary>-1 under a world camera, else 1: multiply the y of a position by it before drawing there.</summary>
    public float Up { get; private set; }

    /// <summary>The shared paint for filling in a colour, with the node's opacity in it.</summary>
    public SKPaint Fill(Color color)
    {
        shapePaint.Style = SKPaintStyle.Fill;
        shapePaint.Color = color.WithAlpha(color.A * alpha).ToSkia();
        return shapePaint;
    }

    /// <summary>The shared paint for a line with round ends.</summary>
    public SKPaint Stroke(Color color, float width)
    {
        Fill(color);
        shapePaint.Style = SKPaintStyle.Stroke;
        shapePaint.StrokeWidth = width;
        return shapePaint;
    }

    public void DrawBox(Rect box, Color color, float radius = 0)
    {
        if (color.A <= 0 || !CanSee(box, transform)) return;
        var paint = Fill(color);
        radius = MathF.Min(radius, MathF.Min(box.Width, box.Height) / 2);
        if (radius > 0 && color.A * alpha >= 1 && MathF.Min(box.Width, box.Height) > LargeBoxInRadii * radius)
        {
            DrawLargeBox(box, radius, paint);
            return;
        }
        paint.IsAntialias = radius > 0 || transform.M12 != 0;
        Canvas.DrawRoundRect(box.ToSkia(), radius, radius, paint);
        paint.IsAntialias = true;
    }

    public void DrawPicture(Picture picture, Rect box, Color tint) => DrawPicture(picture, box, tint, Matrix3x2.Identity);

    /// <summary>Draws with a further transform, for a node that shows many copies of one picture.</summary>
    public void DrawPicture(Picture picture, Rect box, Color tint, Matrix3x2 placement)
    {
        var placed = placement * transform;
        if (tint.A <= 0 || box.Width <= 0 || box.Height <= 0 || picture is RenderTarget { IsDisposed: true }) return;
        if (!CanSee(box, placed)) return;

        var raster = rasters.Get(picture, box.Size * density * RasterScale(picture));
        if (raster.Image is null) return;
        var unit = box.Size / raster.Pixels;
        var part = new Rect(box.Min + new Vector2(raster.Kept.Left, raster.Kept.Top) * unit,
            new Vector2(raster.Kept.Width, raster.Kept.Height) * unit);

        imagePaint.Color = Color.White.WithAlpha(tint.A * alpha).ToSkia();
        imagePaint.ColorFilter = TintFilter(tint.WithAlpha(1).ToSkia());
        Under(SnappedToPixels(placed, part.Min, unit)).DrawImage(raster.Image, part.ToSkia(), Smooth, imagePaint);
    }

    /// <summary>Whether any of a box in the node's coordinates is on the screen.</summary>
    public bool CanSee(Rect box) => CanSee(box, transform);

    /// <summary>Limits drawing to the box until <see cref="Unclip"/>.</summary>
    public void Clip(Rect box)
    {
        Canvas.Save();
        canvas.ClipRect(box.ToSkia());
    }

    public void Unclip() => canvas.Restore();

    public void Dispose()
    {
        rasters.Dispose();
        solids?.Dispose();
        shapePaint.Dispose();
        imagePaint.Dispose();
        ForgetTints();
    }

    // The letterbox is centred, so it lies the same whether y counts up or down.
    internal void DrawView(View3D view) => solids?.Draw(view, visible);

    internal void Paint(SKCanvas target, Node root, Matrix3x2 toPixels, Rect pixels)
    {
        (canvas, visible) = (target, pixels);
        var saved = canvas.Save();
        canvas.ClipRect(pixels.ToSkia());
        Paint(root, toPixels, 1, toPixels.M11, inWorld: false);
        canvas.RestoreToCount(saved);
        rasters.Sweep();
    }

    void Paint(Node node, Matrix3x2 parentTransform, float parentAlpha, float parentDensity, bool inWorld)
    {
        var ownAlpha = parentAlpha * node.Alpha;
        if (!node.Active || node.IsDestroyed || ownAlpha <= 0) return;
        var own = node.LocalTransform(inWorld) * parentTransform;
        (transform, alpha, density, Up) = (own, ownAlpha, parentDensity, inWorld ? -1 : 1);
        try
        {
            node.Draw(this);
        }
        catch (Exception exception)
        {
            Faults.Report(exception);
        }

        if (node.Children.Count == 0 || node is View3D) return;
        if (node.ClipsChildren) Clip(node.Bounds);
        var view = node.ContentTransform;
        var content = view * own;
        for (var i = 0; i < node.Children.Count; i++)
            Paint(node.Children[i], content, ownAlpha, parentDensity * view.Magnification(), inWorld || node.OpensWorld);
        if (node.ClipsChildren) Unclip();
    }

    // A smooth edge is paid for on every pixel of its shape, so the inside of a large card is drawn apart, as a plain fill.
    void DrawLargeBox(Rect box, float radius, SKPaint paint)
    {
        (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, radius);
        Canvas.DrawRoundRect(box.Grown(-radius / 2).ToSkia(), radius / 2, radius / 2, paint);
        (paint.Style, paint.IsAntialias) = (SKPaintStyle.Fill, false);
        canvas.DrawRect(box.Grown(-radius / 2).ToSkia(), paint);
        paint.IsAntialias = true;
    }

    /// <summary>The scale of the node and its ancestors, in steps so coarse that an animation passes through few.</summary>
    float RasterScale(Picture picture)
    {
        const float Slack = 1.15f, Least = 0.25f;
        var scale = transform.Magnification() / density;
        if (picture is RenderTarget || scale is > 0.5f and <= Slack) return 1;
        return scale > 1 ? MathF.Pow(1.5f, MathF.Ceiling(MathF.Log(scale / Slack, 1.5f))) : scale > Least ? 0.5f : Least;
    }

    // A raster that lies exactly on the pixel grid is copied instead of filtered: sharper, and cheaper on software GL.
    static Matrix3x2 SnappedToPixels(Matrix3x2 placed, Vector2 corner, Vector2 unit)
    {
        const float Tolerance = 0.0005f;
        if (placed.M12 != 0 || MathF.Abs(placed.M11 * unit.X - 1) > Tolerance || MathF.Abs(placed.M22 * unit.Y - 1) > Tolerance)
            return placed;
        var at = Vector2.Transform(corner, placed);
        placed.Translation += Vector2.Round(at) - at;
        return placed;
    }

    bool CanSee(Rect box, Matrix3x2 placed)
    {
        var reach = new Vector2(
            MathF.Abs(placed.M11) * box.Width + MathF.Abs(placed.M21) * box.Height,
            MathF.Abs(placed.M12) * box.Width + MathF.Abs(placed.M22) * box.Height);
        return reach.X > 0 && reach.Y > 0 && visible.Overlaps(Rect.Around(Vector2.Transform(box.Centre, placed), reach));
    }

    SKCanvas Under(Matrix3x2 m)
    {
        var matrix = new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
        canvas.SetMatrix(in matrix);
        return canvas;
    }

    SKColorFilter? TintFilter(SKColor tint)
    {
        const int MostKept = 256;
        if (tint == SKColors.White) return null;
        if (tints.TryGetValue(tint, out var filter)) return filter;
        if (tints.Count >= MostKept) ForgetTints();
        return tints[tint] = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
    }

    void ForgetTints()
    {
        foreach (var filter in tints.Values) filter.Dispose();
        tints.Clear();
    }
}
