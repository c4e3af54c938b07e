namespace Zintavo.Games.WordGames.ColorTunnel.Play;

/// <summary>
/// The tunnel's measures. It runs along z; an angle counts anticlockwise from the bottom, where the player starts.
/// </summary>
public static class Tunnel
{
    public const float WallRadius = 5;

    /// <summary>The player's distance from the axis.</summary>
    public const float TrackRadius = 3.7f;

    public const float PlayerRadius = 0.62f;
    public const float SpawnerZ = 70;
    public const float DestroyerZ = -2.5f;

    public static Vector3 At(float degrees, float radius, float z = 0) => new(Geometry.Heading(degrees - 90) * radius, z);

    /// <summary>The shorter way round from one angle to another, from -180 to 180.</summary>
    public static float Between(float from, float to) => float.Ieee754Remainder(to - from, 360);
}
