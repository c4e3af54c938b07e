/*
 * Holds the built-in table from which a game's id leads to its names, its logo and the scene that
 * its tile opens.
 */
namespace Zintavo.Shell.Catalogue;

/// <summary>The games that the app has, in the catalogue's order. The server's list may rename them.</summary>
public static class GameRecords
{
    /// <summary>
    /// Shared with the direct painting request, so both ask for the same id.
    /// </summary>
    public const int Painting = 9;

    /// <summary>
    /// Each call builds new entries. Their position sets the order, not the id: 6 follows 2.
    /// </summary>
    public static IEnumerable<GameDao> All() =>
    [
        new(1, "Hidden Objects", "החפץ הנעלם", "shell/games/hidden-objects", "menu"),
        new(2, "Jungle Ball", "כדור הג'ונגל", "shell/games/jungle-ball", "Home"),
        new(6, "Basketball", "כדורסל", "shell/games/basketball", "BasketBallMain"),
        new(7, "Soccer", "כדורגל", "shell/games/soccer", "SoccerMain"),
        new(8, "Volleyball", "כדורעף", "shell/games/volleyball", "VolleyballMain"),
        new(4, "Color Tunnel", "מנהרת הצבע", "shell/games/color-tunnel", "ColorTunnel"),
        new(5, "Memory", "משחק הזכרון", "shell/games/memory", "MemoryGame"),
        new(3, "Runner", "רץ", "shell/games/runner", "runner"),
        new(Painting, "Painting", "צביעה", "shell/games/painting", "PaintingGame"),
        new(10, "Talk and Talk", "מדברים ומדברים", "shell/games/talk-and-talk", "TalkAndTalkMain"),
    ];
}
