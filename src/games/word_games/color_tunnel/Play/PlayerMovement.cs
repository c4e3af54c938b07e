namespace Zintavo.Games.WordGames.ColorTunnel.Play;

/// <summary>
/// Turns the player round the tunnel's axis by drags or keys. The camera turns with it, so the player stays below.
/// </summary>
public sealed class PlayerMovement(View3D view) : Component
{
    /// <summary>Degrees a second for each unit that a finger moves in a frame.</summary>
    public const float movementSpeed = 9;

    /// <summary>A held key counts as a finger moving this far in each frame.</summary>
    public const float computerSpeed = 17;

    /// <summary>Units a second at which the tunnel and all in it come at the player.</summary>
    public const float obstaclesSpeed = 10;

    const float EyeFromAxis = 1.3f, EyeBehind = -7.5f, EyePitch = 3;

    public float Angle { get; private set; }

    protected override void OnCreate() => Turn(0);

    protected override void OnUpdate()
    {
        foreach (var touch in Input.Touches)
            if (touch is { Phase: TouchPhase.Moved, Target: null }) Turn(touch.Delta.X * movementSpeed * Time.Delta);

        if (Input.IsHeld(Key.A) || Input.IsHeld(Key.Left)) Turn(-computerSpeed * movementSpeed * Time.Delta);
        else if (Input.IsHeld(Key.D) || Input.IsHeld(Key.Right)) Turn(computerSpeed * movementSpeed * Time.Delta);
    }

    void Turn(float degrees)
    {
        Angle = Tunnel.Between(0, Angle + degrees);
        ((Solid)Node).Orientation = Solid.Angles(0, 0, Angle);
        view.Eye = Tunnel.At(Angle, EyeFromAxis, EyeBehind);
        view.Orientation = Solid.Angles(0, 0, Angle) * Solid.Angles(EyePitch, 0, 0);
        view.Light = Vector3.Transform(new Vector3(0.3f, -0.7f, 0.8f), Solid.Angles(0, 0, Angle));
    }
}
