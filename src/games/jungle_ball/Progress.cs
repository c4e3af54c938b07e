using Zintavo.Session;
using Zintavo.Session.Localization;

namespace Zintavo.Games.JungleBall;

/// <summary>
/// What the game keeps in the settings store. Unlocks and music are the child's; the rest belongs to the device.
/// </summary>
public static class Progress
{
    public const int LevelCount = 12;
    public const string SmallBall = nameof(SmallBall), LargeBall = nameof(LargeBall);
    public const string FeatherWeight = nameof(FeatherWeight), HeavyWeight = nameof(HeavyWeight);

    public static int TotalPoints { get => Store.GetInt(nameof(TotalPoints)); set => Store.SetInt(nameof(TotalPoints), value); }

    /// <summary>1 or 0.</summary>
    public static int MusicVolume
    {
        get => Store.GetInt($"JB_music{Child.Id}", 1);
        set => Store.SetInt($"JB_music{Child.Id}", value);
    }

    public static bool isGameEnded { get => Flag(nameof(isGameEnded)); set => SetFlag(nameof(isGameEnded), value); }
    public static bool FromStoryLine { get => Flag(nameof(FromStoryLine)); set => SetFlag(nameof(FromStoryLine), value); }

    public static string SceneOf(int level) => $"Level {level}";

    public static string UnlockKey(int level) => $"{SceneOf(level)}_{Child.Id}";

    public static bool Flag(string key) => Store.GetString(key) == "true";

    public static void SetFlag(string key, bool value) => Store.SetString(key, value ? "true" : "false");

    public static bool IsInUse(string powerUp) => Flag(powerUp) && Flag($"{powerUp} Status");
}

/// <summary>The game's captions, in display order.</summary>
static class Captions
{
    /// <summary>The key's text and a value, with the value on the side where the language ends a line.</summary>
    public static string Of(string key, object value, string between = " = ")
    {
        var text = LEManager.Get(key) ?? "";
        return LEManager.IsHebrew ? $"{value}{between}{Bidi.ToDisplay(text)}" : $"{text}{between}{value}";
    }

    public static string Level(int number) => Of("jb_Level", number, " ");

    public static Label AsGiven(this Label label)
    {
        (label.TextOrder, label.Wrap) = (TextOrder.AsGiven, false);
        return label;
    }
}
