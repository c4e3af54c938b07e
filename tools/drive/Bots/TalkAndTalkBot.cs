using Zintavo.Games.WordGames.TalkAndTalk;

namespace Zintavo.Drive.Bots;

/// <summary>Says the words of the shortest game and watches the fireworks.</summary>
public sealed class TalkAndTalkBot : GameBot
{
    protected override IReadOnlyList<int> GameIds => [10];

    static bool IsChoosing => Stage.SceneName == SceneNames.Settings;

    public override void ReachWord()
    {
        App.Tap("Play");
        App.Tap("3 words");
        App.UntilScene(SceneNames.Game);
        App.Until(() => WordIsOpen || IsChoosing, "the first word");
    }

    // After a call or a trip to the background the game waits in its pause menu.
    public override void FinishWords() => AnswerWords(until: () => !App.TryTap("Play") && IsChoosing);

    public override void Leave()
    {
        if (Stage.SceneName == SceneNames.Game)
        {
            if (Sight.Tappable("Home") is null) App.TryTap("Play");
            App.TryTap("Pause");
            App.Tap("Home");
        }

        App.Tap("Back");
    }
}
