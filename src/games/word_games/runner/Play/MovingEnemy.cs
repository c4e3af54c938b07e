namespace Zintavo.Games.WordGames.Runner.Play;

/// <summary>An animal that trots down its lane towards the runner.</summary>
public sealed class MovingEnemy(RunnerWorld world, Sound cry, Animator? anim) : Component
{
    public bool moving { get; private set; }
    public required float speed { get; init; }

    /// <summary>Where on its tile it leaves the game.</summary>
    public required float moveToPosZ { get; init; }

    public void SetOff()
    {
        moving = true;
        world.Audio.playSound(cry);
        anim?.Play(Moves.Run);
    }

    protected override void OnUpdate()
    {
        // It waits with the runner: a child who comes back from a pause must not find it in their face.
        if (!moving || !world.Player.IsUnderWay) return;
        var target = (Solid)Node;
        if (target.Location.Z < moveToPosZ) target.Destroy();
        else target.Location -= Vector3.UnitZ * speed * Time.Delta;
    }
}
