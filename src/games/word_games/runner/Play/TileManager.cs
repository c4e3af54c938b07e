namespace Zintavo.Games.WordGames.Runner.Play;

/// <summary>Lays the track ahead of the runner, asks for its words, and takes it up behind.</summary>
public sealed class TileManager(RunnerWorld world, IReadOnlyList<Func<Solid>> tiles, Func<Solid> emptyTile) : Component
{
    public const float tileLength = 250;
    const float safeZone = 320, FirstWordAhead = 90, SecondWordAhead = 180;
    const int tilesOnScreen = 3, OpeningTiles = 2;

    float spawnZ;
    int lastDraw;

    /// <summary>Oldest first.</summary>
    public List<Solid> activeTiles { get; } = [];

    /// <summary>Clears the way for a runner who gets up after a fall.</summary>
    public void EmptyNearestTile()
    {
        var (index, old) = activeTiles.Index().MinBy(each => DistanceTo(each.Item));
        Log.Info($"{DistanceTo(old)} || {index}");
        activeTiles[index] = Node.Put(emptyTile().At(0, 0, old.Location.Z));
        old.Destroy();

        float DistanceTo(Solid tile) => Vector3.Distance(tile.Location + Vector3.UnitZ * tileLength / 2, world.Player.Location);
    }

    protected override void OnCreate()
    {
        for (var i = 0; i < tilesOnScreen; i++) SpawnTile(i < OpeningTiles ? 0 : null);
    }

    protected override void OnUpdate()
    {
        var z = world.Player.Location.Z;
        if (z - safeZone <= spawnZ - tileLength * tilesOnScreen) return;
        world.Speech.SpawnWordTask(new Vector3(0, 0, z + FirstWordAhead));
        world.Speech.SpawnWordTask(new Vector3(0, 0, z + SecondWordAhead));
        SpawnTile();
        activeTiles[0].Destroy();
        activeTiles.RemoveAt(0);
    }

    void SpawnTile(int? template = null)
    {
        // Any template but the last one drawn.
        lastDraw = (lastDraw + Rand.Int(1, tiles.Count)) % tiles.Count;
        activeTiles.Add(Node.Put(tiles[template ?? lastDraw]().At(0, 0, spawnZ)));
        spawnZ += tileLength;
    }
}
