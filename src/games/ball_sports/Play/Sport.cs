namespace Zintavo.Games.BallSports.Play;

/// <summary>What sets one sport apart. Its name begins its scenes' names and its settings keys.</summary>
public sealed record Sport(string Name, string English, string Hebrew)
{
    // At the easiest level the computer plays only a ball that all but touches it, so that a child who presses a
    // button now and then still gets a game.
    const float EasiestReach = 0.35f;

    public static readonly Sport BasketBall = new("BasketBall", "Basketball", "כדורסל")
    {
        Gravity = (-18.5f, -1),
        Ball = (Mass: 3, Bounce: 0.75f),
        ForceDistances = [EasiestReach, 1.3f, 1.9f],
    };

    public static readonly Sport Soccer = new("Soccer", "Soccer", "כדורגל")
    {
        Gravity = (-27, -1),
        Ball = (Mass: 3, Bounce: 0.75f),
        ForceDistances = [EasiestReach, 1.35f, 1.5f],
    };

    public static readonly Sport Volleyball = new("Volleyball", "Volleyball", "כדורעף")
    {
        Gravity = (-9.31f, -0.5f),
        Ball = (Mass: 3.5f, Bounce: 0.7f),
        ForceDistances = [EasiestReach, 1.35f, 1.5f],
    };

    public static IReadOnlyList<Sport> All { get; } = [BasketBall, Soccer, Volleyball];

    public (float AtFirstLevel, float PerLevel) Gravity { get; private init; }

    /// <summary>The kicks' impulses are fixed, so the mass decides how far a kick carries.</summary>
    public (float Mass, float Bounce) Ball { get; private init; }

    /// <summary>For each level, how near the ball must come before the computer plays it.</summary>
    public float[] ForceDistances { get; private init; } = [];

    public string Title => Child.Reads(English, Hebrew);
    public string MenuScene => Name + "Main";
    public string SetupScene => Name + "Setting";
    public string MatchScene => Name + "GameWithZintavo";

    /// <summary>The key of one of this sport's own pictures or sounds.</summary>
    public string Key(string name) => $"ball_sports/{Name.ToLowerInvariant()}/{name}";
}
