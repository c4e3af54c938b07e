/*
 * Reveals the stars won one after another and shows the buttons that lead on.
 */
namespace Zintavo.Games.HiddenObject.Play;

/// <summary>The panel at the end of a level.</summary>
public sealed class endGamePanel(IReadOnlyList<Node> stars, Node next, Node retry) : Component
{
    const float SecondsApart = 0.3f;

    public void showStars(int z)
    {
        for (var i = 0; i < Math.Min(z, stars.Count); i++)
        {
            var star = stars[i].PoppingIn(SecondsApart * (i + 1));
            star.Active = true;
            // Stars 0, 1 and 2 sparkle after 0.3, 0.6 and 0.9 seconds, the figure PoppingIn also
            // gets.
            After(SecondsApart * (i + 1), () => Node.Add(Flourish.Sparkles().At(star.Position)));
        }
    }

    public void setBtn(bool g) => next.Active = retry.Active = true;
}
