using Zintavo.Session;

namespace Zintavo.Games.Common.Words;

/// <summary>Tells the child that a word is coming, for games that leave a moment before it. The word panel covers it.</summary>
public static class TalkNotice
{
    public static Node Build() => Kit.Card(540, 150).Named("Time to talk").With(
        Kit.Noto("speaking-head", 100).At(-195, 0).Breathing(0.1f, 0.5f),
        Kit.Text(Child.Reads("Time to talk!", "זמן לדבר!"), 56, 370, 100).At(60, 0));
}
