/*
 * Lays baked .skp pictures out in a grid on one PNG. Save has Find turn the given keys or prefixes
 * into a list of keys, loads the pictures in the same order, works out one cell size for them, and
 * has DrawCell fill the cells row by row. Give at least one prefix: without pictures the column
 * count is zero, and the cell width is found by dividing by it.
 */
using SkiaSharp;

namespace Zintavo.Bake.Pictures;

/// <summary>Draws baked pictures side by side with their keys, to judge them without starting the app.</summary>
public static class ContactSheet
{
    private const int Width = 1600;
    private const int LargestCell = 1280;
    private const int Margin = 8;
    private const int LabelSize = 15;
    private const int MostPictures = 400;

    public static void Save(string content, IEnumerable<string> prefixes, string output)
    {
        var folder = Path.Combine(content, "pictures");
        var keys = Find(folder, prefixes);
        var pictures = keys.Select(key => SKPicture.Deserialize(File.ReadAllBytes(Path.Combine(folder, key + ".skp")))).ToList();

        // Ten pictures make 4 columns of 1600 / 4 = 400 and (10 - 1) / 4 + 1 = 3 rows. A lone
        // picture is held to LargestCell.
        var columns = (int)Math.Ceiling(Math.Sqrt(keys.Count));
        var cellWidth = Math.Min(LargestCell, Width / columns);
        // The tallest proportions set the height for the whole grid, but no higher than a square;
        // a picture taller than it is wide is shrunk to fit.
        var tallest = Math.Min(1, pictures.Max(picture => picture.CullRect.Height / picture.CullRect.Width));
        var cellHeight = (int)(cellWidth * tallest) + LabelSize + 2 * Margin;
        using var surface = SKSurface.Create(new SKImageInfo(columns * cellWidth, ((keys.Count - 1) / columns + 1) * cellHeight));
        using var typeface = SKTypeface.FromFile(Path.Combine(content, "fonts", "Fredoka-SemiBold.ttf"));
        surface.Canvas.Clear(SKColors.White);
        for (var i = 0; i < keys.Count; i++)
        {
            var cell = SKRect.Create(i % columns * cellWidth, i / columns * cellHeight, cellWidth, cellHeight);
            DrawCell(surface.Canvas, SKRect.Inflate(cell, -Margin, -Margin), pictures[i], keys[i], typeface);
        }

        using var image = surface.Snapshot();
        using var png = image.Encode();
        File.WriteAllBytes(output, png.ToArray());
    }

    private static List<string> Find(string folder, IEnumerable<string> prefixes)
    {
        var all = Directory.EnumerateFiles(folder, "*.skp", SearchOption.AllDirectories)
            .Select(path => Path.ChangeExtension(Path.GetRelativePath(folder, path), null)).Order().ToList();
        var keys = new List<string>();
        foreach (var prefix in prefixes)
        {
            // A complete key stands for itself alone, even if longer keys begin with it; anything
            // else is taken as a prefix. Overlapping prefixes repeat a picture.
            var found = all.Contains(prefix) ? [prefix] : all.FindAll(key => key.StartsWith(prefix));
            keys.AddRange(found.Count > 0 ? found : throw new BakeException($"No picture's key starts with \"{prefix}\"."));
        }

        return keys.Count <= MostPictures ? keys : throw new BakeException($"{keys.Count} pictures are too many for one sheet.");
    }

    private static void DrawCell(SKCanvas canvas, SKRect cell, SKPicture picture, string key, SKTypeface typeface)
    {
        var frame = (cell with { Bottom = cell.Bottom - LabelSize - Margin / 2 }).AspectFit(picture.CullRect.Size);
        var scale = frame.Width / picture.CullRect.Width;

        // A grey ground shows both white shapes and the picture's bounds.
        using var paint = new SKPaint { Color = new SKColor(0xFFC9D3E0), IsAntialias = true };
        canvas.DrawRect(frame, paint);
        // The picture's origin lands on the frame's corner, which suits pictures recorded from (0,
        // 0), as SvgPicture.Record does.
        canvas.DrawPicture(picture, SKMatrix.CreateScaleTranslation(scale, scale, frame.Left, frame.Top));

        using var font = new SKFont(typeface, LabelSize);
        // A key too wide for its cell is set smaller in proportion; a short one keeps LabelSize.
        font.Size *= Math.Min(1, cell.Width / font.MeasureText(key));
        paint.Color = SKColors.Black;
        canvas.DrawText(key, cell.MidX, cell.Bottom, SKTextAlign.Center, font, paint);
    }
}
