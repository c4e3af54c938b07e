/*
 * Draws the scene for any given time on a 1280 by 800 canvas, with no state carried from one
 * moment to the next, so frames may be drawn in any order. Draw paints the search first; once the
 * card opens it darkens that and lays the child, the card, the microphone and the stars on top.
 * Ease turns the time into progress from 0 to 1 for the movements. The one paint and the icon
 * cache are shared by all drawing, so an instance serves one thread at a time and must be
 * disposed.
 */
using SkiaSharp;
using Zintavo.Bake.Pictures;

namespace Zintavo.Bake.Clips;

/// <summary>The pictures of the demonstration: find the rabbit, tap it, wait for the microphone, say the word.</summary>
public sealed class Storyboard(NotoIcons noto) : IDisposable
{
    public const float Width = 1280;
    public const float Height = 800;

    // The moments of the story, in seconds.
    public const float Tap = 3.4f;
    public const float Listening = 6.2f;
    public const float Speaking = 8.2f;
    public const float Praise = 9.8f;
    public const float End = 13.6f;

    private const float CardOpens = Tap + 0.4f;
    private static readonly SKColor Ink = new(0x26, 0x32, 0x4D);
    private static readonly SKColor Card = new(0xFF, 0xF9, 0xEC);
    private static readonly SKColor Go = new(0x23, 0x99, 0x4F);
    private static readonly SKColor Resting = new(0x86, 0x91, 0xA8);
    private static readonly SKColor Window = new(0xDD, 0xEE, 0xFF);
    private static readonly SKPoint HidingPlace = new(860, 560);

