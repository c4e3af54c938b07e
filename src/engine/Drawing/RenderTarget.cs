using SkiaSharp;

namespace Zintavo.Engine.Drawing;

/// <summary>A picture made of RGBA pixels that change: a video frame, a painting, or nodes drawn off the screen.</summary>
public sealed class RenderTarget : Picture, IDisposable
{
    readonly bool opaque;

    public RenderTarget(int width, int height, bool opaque = false) : base("Render target", new Vector2(width, height))
    {
        this.opaque = opaque;
        Allocate(width, height);
    }

    public SKBitmap Bitmap { get; private set; }

    /// <summary>Draws on the pixels; call <see cref="Changed"/> afterwards.</summary>
    public SKCanvas Canvas { get; private set; }

    /// <summary>Premultiplied RGBA, row by row; call <see cref="Changed"/> after writing.</summary>
    public Span<byte> Pixels => Bitmap.GetPixelSpan();

    internal int Version { get; private set; }
    internal bool IsDisposed { get; private set; }

    public void Changed() => Version++;

    /// <summary>Takes a whole frame, which may have another size than the one before.</summary>
    public void SetPixels(ReadOnlySpan<byte> rgba, int width, int height)
    {
        if (width != Bitmap.Width || height != Bitmap.Height)
        {
            Dispose();
            Allocate(width, height);
        }
        rgba[..Pixels.Length].CopyTo(Pixels);
        Changed();
    }

    /// <summary>Draws a tree of nodes over the pixels, one unit to a pixel.</summary>
    public void Render(Node tree)
    {
        using var painter = new Painter();
        painter.Paint(Canvas, tree, Matrix3x2.Identity, new Rect(Vector2.Zero, Size));
        Changed();
    }

    public override void DrawOn(SKCanvas canvas)
    {
        using var pixels = Bitmap.PeekPixels();
        using var image = SKImage.FromPixels(pixels);
        canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear));
    }

    public void Dispose()
    {
        IsDisposed = true;
        Canvas.Dispose();
        Bitmap.Dispose();
    }

    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(Bitmap), nameof(Canvas))]
    void Allocate(int width, int height)
    {
        Bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, opaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
        Bitmap.Erase(opaque ? SKColors.Black : SKColors.Transparent);
        Canvas = new SKCanvas(Bitmap);
        Size = new Vector2(width, height);
        IsDisposed = false;
    }
}
