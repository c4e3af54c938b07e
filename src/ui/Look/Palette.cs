namespace Zintavo.Ui.Look;

public static class Palette
{
    public static readonly Color Ink = Color.Hex(0x26324D);
    public static readonly Color Card = Color.Hex(0xFFF9EC);
    public static readonly Color Go = Color.Hex(0x23994F);
    public static readonly Color Again = Color.Hex(0xE56B1F);
    public static readonly Color Navigate = Color.Hex(0x2F7FE0);
    public static readonly Color Gold = Color.Hex(0xFFB81F);
    public static readonly Color Dragon = Color.Hex(0x9375EE);
    public static readonly Color Stop = Color.Hex(0xD63C3C);

    /// <summary>A control that cannot be used now.</summary>
    public static readonly Color Resting = Color.Hex(0x8791A8);

    /// <summary>Second-rank text on a card.</summary>
    public static readonly Color SoftInk = Color.Hex(0x5A6580);

    /// <summary>Empty tracks, and the edges of fields.</summary>
    public static readonly Color Groove = Color.Hex(0xDDD6C4);

    /// <summary>What lies over a game while a panel is open.</summary>
    public static readonly Color Veil = Ink.WithAlpha(0.6f);

    static readonly Color[] Pastels =
    [
        Color.Hex(0xFFD9E4), Color.Hex(0xCFE8FF), Color.Hex(0xFFEDB3), Color.Hex(0xC4EFA8),
        Color.Hex(0xE2D4FF), Color.Hex(0xFFD3B5), Color.Hex(0xBDEDDA),
    ];

    /// <summary>A pale ground for a picture; neighbours in a list get different ones.</summary>
    public static Color Pastel(int index) => Pastels[(int)((uint)index % Pastels.Length)];

    /// <summary>
    /// The colour darkened as little as it takes for white text on it to read at 4.5:1, the least that text may have. The
    /// aim is a little higher, so that rounding to whole bytes cannot take it under.
    /// </summary>
    public static Color UnderWhiteText(Color color)
    {
        const float Aim = 4.6f, Step = 0.01f;
        var darkened = color;
        for (var amount = Step; Contrast(Color.White, darkened) < Aim && amount < 1; amount += Step)
            darkened = color.Darker(amount);
        return darkened;
    }

    /// <summary>A colour so light that white on it could not even be read as large text, while ink reads well.</summary>
    public static bool TakesInk(Color color) => Contrast(Color.White, color) < 3 && Contrast(Ink, color) >= 4.5f;

    /// <summary>The ratio of the lighter colour's relative luminance to the darker's, each plus 0.05: 1 to 21.</summary>
    public static float Contrast(Color a, Color b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    /// <summary>Relative luminance: each channel taken out of its gamma, weighted as the eye sees it.</summary>
    public static float Luminance(Color color) => 0.2126f * Linear(color.R) + 0.7152f * Linear(color.G) + 0.0722f * Linear(color.B);

    static float Linear(float channel) => channel <= 0.03928f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
}