    /// <summary>
    /// Filled on first use and owned here, so that an icon is baked once and not for each frame.
    /// </summary>
    private readonly Dictionary<string, SKPicture> icons = [];
    /// <summary>
    /// Fill and Stroke change this one object and return it, so a result holds only until the next
    /// call to either.
    /// </summary>
    private readonly SKPaint paint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round };

    public void Draw(SKCanvas canvas, float time)
    {
        DrawSearch(canvas, time);
        // Grows from 0 at 3.8 seconds to 1 at 4.3, fast at first: halfway, at 4.05, it is 1 - 0.5³
        // = 0.875.
        var open = Ease(time, CardOpens, 0.5f);
        if (open <= 0) return;
        canvas.DrawPaint(Fill(Faded(Ink, 0.55f * open)));
        DrawChild(canvas, time);

        canvas.Save();
        canvas.Scale(open, open, Width / 2, Height / 2);
        canvas.DrawRoundRect(410, 100, 460, 560, 44, 44, Fill(Card));
        canvas.DrawRoundRect(438, 128, 404, 404, 28, 28, Fill(Window));
        // From the praise on, the rabbit hops up to 20 units; the absolute sine keeps it from
        // sinking below its resting place.
        Icon(canvas, "rabbit", new(640, 330 - 20 * Ease(time, Praise, 0.2f) * MathF.Abs(MathF.Sin(time * 5))), 330);
        DrawMicrophone(canvas, time);
        canvas.Restore();

        // The stars start a third of a second apart, at about 9.8, 10.13 and 10.47, and the middle
        // one stands 80 units to the right.
        for (var star = 0; star < 3; star++)
            Icon(canvas, "glowing-star", new(1030 + star % 2 * 80, 200 + star * 170),
                170 * Ease(time, Praise + star / 3f, 0.4f));
    }

    public void Dispose()
    {
        foreach (var icon in icons.Values) icon.Dispose();
        paint.Dispose();
    }

    private void DrawSearch(SKCanvas canvas, float time)
    {
        if (time < CardOpens)
        {
            canvas.DrawRoundRect(520, 30, 240, 140, 50, 50, Fill(Card));
            Icon(canvas, "magnifying-glass-tilted-right", new(588, 100), 76);
            Icon(canvas, "rabbit", new(690, 100), 104);
            // Drawn before the bushes so that they cover its lower part; it rises 50 units between
            // 0.8 and 1.6 seconds.
            Icon(canvas, "rabbit", HidingPlace - new SKPoint(0, 50 * Ease(time, 0.8f, 0.8f)), 150);
        }

        canvas.DrawOval(800, 620, 76, 56, Fill(new(0x3E, 0x9E, 0x48)));
        // Uses the green that the Fill call just before left in the shared paint.
        canvas.DrawOval(925, 622, 72, 54, paint);
        canvas.DrawOval(862, 612, 80, 66, Fill(new(0x4C, 0xAF, 0x50)));
        if (time >= CardOpens) return;

        var fingertip = HidingPlace - new SKPoint(0, 40);
        // Runs from the tap until the card opens; the ring widens from 40 to 130 while its opacity
        // falls from 1 to 0.2.
        var ripple = Ease(time, Tap, CardOpens - Tap);
        if (ripple > 0) canvas.DrawCircle(fingertip, 40 + 90 * ripple, Stroke(Faded(SKColors.White, 1 - 0.8f * ripple), 12));
        // 1 until 1.8 seconds and 0 from 3.1, before the tap. The hand's centre thus moves from
        // (500, 935), below the picture, to (880, 605).
        var away = 1 - Ease(time, 1.8f, 1.3f);
        var hand = fingertip + new SKPoint(20 - 380 * away, 85 + 330 * away);
        Icon(canvas, "backhand-index-pointing-up", hand, ripple > 0 ? 165 : 185);
    }

    private void DrawChild(SKCanvas canvas, float time)
    {
        // Slides in from x = -170, where the circle of radius 135 is wholly outside the left edge,
        // to x = 180.
        var centre = new SKPoint(-170 + 350 * Ease(time, Listening, 0.7f), 470);
        canvas.DrawCircle(centre, 135, Fill(Card));
        Icon(canvas, "girl-medium-skin-tone", centre, 215);
        if (time is < Speaking or >= Praise) return;

        for (var wave = 0; wave < 3; wave++)
        {
            var radius = 160 + wave * 27;
            var arc = SKRect.Create(centre.X - radius, centre.Y - radius, 2 * radius, 2 * radius);
            canvas.DrawArc(arc, -8, 36, false, Stroke(Faded(SKColors.White, Ease(time, Speaking + wave * 0.15f, 0.2f)), 13));
        }
    }

    private void DrawMicrophone(SKCanvas canvas, float time)
    {
        var centre = new SKPoint(640, 650);
        var listening = time is >= Listening and < Praise;
        // Restarts each second, while the ring grows from 84 to 140 and fades out. It is negative
        // before listening begins, so it is used only under that condition.
        var pulse = (time - Listening) % 1;
        if (listening) canvas.DrawCircle(centre, 84 + 56 * pulse, Fill(Faded(Go, 0.7f * (1 - pulse))));
        canvas.DrawCircle(centre, 84, Fill(listening ? Go : Resting));
        canvas.DrawRoundRect(620, 598, 40, 70, 20, 20, Fill(SKColors.White));
        canvas.DrawArc(SKRect.Create(604, 612, 72, 72), 0, 180, false, Stroke(SKColors.White, 9));
        // Relies on the white stroke of width 9 set for the arc above.
        canvas.DrawLine(640, 686, 640, 702, paint);
    }

    private void Icon(SKCanvas canvas, string name, SKPoint centre, float side)
    {
        if (!icons.TryGetValue(name, out var icon))
        {
            var svg = $"""<svg xmlns="{SvgPicture.Svg}" viewBox="0 0 128 128"><use href="noto:{name}"/></svg>""";
            icons[name] = icon = SKPicture.Deserialize(SvgPicture.Bake(svg, noto));
        }

        var scale = side / NotoIcons.Size;
        var placing = SKMatrix.CreateScaleTranslation(scale, scale, centre.X - side / 2, centre.Y - side / 2);
        // A side of 0 draws nothing, as with a star whose moment has not come.
        if (scale > 0) canvas.DrawPicture(icon, placing);
    }

    private SKPaint Fill(SKColor colour)
    {
        paint.Style = SKPaintStyle.Fill;
        paint.Color = colour;
        return paint;
    }

    private SKPaint Stroke(SKColor colour, float width)
    {
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        paint.Color = colour;
        return paint;
    }

    /// <summary>
    /// Opacity must lie between 0 and 1, as the cast to a byte does not clamp; 0.55 gives an alpha
    /// of 140.
    /// </summary>
    private static SKColor Faded(SKColor colour, float opacity) => colour.WithAlpha((byte)(byte.MaxValue * opacity));

    /// <summary>0 before the start, 1 after the duration, slowing down in between.</summary>
    private static float Ease(float time, float start, float duration) =>
        1 - MathF.Pow(1 - Math.Clamp((time - start) / duration, 0, 1), 3);
}
