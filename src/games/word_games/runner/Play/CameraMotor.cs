/*
 * Sets the camera 8 above and 12 behind the runner in the late update, after the runner has moved;
 * while inactive, the camera is left alone.
 */
namespace Zintavo.Games.WordGames.Runner.Play;

/// <summary>Keeps the camera above and behind the runner.</summary>
public sealed class CameraMotor(RunnerWorld world) : Component
{
    static readonly Vector3 Offset = new(0, 8, -12);
    static readonly Quaternion LookingDown = Solid.Angles(25, 0, 0);

    public bool isActive { get; set; }

    protected override void OnLateUpdate()
    {
        if (isActive) (world.View.Eye, world.View.Orientation) = (world.Player.Location + Offset, LookingDown);
    }
}
