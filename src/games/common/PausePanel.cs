using Zintavo.Session;

namespace Zintavo.Games.Common;

/// <summary>Every game's pause menu: a dozing face, for those who cannot read the title, over a row of buttons.</summary>
public sealed class PausePanel : Panel
{
    public PausePanel(string name, float width = 620) : base(name, width, 400)
    {
        Add(Kit.Emblem("sleeping-face").At(0, -210));
        Add(Kit.Title(Child.Reads("Paused", "הפסקה"), width - 80).At(0, -75));
    }

    /// <summary>The buttons, first on the reading side, as on the games' end panels.</summary>
    public PausePanel Offering(params IEnumerable<Node> buttons) => this.With(Kit.Row(buttons).Reading().At(0, 75));
}
