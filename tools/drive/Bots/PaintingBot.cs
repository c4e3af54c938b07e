/*
 * Picks a random colour or tool, drags across the page and repeats until the word panel opens.
 */
using Zintavo.Games.WordGames.Painting.Play;

namespace Zintavo.Drive.Bots;

/// <summary>Colours the house with the bucket and the brush until the break comes.</summary>
public sealed class PaintingBot : GameBot
{
    /// <summary>
    /// Fill is listed twice, so it is drawn two times in eight.
    /// </summary>
    static readonly string[] Choices = ["Yellow", "Sky", "Green", "Pink", "Orange", "Fill", "Fill", "MediumBrush"];

    protected override IReadOnlyList<int> GameIds => [9];

    static PaintingGameManager Game => Stage.Find<PaintingGameManager>()!;

    public override void ReachWord() => KeepPlaying(() =>
    {
        // Only a choice that could be tapped is followed by a stroke; a menu tap ends the move.
        if (App.TryTap("Play") || App.TryTap("house") || !App.TryTap(Choices[App.Chance.Next(Choices.Length)])) return;
        App.Drag(OnThePage(), OnThePage(), 0.5);
        // Gives the panel up to 1.5 seconds to open before another stroke.
        App.Within(1.5, () => WordIsOpen);
    }, () => WordIsOpen, "a break in the painting");

    public override void FinishWords() => AnswerWords(() => !Game.InBreak);

    public override void Leave() => KeepPlaying(
        () => _ = App.TryTap(Speech.WordPanel.WordPanelLayout.NextButton) || App.TryTap("No") || App.TryTap("Home")
            || App.TryTap("Back"),
        () => Stage.SceneName == Catalogue, "the catalogue");

    Vector2 OnThePage() => new(App.Chance.Next(160, 1120), App.Chance.Next(40, 560));
}
