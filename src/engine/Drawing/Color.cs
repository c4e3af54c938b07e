/*
 * Holds colours as floats, so that blends and fades lose nothing to rounding until Skia or a hex
 * tag needs bytes. Channels may leave the range 0 to 1 on the way, since only ToByte clamps them.
 */
using SkiaSharp;

namespace Zintavo.Engine.Drawing;

/// <summary>Red, green, blue and opacity, each from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(uint rgb) => FromSkia(new SKColor(rgb | 0xFF000000));

    /// <summary>From "#RGB", "#RRGGBB" or "#RRGGBBAA"; null for anything else.</summary>
    public static Color? Parse(string text)
    {
        // Skia reads eight digits with opacity first, so "#11223380" becomes "#80112233".
        var alphaFirst = text.Length == 9 ? $"#{text[7..]}{text[1..7]}" : text;
        // The '#' is checked here because Skia also takes digits without it.
        return text.StartsWith('#') && SKColor.TryParse(alphaFirst, out var color) ? FromSkia(color) : null;
    }

    public static Color FromSkia(SKColor c) => new(c.Red / 255f, c.Green / 255f, c.Blue / 255f, c.Alpha / 255f);

    /// <summary>
    /// A t outside 0 to 1 isn't clamped and overshoots the ends.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// Black takes this colour's opacity, so only the other channels change.
    /// </summary>
    public Color Darker(float amount) => Lerp(this, Black with { A = A }, amount);

    public Color Lighter(float amount) => Lerp(this, White with { A = A }, amount);

    public SKColor ToSkia() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>"#RRGGBB", as a label's colour tag takes it.</summary>
    public string ToHex() => $"#{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}";

    /// <summary>
    /// Adding a half before the cast cuts off the fraction rounds to nearest: 0.5 gives 127.5 + 0.5
    /// = 128. Clamping first makes 1.2 give 255.
    /// </summary>
    static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
