namespace Zintavo.Games.HiddenObject.Progress;

/// <summary>The least scores, in per cent, that earn one, two and three stars.</summary>
public readonly record struct StarBands(int One, int Two, int Three)
{
    public const int Most = 3;

    public static StarBands Standard => new(1, 25, 80);

    public int StarsFor(int coins, int needCoins)
    {
        if (needCoins <= 0) return 0;
        var score = coins * 100.0 / needCoins;
        return score >= Three ? 3 : score >= Two ? 2 : score >= One ? 1 : 0;
    }
}
