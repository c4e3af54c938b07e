using Zintavo.Games.WordGames.TalkAndTalk.Older;
using Zintavo.Games.WordGames.TalkAndTalk.Words;
using Zintavo.Speech.Older;

namespace Zintavo.Games.WordGames.TalkAndTalk.Scenes;

/// <summary>The game's entries in the list of scenes.</summary>
public static class TalkAndTalkScenes
{
    public static IReadOnlyList<SceneEntry> All { get; } =
    [
        new(SceneNames.Title, MenuScenes.Title),
        new(SceneNames.Settings, MenuScenes.Settings),
        new(SceneNames.Game, () => GameScene.Build(game => new TalkAndTalkSpeechManagerNewSonakit(game))),

        // No path of the app leads to these.
        Older(nameof(TalkAndTalkSpeechManager), game => new TalkAndTalkSpeechManager(game)),
        Older(nameof(TalkAndTalkSpeechManagerAnalyzer), game => new TalkAndTalkSpeechManagerAnalyzer(game)),
    ];

    static SceneEntry Older(string name, Func<TalkAndTalkGameManager, TalkPractice> practiceFor) =>
        new(name, () => GameScene.Build(practiceFor).With(FeedbacksManager.Build()));
}
