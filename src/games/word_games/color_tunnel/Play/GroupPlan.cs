namespace Zintavo.Games.WordGames.ColorTunnel.Play;

/// <summary>The shape of an obstacle group: the middles of its equal pieces and of its tokens, in degrees.</summary>
public sealed record GroupPlan(string Name, float Span, float[] Pieces, float[] Tokens)
{
    public static readonly GroupPlan[] All =
    [
        new("Quarters", 90, [0, 90, 180, 270], []),
        new("Thirds", 120, [0, 120, 240], []),
        new("Gate", 90, [90, 180, 270], [0]),
        new("Bow tie", 100, [0, 180], [90, 270]),
        new("Windmill", 56, [0, 120, 240], [60, 300]),
        new("Half moon", 66, [114, 180, 246], [-30, 30]),
        new("Wheel", 72, [0, 72, 144, 216, 288], []),
    ];

    public bool HasGap => Span * Pieces.Length < 360;

    /// <summary>A colour for each piece, any as likely as any other; but a closed ring always has one of the player's.</summary>
    public Hue[] DrawHues(Hue players)
    {
        var hues = Array.ConvertAll(Pieces, _ => Rand.Pick(Hue.colors));
        if (!HasGap && !hues.Contains(players)) hues[Rand.Int(0, hues.Length)] = players;
        return hues;
    }
}
