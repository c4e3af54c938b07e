/*
 * Plays from the menu, the map or an open level: ReachWord opens a level if need be, then taps
 * wanted objects until the word panel shows.
 */
using Zintavo.Games.HiddenObject;
using Zintavo.Games.HiddenObject.Play;

namespace Zintavo.Drive.Bots;

/// <summary>Opens the first level of the first location and finds an object.</summary>
public sealed class HiddenObjectBot : GameBot
{
    protected override IReadOnlyList<int> GameIds => [1];

    static HiddenObjectLevel Level => Stage.Find<HiddenObjectLevel>()!;

    public override void ReachWord()
    {
        if (Stage.SceneName is SceneNames.Menu or SceneNames.Map) OpenLevel(location: 1, level: 1);
        KeepPlaying(TapWantedObject, () => WordIsOpen, "an object to be found");
    }

    public override void FinishWords() => AnswerWords(() => Level.isCanClick || Level.HasEnded);

    public override void Leave() => KeepPlaying(
        () => _ = App.TryTap("Exit clip") || App.TryTap("Map") || App.TryTap("Close word") || App.TryTap("Close")
                  || App.TryTap("Back"),
        () => Stage.SceneName == Catalogue, "the way out");

    /// <summary>From the menu or the map.</summary>
    public void OpenLevel(int location, int level)
    {
        // The chain stops at the first tap that succeeds, so one move presses one button and the
        // next move looks at the screen afresh.
        KeepPlaying(
            () => _ = App.TryTap("Exit clip") || App.TryTap("Play") || App.TryTap($"loc{location}")
                      || App.TryTap($"Level {level}"),
            () => Stage.SceneName == SceneNames.Level, "the level to open");
        // The scene's name changes before its components have started; this frame lets them start
        // before Level is read.
        App.Step();
    }

    void TapWantedObject()
    {
        // With an empty list the pattern fails and the move does nothing.
        if (Level.View.hunt.need is [var wanted, ..]) App.Tap(wanted.hw.Node);
    }
}
