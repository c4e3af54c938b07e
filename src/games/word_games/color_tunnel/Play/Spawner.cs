using Zintavo.Games.WordGames.ColorTunnel.Scenes;

namespace Zintavo.Games.WordGames.ColorTunnel.Play;

/// <summary>Sends groups and colour changers down the tunnel, a little more often each time.</summary>
public sealed class Spawner(TunnelWorld world) : Component
{
    const float timeReduce = 0.04f;
    const float minTimeBetweenSpawns = 1.9f;
    const int colorChangerSpawnFrequency = 3;

    readonly List<MainObstacles> obstacles = [];
    Routine? schedule;

    public float timeBetweenSpawns { get; private set; } = 3;
    public bool colorChangerIsDestroyed { get; set; } = true;

    /// <summary>Nearest first.</summary>
    public IReadOnlyList<MainObstacles> obstaclesList => obstacles;

    // A changer fills the whole tunnel, so the colour in which the player will reach a new group is known already.
    Hue ComingHue => obstacles.Where(group => group.IsAhead).SelectMany(group => group.Pieces)
        .LastOrDefault(piece => piece.Tag == Thing.ColorChanger)?.Hue ?? world.Player.Hue;

    public void Spawn()
    {
        Log.Info(nameof(Spawn));
        if (!world.IsMoving) return;
        var firstRan = Rand.Int(0, colorChangerSpawnFrequency);
        Log.Info($"firstRan: {firstRan}");
        Send(firstRan == 0 && colorChangerIsDestroyed ? ColorChanger() : Group());
        NextSpawn();
    }

    /// <summary>Replaces the scheduled spawn, so that there is never more than one.</summary>
    public void NextSpawn()
    {
        CancleSpawn();
        if (!world.Player.gameIsOver) schedule = After(timeBetweenSpawns, Spawn);
        if (timeBetweenSpawns - timeReduce >= minTimeBetweenSpawns) timeBetweenSpawns -= timeReduce;
    }

    public void CancleSpawn() => schedule?.Stop();

    public void RemoveObstacle(Node? thing)
    {
        thing?.Destroy();
        obstacles.RemoveAll(group => group.IsDestroyed);
    }

    public void RemoveAllObstacles()
    {
        obstacles.ForEach(group => group.Node.Destroy());
        obstacles.Clear();
        colorChangerIsDestroyed = true;
    }

    protected override void OnStart() => Spawn();

    Solid Group()
    {
        var plan = Rand.Pick(GroupPlan.All);
        return TunnelThings.Group(plan, plan.DrawHues(ComingHue));
    }

    Solid ColorChanger()
    {
        Log.Info("SpawnColorChanger");
        colorChangerIsDestroyed = false;
        return TunnelThings.Changer(Rand.Pick(Array.FindAll(Hue.colorsOfChanger, hue => hue != world.Player.Hue)));
    }

    void Send(Solid group)
    {
        obstacles.Add(group.Attach(new MainObstacles(world)));
        Node.Add(group);
    }
}
