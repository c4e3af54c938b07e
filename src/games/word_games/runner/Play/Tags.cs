namespace Zintavo.Games.WordGames.Runner.Play;

/// <summary>What a volume on the track means to the runner.</summary>
public static class Tags
{
    public const string Wall = "wall";
    public const string PickUp = "pickup";
}
