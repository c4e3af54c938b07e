namespace Zintavo.Games.WordGames.TalkAndTalk;

/// <summary>The game's scenes, and the one that it returns to.</summary>
public static class SceneNames
{
    public const string Catalogue = GameScenes.Catalogue;
    public const string Title = "TalkAndTalkMain";
    public const string Settings = "TalkAndTalkSettings";
    public const string Game = "TalkAndTalkGameAnalyzerAndRecorder";
}
