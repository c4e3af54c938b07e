namespace Zintavo.Shell.Menu;

/// <summary>The main menu's keys in the settings store.</summary>
public static class SessionKeys
{
    /// <summary>Present when a scene changed the child's game mode and came back to the menu.</summary>
    public const string SwitchedMode = SessionTeardown.SwitchedModeKey;

    public const string UserId = "Zintavo_userid";
    public const string Locale = "Zintavo_LANG";
    public const string EnglishPlayers = "PlayersLang_en";
    public const string HebrewPlayers = "PlayersLang_he";

    public static string ShowVideo(int userId) => $"{UserId}_{userId}_showVideo";

    public static string FirstVisit(int userId) => $"{UserId}_{userId}_first";
}
