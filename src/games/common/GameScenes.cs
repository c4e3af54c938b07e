namespace Zintavo.Games.Common;

/// <summary>The scenes outside its own folder that a game leads to.</summary>
public static class GameScenes
{
    /// <summary>The catalogue, to which every game returns.</summary>
    public const string Catalogue = "GameScene";
}
