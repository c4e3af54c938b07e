namespace Zintavo.Games.WordGames.ColorTunnel.Play;

/// <summary>
/// The trail behind the player and its bursts. The camera turns with the player, so they have one place on the screen.
/// </summary>
public sealed class PlayerParticleController(Particles basicParticle, Particles deathParticle) : Component
{
    const int HitSparks = 16, DeathSparks = 50;

    public void PlayParticle() => basicParticle.Emitting = true;

    public void SetBasicParticleColor(Hue hue) =>
        basicParticle.Style = basicParticle.Style with { Colors = [hue.Color, hue.Color.Lighter(0.5f)] };

    public void PlayHit(Color color) => Burst([color, Color.White], HitSparks);

    public void PlayDeathParticle()
    {
        basicParticle.Emitting = false;
        Burst(basicParticle.Style.Colors, DeathSparks);
    }

    protected override void OnStart() => PlayParticle();

    void Burst(Color[] colors, int count)
    {
        deathParticle.Style = deathParticle.Style with { Colors = colors };
        deathParticle.Emit(count);
    }
}
