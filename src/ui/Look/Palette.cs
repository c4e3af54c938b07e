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
}
