namespace Zintavo.Games.WordGames.Painting.Scenes;

/// <summary>Shades the label that it is on from one colour at the top to another at the bottom.</summary>
public sealed class GraidentTextEffect : Component
{
    public Color topColor { get; init; } = Color.White;
    public Color bottomColor { get; init; } = Color.Black;

    protected override void OnEnable() => ((Label)Node).Shading = (topColor, bottomColor);

    protected override void OnDisable() => ((Label)Node).Shading = null;
}
