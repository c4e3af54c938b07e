/*
 * Finds the font size and line breaks with which a text fits its box, then turns each line into
 * positioned glyph blobs. The constructor does all of this: it calls Break with ever smaller sizes
 * until the result is accepted, then Place for each line. Measuring happens in units of the font
 * size, so a width is divided by FontSize before it is compared. Blobs are built once at
 * ShapedSize, and Draw scales the canvas to reach FontSize. The object owns its blobs and gradient
 * until Dispose.
 */
using SkiaSharp;

namespace Zintavo.Engine.Text;

/// <summary>A text broken into lines and shaped, ready to draw. It is built at one size and drawn at any by scaling.</summary>
sealed class TextLayout : IDisposable
{
    const float LineHeight = 1.2f;
    const float Baseline = 0.94f;
    const float ShapedSize = 32;
    const float ShrinkStep = 0.93f;

    readonly string text;
    readonly TextStyle[] styles;
    /// <summary>
    /// Positions and widths are in units of ShapedSize, not of the box.
    /// </summary>
    readonly List<(SKTextBlob Blob, Vector2 At, float LineWidth, Color? Color)> runs = [];
    (SKShader? Shader, (Color, Color) Colors) gradient;

    /// <param name="box">Lines wrap at its width; 0 means no limit, for either side.</param>
    /// <param name="leastSize">The font shrinks as far as this to fit the box.</param>
    /// <param name="keepWords">Below the least size it shrinks on until its widest word fits, and no word is broken.</param>
    public TextLayout((string, TextStyle[]) styled, bool rightToLeft, Vector2 box, bool wrap, float size, float leastSize,
        bool keepWords = false)
    {
        (text, styles) = styled;
        var width = box.X > 0 ? box.X : float.MaxValue;
        var height = box.Y > 0 ? box.Y : float.MaxValue;
        List<Range> lines;
        // With keepWords the font may go below the least size, down to 1, or to the least size
        // itself if that is smaller.
        var floor = keepWords ? MathF.Min(1, leastSize) : leastSize;
        // From 40 with a least size of 36 the sizes tried are 40, 37.2 and 36; the maximum makes
        // the last step land exactly on the floor, where the loop ends.
        for (FontSize = size; ; FontSize = MathF.Max(FontSize * ShrinkStep, floor))
        {
            // Words are split only once the font can shrink no further. Before that, a word that
            // is too wide leaves Size.X above the width and so causes another step.
            lines = Break(wrap ? width / FontSize : float.MaxValue, splitWords: !keepWords && FontSize <= leastSize);
            Size = new Vector2(lines.Max(WidthOf), lines.Count * LineHeight) * FontSize;
            var wideEnough = Size.X <= width;
            // A single line may exceed the height with its line spacing as long as the font size
            // itself fits: size 40 takes 48, yet is accepted in a box 44 high.
            if (wideEnough && (Size.Y <= height || lines.Count == 1 && FontSize <= height)) break;
            // At the least size a text that is too high is accepted as it is; only one that is too
            // wide shrinks on, and only with keepWords.
            if (FontSize <= leastSize && (wideEnough || FontSize <= floor)) break;
        }
        for (var i = 0; i < lines.Count; i++) Place(lines[i], i, rightToLeft);
    }

    public float FontSize { get; }
    public Vector2 Size { get; }

    /// <param name="align">Where each line sits in the box: 0 left, 1 right.</param>
    public void Draw(Painter painter, Rect box, float align, Color color, Color outlineColor, float outline,
        (Color Top, Color Bottom)? shading)
    {
        var scale = FontSize / ShapedSize;
        var canvas = painter.Canvas;
        canvas.Translate(box.Min.X, box.Min.Y);
        canvas.Scale(scale);
        // All outlines come before all fills, so the outline of one run does not cover the letters
        // of its neighbour.
        for (var outlining = outline > 0; ; outlining = false)
        {
            foreach (var (blob, at, lineWidth, own) in runs)
            {
                // A stroke lies half inside the letter, hence twice the width; dividing by the
                // scale undoes the scaling of the canvas.
                var paint = outlining
                    ? painter.Stroke(outlineColor.WithAlpha(outlineColor.A * color.A), 2 * outline / scale)
                    : painter.Fill(own?.WithAlpha(color.A) ?? color);
                // The shader takes the place of the paint's colour, so shading also hides the
                // colours of tags.
                if (!outlining && shading is { } colors) paint.Shader = Gradient(colors);
                canvas.DrawText(blob, (box.Width / scale - lineWidth) * align + at.X, at.Y, paint);
                paint.Shader = null;
            }
            if (!outlining) return;
        }
    }

