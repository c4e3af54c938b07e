/*
 * Loads the packaged fonts on first use and turns text into glyph numbers and positions. For picks
 * the font for a character, Shape lays out a run in that font with HarfBuzz, and At gives the Skia
 * font that draws the result. Both libraries read the same file, so the glyph numbers of one are
 * valid in the other.
 */
using HarfBuzzSharp;
using SkiaSharp;

namespace Zintavo.Engine.Text;

/// <summary>Glyphs in a row, measured for a font size of 1.</summary>
sealed record ShapedRun(Typeface Face, ushort[] Glyphs, SKPoint[] Places, float Width);

/// <summary>One of the packaged fonts, with its shaper.</summary>
sealed class Typeface
{
    const int UnitsInEm = 1024;

    /// <summary>
    /// One instance for each font, so comparing references is enough to tell whether two characters
    /// share a font.
    /// </summary>
    static readonly Lazy<Typeface> Regular = new(() => new Typeface("Fredoka-SemiBold"));
    static readonly Lazy<Typeface> Bold = new(() => new Typeface("Fredoka-Bold"));
    static readonly Lazy<Typeface> Phonetic = new(() => new Typeface("Andika-Bold"));

    readonly SKTypeface outlines;
    readonly Font shaper;

    Typeface(string name)
    {
        var path = Content.PathOf($"fonts/{name}.ttf");
        outlines = SKTypeface.FromFile(path);
        shaper = new Font(new Face(Blob.FromFile(path), 0));
        shaper.SetScale(UnitsInEm, UnitsInEm);
    }

    public static Typeface For(char character, bool bold)
    {
        var face = (bold ? Bold : Regular).Value;
        // The fallback has a single weight, which serves regular and bold text alike.
        return face.shaper.TryGetGlyph(character, out _) ? face : Phonetic.Value;
    }

    /// <summary>Shapes the characters from left to right as they stand.</summary>
    public ShapedRun Shape(string text)
    {
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(text);
        // Must come before the guess, which fills in only what is unset. Otherwise Hebrew that is
        // already in display order would be laid out from right to left and so be turned round
        // again.
        buffer.Direction = Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        shaper.Shape(buffer);

        var moves = buffer.GlyphPositions;
        var places = new SKPoint[moves.Length];
        var x = 0;
        for (var i = 0; i < moves.Length; i++)
        {
            // HarfBuzz counts y upwards and Skia downwards. Advances of 512 and 256 put the glyphs
            // at 0 and 0.5 and make the run 0.75 wide.
            places[i] = new SKPoint((x + moves[i].XOffset) / (float)UnitsInEm, -moves[i].YOffset / (float)UnitsInEm);
            x += moves[i].XAdvance;
        }
        return new ShapedRun(this, [.. buffer.GlyphInfos.Select(glyph => (ushort)glyph.Codepoint)], places, x / (float)UnitsInEm);
    }

    /// <summary>
    /// The caller disposes of the font.
    /// </summary>
    public SKFont At(float size) =>
        new(outlines, size) { Subpixel = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };
}
