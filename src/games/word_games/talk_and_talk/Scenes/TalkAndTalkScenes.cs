namespace Zintavo.Games.WordGames.TalkAndTalk.Scenes;

/// <summary>The game's entries in the list of scenes.</summary>
public static class TalkAndTalkScenes
{
    public static IReadOnlyList<SceneEntry> All { get; } =
    [
        new(SceneNames.Title, MenuScenes.Title),
        new(SceneNames.Settings, MenuScenes.Settings),
    ];
}
