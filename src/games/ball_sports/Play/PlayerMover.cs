namespace Zintavo.Games.BallSports.Play;

/// <summary>A player's mover, with the flag that a kick or header holds while its animation runs.</summary>
public sealed class PlayerMover() : CharacterMover2D(Box, Court.Platform)
{
    public static readonly Vector2 Box = new(1.2f, 2);

    bool isKicking;

    public void SetKickingTrue() => isKicking = true;

    public void SetKickingFalse() => isKicking = false;

    public bool GetKicking() => isKicking;
}
