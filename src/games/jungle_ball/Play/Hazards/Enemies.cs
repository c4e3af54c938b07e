/*
 * Moves or animates a level's enemies, each component on its own node. EnemyRock follows a sine in
 * the physics step and stands still while the tilt is inactive. EnemyTransForm and Enemys run in
 * the normal update and do not ask the tilt.
 */
namespace Zintavo.Games.JungleBall.Play.Hazards;

/// <summary>A boulder that rises and comes down again.</summary>
public sealed class EnemyRock : Component
{
    const float maxUpAndDown = 7, speed = 100;

    float angle = -90;
    float startHeight;

    public float Lift => Node.Y - startHeight;

    protected override void OnCreate() => startHeight = Node.Y;

    protected override void OnPhysicsStep()
    {
        if (!AccelerometerInput.IsActive) return;
        angle += speed * Time.Delta;
        if (angle > 270) angle -= 360;
        // The sine is mapped to 0..1, so the lift runs from 0 to 7. The angle starts at -90, where
        // the lift is 0, reaches 7 at 90, and is back down at 270 after 3.6 seconds.
        Node.Y = startHeight + maxUpAndDown * (MathF.Sin(float.DegreesToRadians(angle)) + 1) / 2;
    }
}

/// <summary>Walks, and turns round at the triggers on either side of its beat.</summary>
public sealed class EnemyTransForm(Collider2D feeler) : Component
{
    const float SecondsBetweenTurns = 1, EffectSeconds = 3;

    /// <summary>
    /// Starts one interval in the past, so that the first turn need not wait for it.
    /// </summary>
    float changedTime = -SecondsBetweenTurns;

    public float enemyWalkingSpeed { get; set; } = 1;

    public void ParticelEffect()
    {
        // Put beside the enemy and not on it, so the burst stays in place while the enemy walks
        // on.
        var effect = Node.Parent!.Put(
            new Particles(new ParticleStyle { Burst = 14, Speed = (2, 6), Size = (0.2f, 0.5f) }).At(Node.Position));
        After(EffectSeconds, effect.Destroy);
    }

    protected override void OnCreate() => feeler.TriggerEntered += Turn;

    /// <summary>
    /// A positive speed walks left; Turn flips the sign and mirrors the picture together.
    /// </summary>
    protected override void OnUpdate() => Node.X -= enemyWalkingSpeed * Time.Delta;

    void Turn(Collider2D other)
    {
        if (!other.Node.Name.Contains("Trigger") || Time.InScene - changedTime <= SecondsBetweenTurns) return;
        Log.Info(other.Node.Name);
        (enemyWalkingSpeed, Node.Scale, changedTime) = (-enemyWalkingSpeed, Node.Scale * new Vector2(-1, 1), Time.InScene);
    }
}

/// <summary>Shows its sprite's pictures one after another.</summary>
public sealed class Enemys(params Picture[] enemyTexture) : Component
{
    float textureCount;

    public float enemySpeed { get; init; } = 20;

    protected override void OnUpdate()
    {
        // Keeps the rounded index within the array. With 4 pictures, 2.6 shows the last one (3),
        // and anything above 3 starts again at 0. At least one picture is needed.
        if (textureCount > enemyTexture.Length - 1) textureCount = 0;
        ((Sprite)Node).Picture = enemyTexture[(int)MathF.Round(textureCount)];
        textureCount += enemySpeed * Time.Delta;
    }
}
