namespace Zintavo.Games.WordGames.ColorTunnel.Play;

/// <summary>A colour of the game, with the sign that tells it apart for a child who cannot see the difference.</summary>
public sealed record Hue(string Name, Color Color, Vector2[] Sign)
{
    public static readonly Hue Blue = new("blue", Color.Hex(0x3B9BFF), Around(12, _ => 0.8f));
    public static readonly Hue Red = new("red", Color.Hex(0xFF5A5F), Around(3, _ => 1));
    public static readonly Hue Green = new("green", Color.Hex(0x35C46A), Around(10, corner => corner % 2 == 0 ? 1 : 0.45f));
    public static readonly Hue Black = new("black", Color.Hex(0x3A3F5C), Around(12, corner => corner % 3 == 0 ? 0.25f : 1));

    /// <summary>What a piece can be. The player is never black.</summary>
    public static readonly Hue[] colors = [Blue, Red, Green, Black];

    public static readonly Hue[] colorsOfChanger = [Blue, Red, Green];

    /// <summary>An outline of radius 1 at most, clockwise from the top.</summary>
    static Vector2[] Around(int corners, Func<int, float> radius) =>
        [.. Enumerable.Range(0, corners).Select(corner => Geometry.Heading(90 - 360f * corner / corners) * radius(corner))];
}
