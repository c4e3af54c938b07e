/*
 * Fixes the grids in level order, so matrixIndex picks one by position; its even card count halves
 * into pairs, 14 cards making 7.
 */
namespace Zintavo.Games.WordGames.Memory.Play;

/// <summary>One of the nine grids.</summary>
public sealed record Matrix(int Cards, int Columns, float CellSize, int WordPairs = 4)
{
    public static readonly IReadOnlyList<Matrix> All =
    [
        new(8, 4, 220, WordPairs: 2), new(12, 4, 190), new(14, 5, 186), new(16, 4, 146), new(18, 6, 164),
        new(20, 5, 146), new(24, 6, 146), new(24, 8, 132), new(30, 6, 116),
    ];

    public int Pairs => Cards / 2;
}