    public void Dispose()
    {
        runs.ForEach(static run => run.Blob.Dispose());
        gradient.Shader?.Dispose();
    }

    SKShader Gradient((Color Top, Color Bottom) colors)
    {
        if (gradient.Shader is not null && gradient.Colors == colors) return gradient.Shader;
        gradient.Shader?.Dispose();
        // Measured in the scaled canvas, as the blobs are: two lines give 2 * 1.2 * 32 = 76.8,
        // whatever the font size.
        var bottom = new SKPoint(0, Size.Y / FontSize * ShapedSize);
        gradient = (SKShader.CreateLinearGradient(default, bottom, [colors.Top.ToSkia(), colors.Bottom.ToSkia()],
            SKShaderTileMode.Clamp), colors);
        return gradient.Shader;
    }

    List<Range> Break(float width, bool splitWords)
    {
        var lines = new List<Range>();
        foreach (var paragraph in text.AsSpan().Split('\n'))
        {
            var (start, end) = (paragraph.Start.Value, paragraph.End.Value);
            // A cut at the end means that the rest is one word that may not be split; it becomes
            // the last line although it is too wide.
            while (width < float.MaxValue && WidthOf(start..end) > width && CutAt(start, end, width, splitWords) is var cut
                && cut < end)
            {
                lines.Add(start..cut);
                // The space at the break is dropped. If "one two three" has room for "one two",
                // the cut is 7 and the next line starts at 8.
                start = text[cut] == ' ' ? cut + 1 : cut;
            }
            lines.Add(start..end);
        }
        return lines;
    }

    /// <summary>After the last word that fits, or else within or after the first word.</summary>
    int CutAt(int start, int end, float width, bool splitWords)
    {
        // Each try measures from the start of the line again instead of adding up word widths,
        // since shaping can depend on neighbouring letters.
        var cut = WordEnd(start);
        while (cut < end && WidthOf(start..WordEnd(cut)) <= width) cut = WordEnd(cut);
        if (!splitWords || WidthOf(start..cut) <= width) return cut;
        var fitting = start + 1;
        while (WidthOf(start..(fitting + 1)) <= width) fitting++;
        return fitting;

        // Searching from the next character on moves past the space on which the previous word
        // ended.
        int WordEnd(int from) => text.IndexOf(' ', from + 1, end - from - 1) is >= 0 and var space ? space : end;
    }

    float WidthOf(Range line) => Shape(text[line], styles[line]).Sum(each => each.Run.Width);

    void Place(Range line, int number, bool rightToLeft)
    {
        var (shown, shownStyles) = (text[line], styles[line]);
        if (rightToLeft)
        {
            // Each style follows its character to its new place. Both new values are complete
            // before either is assigned, so the styles are still read in reading order.
            var order = Bidi.DisplayOrder(shown);
            (shown, shownStyles) = (string.Concat(order.Select(o => o.Shown)), [.. order.Select(o => shownStyles[o.Index])]);
        }

        var shaped = Shape(shown, shownStyles).ToList();
        var lineWidth = shaped.Sum(each => each.Run.Width) * ShapedSize;
        // The baselines of the first two lines are at 0.94 * 32 = 30.08 and 2.14 * 32 = 68.48.
        var at = new Vector2(0, number * LineHeight + Baseline) * ShapedSize;
        foreach (var (run, color) in shaped)
        {
            using var font = run.Face.At(ShapedSize);
            using var builder = new SKTextBlobBuilder();
            builder.AddPositionedRun(run.Glyphs, font,
                [.. run.Places.Select(p => new SKPoint(p.X * ShapedSize, p.Y * ShapedSize))]);
            // A run without glyphs builds no blob.
            if (builder.Build() is { } blob) runs.Add((blob, at, lineWidth, color));
            at.X += run.Width * ShapedSize;
        }
    }

    static IEnumerable<(ShapedRun Run, Color? Color)> Shape(string line, TextStyle[] lineStyles)
    {
        for (int start = 0, end; start < line.Length; start = end)
        {
            // A run ends where the colour, the weight or the font changes, because a blob is drawn
            // with one font and one paint.
            var style = lineStyles[start];
            var face = Typeface.For(line[start], style.Bold);
            end = start + 1;
            while (end < line.Length && lineStyles[end] == style && Typeface.For(line[end], style.Bold) == face) end++;
            yield return (face.Shape(line[start..end]), style.Color);
        }
    }
}
