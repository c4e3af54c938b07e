using System.Runtime.InteropServices;
using SkiaSharp;

namespace Zintavo.Games.WordGames.Painting.Colouring;

/// <summary>One page of the album: its lines, if it has any, and the paint under them.</summary>
public sealed class Sheet(string name) : IDisposable
{
    public const int Width = 1000, Height = 560;
    public const string Blank = "blank";

    public static readonly string[] Names =
        [Blank, "house", "fish", "butterfly", "rocket", "cat", "flower", "car", "sailboat",
            "castle", "ice-cream", "turtle", "balloon"];

    Task<int[]>? regions;

    public string Name => name;

    /// <summary>The lines alone, in ink on nothing.</summary>
    public Picture? Outline { get; } = name == Blank ? null : LinesOf(Picture.Load($"painting/pictures/{name}"));

    /// <summary>Null until the page is first opened.</summary>
    public RenderTarget? Paint { get; private set; }

    public Span<uint> Pixels => MemoryMarshal.Cast<byte, uint>(Paint!.Pixels);

    public bool CanFill => regions is not { IsCompleted: false };

    public void Open()
    {
        if (Outline is { } lines) regions = Background.Run(() => RegionsOf(lines));
        if (Paint is not null) return;
        Paint = new RenderTarget(Width, Height, opaque: true);
        Wipe();
    }

    /// <summary>The paint stays; the map of the regions is made again when it is needed.</summary>
    public void Close() => regions = null;

    public void Wipe()
    {
        Paint!.Canvas.Clear(SKColors.White);
        Paint.Changed();
    }

    /// <summary>The pixel under a point of the page, or the nearest one.</summary>
    public static int PixelAt(Vector2 at) =>
        Math.Clamp((int)at.Y, 0, Height - 1) * Width + Math.Clamp((int)at.X, 0, Width - 1);

    /// <summary>
    /// What a fill from the pixel covers, numbered: a region of the lines, or on a page without lines the patch of one
    /// colour in that copy of its paint. The patch can take the whole page, so it is found off the frame thread.
    /// </summary>
    public Task<int[]> Cover(int seed, uint[] paint) =>
        regions ?? Background.Run(() => Regions.PatchAround(paint, Width, seed));

    public void Fill(int seed, int[] numbers, Color color)
    {
        var rgb = color.ToSkia();
        var word = BitConverter.ToUInt32([rgb.Red, rgb.Green, rgb.Blue, byte.MaxValue]);
        var pixels = Pixels;
        var region = numbers[seed];
        // Many pixels at a time: the page is half a million of them, and this runs in a frame.
        var (lanes, inRegion, paint) = (Vector<uint>.Count, new Vector<int>(region), new Vector<uint>(word));
        var i = 0;
        for (; i <= pixels.Length - lanes; i += lanes)
        {
            var here = pixels.Slice(i, lanes);
            var covered = Vector.Equals(new Vector<int>(numbers.AsSpan(i, lanes)), inRegion).As<int, uint>();
            Vector.ConditionalSelect(covered, paint, new Vector<uint>(here)).CopyTo(here);
        }
        for (; i < pixels.Length; i++)
            if (numbers[i] == region) pixels[i] = word;
        Paint!.Changed();
    }

    public void Dispose() => Paint?.Dispose();

    static int[] RegionsOf(Picture lines)
    {
        using var bitmap = lines.Rasterised(Width, Height);
        return Regions.Of(MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()), Width);
    }

    // The pictures are drawn in black on white, so that a shape hides the lines behind it. Here the white falls away.
    static Picture LinesOf(Picture drawing) => Picture.Drawn(drawing.Name, drawing.Size, canvas =>
    {
        var ink = Palette.Ink;
        using var filter =
            SKColorFilter.CreateColorMatrix([0, 0, 0, 0, ink.R, 0, 0, 0, 0, ink.G, 0, 0, 0, 0, ink.B, -1, 0, 0, 1, 0]);
        using var paint = new SKPaint { ColorFilter = filter };
        canvas.SaveLayer(paint);
        drawing.DrawOn(canvas);
        canvas.Restore();
    });
}
