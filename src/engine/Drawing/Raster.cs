using System.Runtime.InteropServices;
using SkiaSharp;

namespace Zintavo.Engine.Drawing;

/// <summary>A picture as pixels of one size, without its empty margins: software GL pays for every pixel it blends.</summary>
sealed class Raster(SKImage? image, Vector2 pixels, SKRectI kept) : IDisposable
{
    /// <summary>Null for a picture with nothing in it.</summary>
    public SKImage? Image => image;

    /// <summary>The size of the whole picture, margins included.</summary>
    public Vector2 Pixels => pixels;

    /// <summary>The part of the whole that the image holds.</summary>
    public SKRectI Kept => kept;

    public long LastUsed { get; set; }
    public int Version { get; init; }

    public static Raster Of(Picture picture, int width, int height, GRContext? gpu)
    {
        using var bitmap = picture.Rasterised(width, height);
        var (kept, opaque) = Examine(MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()), width, height);
        var info = new SKImageInfo(kept.Width, kept.Height, bitmap.ColorType, opaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
        var image = kept.IsEmpty ? null : Upload(info, bitmap.GetAddress(kept.Left, kept.Top), bitmap.RowBytes, gpu);
        return new Raster(image, new Vector2(width, height), kept);
    }

    public static Raster Of(RenderTarget target, GRContext? gpu) =>
        new(Upload(target.Bitmap.Info, target.Bitmap.GetPixels(), target.Bitmap.RowBytes, gpu), target.Size,
            target.Bitmap.Info.Rect)
        {
            Version = target.Version,
        };

    public void Dispose() => image?.Dispose();

    static SKImage? Upload(SKImageInfo info, nint pixels, int rowBytes, GRContext? gpu)
    {
        var image = SKImage.FromPixelCopy(info, pixels, rowBytes);
        if (gpu is null) return image;
        using (image) return image.ToTextureImage(gpu);
    }

    static (SKRectI Kept, bool Opaque) Examine(ReadOnlySpan<uint> pixels, int width, int height)
    {
        // An edge that rounding left a little short of solid must not cost a backdrop its cheap, unblended drawing.
        const uint NearlySolid = 0xF0000000;
        if (!pixels.ContainsAnyInRange(0u, NearlySolid)) return (new SKRectI(0, 0, width, height), true);

        int left = width, right = -1, top = -1, bottom = -1;
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * width, width);
            var first = row.IndexOfAnyExcept(0u);
            if (first < 0) continue;
            left = Math.Min(left, first);
            right = Math.Max(right, row.LastIndexOfAnyExcept(0u));
            if (top < 0) top = y;
            bottom = y;
        }
        if (top < 0) return (SKRectI.Empty, false);

        // One clear pixel stays around the picture, so that its edge is smooth when it turns.
        return (new SKRectI(Math.Max(left - 1, 0), Math.Max(top - 1, 0), Math.Min(right + 2, width),
            Math.Min(bottom + 2, height)), false);
    }
}
