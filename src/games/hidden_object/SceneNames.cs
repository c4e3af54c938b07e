namespace Zintavo.Games.HiddenObject;

/// <summary>The scenes that the game moves between.</summary>
public static class SceneNames
{
    public const string Catalogue = GameScenes.Catalogue;
    public const string Menu = "menu";
    public const string Map = "selectLevel";
    public const string Level = "level";
    public const string OlderLevel = "level_SpeechSystem";
}
