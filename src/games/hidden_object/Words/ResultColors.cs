namespace Zintavo.Games.HiddenObject.Words;

/// <summary>The word panel's ground after a result of the speech hub, pale enough for the word to stay readable.</summary>
static class ResultColors
{
    public static readonly Color Green = Palette.Go.Lighter(0.6f);
    public static readonly Color Yellow = Palette.Gold.Lighter(0.5f);
    public static readonly Color Red = Palette.Stop.Lighter(0.6f);
}
