using System.Collections.Concurrent;
using SkiaSharp;

namespace Zintavo.Engine.Drawing;

/// <summary>Something a sprite can show. The painter rasterises it once for the size at which it appears.</summary>
public abstract class Picture(string name, Vector2 size)
{
    static readonly ConcurrentDictionary<string, Picture> baked = new();

    public string Name => name;

    /// <summary>The size it was drawn at; only its proportions matter to a sprite with a size of its own.</summary>
    public Vector2 Size { get; protected set; } = size;

    /// <summary>A baked picture, such as "noto/rabbit" or "ui/meadow".</summary>
    public static Picture Load(string key) => baked.GetOrAdd(key, static key =>
    {
        var strokes = SKPicture.Deserialize(File.ReadAllBytes(PathOf(key)))
                      ?? throw new InvalidDataException($"The baked picture {key} is damaged.");
        return Drawn(key, new Vector2(strokes.CullRect.Width, strokes.CullRect.Height), canvas => canvas.DrawPicture(strokes));
    });

    public static bool Exists(string key) => baked.ContainsKey(key) || File.Exists(PathOf(key));

    /// <summary>A picture drawn by code on a canvas of the given size. Keep it: each new one is rasterised anew.</summary>
    public static Picture Drawn(string name, Vector2 size, Action<SKCanvas> draw) => new DrawnPicture(name, size, draw);

    /// <summary>From a PNG or JPEG; null when the bytes are not a whole picture. Any thread may call it.</summary>
    public static Picture? Decode(byte[] bytes, string name = "")
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null) return null;
        const long MostPixels = 64_000_000;
        if ((long)codec.Info.Width * codec.Info.Height > MostPixels) return null;
        using var bitmap = new SKBitmap(codec.Info.WithColorType(SKColorType.Rgba8888).WithAlphaType(SKAlphaType.Premul));
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success) return null;

        // Only the file's bytes are kept: a word list's pictures would fill the memory once decoded.
        return Drawn(name, new Vector2(bitmap.Width, bitmap.Height), canvas =>
        {
            using var image = SKImage.FromEncodedData(bytes);
            canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        });
    }

    /// <summary>Draws the picture from (0, 0) to <see cref="Size"/>.</summary>
    public abstract void DrawOn(SKCanvas canvas);

    /// <summary>The picture as premultiplied RGBA pixels, stretched to that size.</summary>
    public SKBitmap Rasterised(int width, int height)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(width / Size.X, height / Size.Y);
        DrawOn(canvas);
        return bitmap;
    }

    /// <summary>The largest size with this picture's proportions that fits the box.</summary>
    public Vector2 FittedIn(Vector2 box) => Size * MathF.Min(box.X / Size.X, box.Y / Size.Y);

    static string PathOf(string key) => Content.PathOf($"pictures/{key}.skp");

    sealed class DrawnPicture(string name, Vector2 size, Action<SKCanvas> draw) : Picture(name, size)
    {
        public override void DrawOn(SKCanvas canvas) => draw(canvas);
    }
}
