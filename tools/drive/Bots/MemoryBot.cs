using Zintavo.Games.WordGames.Memory.Play;

namespace Zintavo.Drive.Bots;

/// <summary>Clears the smallest grid, peeking at the cards, and says its words.</summary>
public sealed class MemoryBot : GameBot
{
    protected override IReadOnlyList<int> GameIds => [5];

    static MemoryGameManager Game => Stage.Find<MemoryGameManager>()!;

    public override void ReachWord() => KeepPlaying(Move, () => WordIsOpen, "the board to be cleared");

    public override void FinishWords() => KeepPlaying(
        () => _ = App.TryTap(Speech.WordPanel.WordPanelLayout.NextButton) || App.TryTap("No"),
        () => Sight.Tappable("Main menu") is not null, "the words to end");

    public override void Leave() => KeepPlaying(
        () => _ = App.TryTap("Yes") || App.TryTap("Main menu") || App.TryTap("Home") || App.TryTap("Back"),
        () => Stage.SceneName == Catalogue, "the way out");

    // The cards are listed pair by pair, so turning them in that order never misses.
    void Move()
    {
        if (App.TryTap("Play") || App.TryTap("Grid 0") || App.TryTap("Category 0") || App.TryTap("No")) return;
        if (Game.cardCollection.FirstOrDefault(card => !card.isFlop) is { } next) App.Tap(next.Node);
    }
}
