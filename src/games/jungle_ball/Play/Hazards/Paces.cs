/*
 * Sets how fast hazards, the monkey and coins move. HazardPace writes the animator's speed every
 * frame, so a change of the tilt shows at once, and its subclasses only supply a number.
 */
namespace Zintavo.Games.JungleBall.Play.Hazards;

/// <summary>Runs a hazard's animation at its own pace, and freezes it while the tilt is off.</summary>
public abstract class HazardPace(float speed) : Component
{
    protected override void OnLateUpdate() => Node.Get<Animator>()!.Speed = AccelerometerInput.IsActive ? speed : 0;
}

public sealed class SawSpeed() : HazardPace(0.65f);

public sealed class SpikeSpeed() : HazardPace(0.35f);

public sealed class PlantSpeed() : HazardPace(0.75f);

/// <summary>
/// Sets its speed once at the start, so it does not freeze with the tilt.
/// </summary>
public sealed class MonkeySwing : Component
{
    protected override void OnStart() => Node.Get<Animator>()!.Speed = 0.45f;
}

public sealed class CoinRotation(WorldCamera camera) : Component
{
    const float DegreesASecond = 100;

    bool enable;

    protected override void OnUpdate()
    {
        // Latches: a coin starts to turn when it first comes within half a view's width of the
        // camera, and keeps its permission after that.
        enable |= MathF.Abs(Node.X - camera.LookAt.X) < camera.HalfWidth;
        if (enable && AccelerometerInput.IsActive) Node.Rotation += DegreesASecond * Time.Delta;
    }
}
