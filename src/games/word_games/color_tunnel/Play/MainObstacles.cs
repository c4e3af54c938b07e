namespace Zintavo.Games.WordGames.ColorTunnel.Play;

/// <summary>A group on its way down the tunnel. Half of the groups also turn, one way or the other.</summary>
public sealed class MainObstacles(TunnelWorld world) : Component
{
    const int rotationSpeedMin = 10, rotationSpeedMax = 26;

    /// <summary>The player meets a group when its face is this near.</summary>
    const float Reach = Tunnel.PlayerRadius + 0.3f;

    public float Angle { get; private set; }

    /// <summary>Degrees a second, with their direction.</summary>
    public int rotationSpeed { get; private set; }

    public float Z => Group.Location.Z;
    public bool IsAhead => Z > Reach;
    public IEnumerable<Obstacle> Pieces => Node.FindAll<Obstacle>();

    Solid Group => (Solid)Node;

    protected override void OnCreate()
    {
        var randomRot = Rand.Int(0, 4);
        rotationSpeed = Rand.Int(rotationSpeedMin, rotationSpeedMax) * randomRot switch { 1 => 1, 2 => -1, _ => 0 };
        (Group.Location, Group.Orientation) = (Vector3.UnitZ * Tunnel.SpawnerZ, Solid.Angles(0, 0, Angle));
    }

    protected override void OnUpdate()
    {
        if (!world.IsMoving) return;
        var wasAhead = IsAhead;
        Angle += rotationSpeed * Time.Delta;
        Group.Location -= Vector3.UnitZ * PlayerMovement.obstaclesSpeed * Time.Delta;
        Group.Orientation = Solid.Angles(0, 0, Angle);
        for (var i = 0; i < Node.Children.Count; i++) Node.Children[i].Get<Obstacle>()?.Spin();

        // Judged as the group crosses the player's place, however far it came in this frame.
        if (wasAhead && !IsAhead) world.Player.Meet(this);
        if (Z < Tunnel.DestroyerZ) ObjectDestroyer.Remove(this, world.Spawner);
    }
}

/// <summary>Takes away what has passed the player.</summary>
static class ObjectDestroyer
{
    public static void Remove(MainObstacles group, Spawner spawner)
    {
        if (group.Pieces.Any(piece => piece.Tag == Thing.ColorChanger)) spawner.colorChangerIsDestroyed = true;
        spawner.RemoveObstacle(group.Node);
    }
}
