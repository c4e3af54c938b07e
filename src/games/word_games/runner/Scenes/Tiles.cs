using static Zintavo.Games.WordGames.Runner.Scenes.Props;

namespace Zintavo.Games.WordGames.Runner.Scenes;

/// <summary>The pieces of track. Each has its own landscape and three rows of obstacles.</summary>
public static class Tiles
{
    const float Length = TileManager.tileLength, CoinGap = 4.5f, CoinHeight = 1.5f;
    const float EnemyStartsBehindRow = 8, EnemyWakesBeforeRow = 38, EnemyLeavesBeforeRow = 40;

    // Words come to lie at 160 and at the tile's end. The rows keep clear of both, and over a second apart at the fourth speed.
    static readonly float[] RowsAt = [56, 110, 210];
    static readonly float[] CoinsToWordsAt = [144, 150, 238, 243];

    // A row is its lanes from the left (W wagon, L log, G gate, S sheep, P pig), then which of them has the coins.
    static readonly Plan[] Plans =
    [
        new("Orchard", new(1, [Tulips, Bush, Daisies], [AppleTree, LimeTree, AppleTree, RedHouse]), "... 1", "W.. 1", "..L 1"),
        new("Forest", new(2, [Toadstool, Stone, Bush], [Pine]), ".L. 1", "L.W 1", "W.. 2"),
        new("Village", new(3, [Daisies, Bush, Tulips], [RedHouse, LimeTree, BlueHouse]), ".W. 0", "G.W 0", ".G. 1"),
        new("Farm", new(4, [Pumpkin, Sunflower], [Barn, Haystack, AppleTree, Haystack]), ".P. 2", "W.W 1", "S.. 1"),
        new("Toadstools", new(5, [Toadstool, Bluebells], [GiantToadstool, Pine, VioletToadstool]), "LLL 1", "..W 0", "G.L 1"),
        new("Ponds", new(6, [Stone, Daisies, Bush], [Pond, LimeTree, Blossom]), "WW. 2", ".L. 1", "..S 0"),
        new("Fair", new(7, [Balloons, Tulips, Bush], [RedTent, Blossom, BlueTent]), "GGG 1", "W.. 2", ".WW 0"),
        new("Mills", new(8, [Sunflower, Sunflower, Daisies], [Windmill, Haystack, LimeTree]), "S.S 1", "WG. 1", "L.. 0"),
        new("Autumn", new(9, [Pumpkin, Toadstool, Stone], [Maple, Maple, Pine]), "..W 1", ".S. 0", "WL. 1"),
    ];

    static readonly Plan Clearing = new("Clearing", new(10, [Bluebells, Daisies, Tulips], [Blossom, LimeTree]));

    public static IReadOnlyList<Func<Solid>> All(RunnerWorld world) =>
        [.. Plans.Select(plan => (Func<Solid>)(() => Build(plan, world)))];

    public static Solid Empty(RunnerWorld world) => Build(Clearing, world);

    static Solid Build(Plan plan, RunnerWorld world) => new(plan.Name)
    {
        new Solid("Ground", Landscape.Ground) { Glow = 0.5f },
        new Solid("Landscape", plan.Landscape.Mesh),
        new Volume(new(2 * Landscape.PathWidth, 2, Length), new(0, -1, Length / 2)),
        plan.Rows.Zip(RowsAt).SelectMany(row => Row(row.First, row.Second, world)),
        CoinsToWordsAt.Select(z => TrackThings.Coin(CoinHeight).At(0, 0, z)),
    };

    static IEnumerable<Solid> Row(string row, float z, RunnerWorld world)
    {
        for (var lane = 0; lane < 3; lane++)
        {
            var x = (lane - 1) * LaneChange.LaneWidth;
            if (row[lane] == 'W') yield return TrackThings.Wall().At(x, 0, z);
            if (row[lane] == 'L') yield return TrackThings.Low().At(x, 0, z);
            if (row[lane] == 'G') yield return TrackThings.High().At(x, 0, z);
            if (row[lane] is 'S' or 'P')
            {
                yield return TrackThings.Enemy(world, row[lane] == 'S', z - EnemyLeavesBeforeRow, out var enemy)
                    .At(x, 0, z + EnemyStartsBehindRow);
                yield return new Solid("Trigger") { new EnterTrigger(enemy) }.At(0, 0, z - EnemyWakesBeforeRow);
            }
            if (row[^1] - '0' != lane) continue;
            // Over a log the coins show the jump.
            foreach (var step in (int[])[-2, -1, 0, 1])
                yield return TrackThings.Coin(CoinHeight + (row[lane] == 'L' ? 0.7f * (2 - Math.Abs(step)) : 0))
                    .At(x, 0, z + step * CoinGap);
        }
    }

    sealed record Plan(string Name, Landscape Landscape, params string[] Rows);
}
