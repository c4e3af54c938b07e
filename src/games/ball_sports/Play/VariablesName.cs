namespace Zintavo.Games.BallSports.Play;

/// <summary>The words that the sports' settings keys are made of.</summary>
public static class VariablesName
{
    public const string PlayerNumber = nameof(PlayerNumber);
    public const string PlayerBodyNumber = nameof(PlayerBodyNumber);
    public const string ShoesNumber = nameof(ShoesNumber);
    public const string BallNumber = nameof(BallNumber);
    public const string GroundNum = nameof(GroundNum);
    public const string DayAndNight = nameof(DayAndNight);
    public const string Weather = nameof(Weather);
    public const string Time = nameof(Time);
    public const string PositionOfTimeValue = nameof(PositionOfTimeValue);
    public const string AILevel = nameof(AILevel);
    public const string Sound = nameof(Sound);
    public const string Music = nameof(Music);

    /// <summary>The key of this child in this sport.</summary>
    public static string ChildKey(string word) => $"{AssetManager.gameName}{word}{Child.Id}";

    /// <summary>The key that all children share in this sport.</summary>
    public static string SharedKey(string word) => AssetManager.gameName + word;

    /// <summary>A stored choice among so many; one outside the list counts as the first.</summary>
    public static int Choice(string key, int count, int fallback = 0) =>
        Store.GetInt(key, fallback) is var index and >= 0 && index < count ? index : 0;

    public static bool IsOn(string word) => Store.GetInt(ChildKey(word), 1) == 1;
}
