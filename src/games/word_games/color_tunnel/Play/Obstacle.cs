namespace Zintavo.Games.WordGames.ColorTunnel.Play;

public enum Thing { Obstacle, ColorChanger, Token }

/// <summary>A piece, a colour changer or a token: an arc of the tunnel, within its group.</summary>
public sealed class Obstacle(Thing tag, float middle, float span, Hue? hue) : Component
{
    // Less than the player's true half-width: a graze should not end a small child's game.
    const float Graze = 3;
    const float TokenReach = 20;

    public Thing Tag => tag;
    public Hue? Hue => hue;
    public float Span => span;

    /// <summary>Degrees a second about its own upright.</summary>
    public float rotationSpeed { get; init; }

    /// <summary>Where its middle is now.</summary>
    public float Angle => middle + Node.Parent!.Get<MainObstacles>()!.Angle;

    /// <summary>Degrees from the angle to its nearer edge; negative inside it.</summary>
    public float Clearance(float angle) => MathF.Abs(Tunnel.Between(Angle, angle)) - span / 2;

    public bool Touches(float playerAngle) => Clearance(playerAngle) <= (tag == Thing.Token ? TokenReach : Graze);

    public void Spin() => ((Solid)Node).Turn(0, rotationSpeed * Time.Delta, 0);
}
