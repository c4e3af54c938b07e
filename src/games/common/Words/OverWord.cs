using Zintavo.Speech.WordPanel;

namespace Zintavo.Games.Common.Words;

/// <summary>
/// A game's back and pause, kept where they always are and usable while a word panel covers the game, for the games
/// that let the child leave or pause during their words. They show only while the condition holds.
/// </summary>
public static class OverWord
{
    public static Node Keep(Func<bool> shown, params Node[] buttons)
    {
        var kept = new Node("Kept buttons");
        foreach (var button in buttons) kept.Add(button);
        return new Node("Over the word") { kept }.Ordered(MainPanel.Order + 1)
            .With(new Callbacks { Update = () => kept.Active = shown() });
    }
}
