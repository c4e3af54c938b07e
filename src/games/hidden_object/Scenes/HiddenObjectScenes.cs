using Zintavo.Games.HiddenObject.Older;

namespace Zintavo.Games.HiddenObject.Scenes;

/// <summary>The game's scenes. No path of the app leads to the older level.</summary>
public static class HiddenObjectScenes
{
    public static IEnumerable<SceneEntry> All =>
    [
        new(SceneNames.Menu, MenuScene.Build),
        new(SceneNames.Map, MapScene.Build),
        new(SceneNames.Level, LevelScene.Build),
        new(SceneNames.OlderLevel, OlderLevelScene.Build),
    ];
}
