namespace Zintavo.Games.WordGames.ColorTunnel.Play;

/// <summary>Slides the pipe past the player and puts it back again and again, so that it seems endless.</summary>
public sealed class PipeMove : Component
{
    /// <summary>The pipe's pattern repeats after this length.</summary>
    public const float Period = 1.32f * PlayerMovement.obstaclesSpeed;

    bool moving;

    Solid Pipe => (Solid)Node;

    public void StartPipes() => moving = true;

    public void StopPipes() => moving = false;

    public void ResetPipes()
    {
        Pipe.Location = Vector3.Zero;
        StartPipes();
    }

    protected override void OnStart() => StartPipes();

    protected override void OnUpdate()
    {
        if (moving) Pipe.Location = Vector3.UnitZ * ((Pipe.Location.Z - PlayerMovement.obstaclesSpeed * Time.Delta) % Period);
    }
}
