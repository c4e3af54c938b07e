using SkiaSharp;

namespace Zintavo.Server.Media;

/// <summary>One way of drawing an icon into a square PNG with a clear background.</summary>
/// <param name="Margin">The share of the side left free all round.</param>
sealed record PictureStyle(string Suffix, int Side, float Margin, bool Glows = false)
{
    // The glowing picture replaces the plain one in place, so the two share a size and a margin.
    public static readonly PictureStyle Plain = new("", 288, 0.07f);
    public static readonly PictureStyle Selected = Plain with { Suffix = "_sel", Glows = true };
    public static readonly PictureStyle Help = new("_help", 224, 0.02f);
    public static readonly PictureStyle Speech = new("_speech", 704, 0.02f);
    public static readonly PictureStyle Avatar = new("_avatar", 320, 0);
    public static readonly PictureStyle[] OfWords = [Plain, Help, Speech, Selected];

    static readonly SKColor Gold = new(0xFF, 0xB8, 0x1F);

    public byte[] Draw(byte[] serializedPicture)
    {
        using var picture = SKPicture.Deserialize(serializedPicture) ?? throw new InvalidDataException("Not a picture");
        using var surface = SKSurface.Create(new SKImageInfo(Side, Side));
        var bounds = picture.CullRect;
        var scale = Side * (1 - 2 * Margin) / Math.Max(bounds.Width, bounds.Height);
        var middle = Side / 2f;
        var placing = SKMatrix.CreateScaleTranslation(scale, scale, middle - bounds.MidX * scale, middle - bounds.MidY * scale);
        if (Glows) DrawGlow(surface.Canvas, picture, placing);
        surface.Canvas.DrawPicture(picture, placing);
        using var pixels = surface.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Up, zLibLevel: 5))!;
        return png.ToArray();
    }

    void DrawGlow(SKCanvas canvas, SKPicture picture, SKMatrix placing)
    {
        var reach = Side * Margin;
        using var outline = SKImageFilter.CreateDilate(reach / 2, reach / 2);
        using var glow = SKImageFilter.CreateDropShadowOnly(0, 0, reach / 5, reach / 5, Gold, outline);
        using var paint = new SKPaint { ImageFilter = glow };
        canvas.SaveLayer(paint);
        canvas.DrawPicture(picture, placing);
        canvas.Restore();
    }
}
