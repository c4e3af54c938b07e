namespace Zintavo.Games.HiddenObject;

/// <summary>The child who is playing, and the language that the game speaks to them.</summary>
static class Player
{
    /// <summary>An English speaker without words when a scene was loaded without a login.</summary>
    public static User User => UserObject.instance?.usr ?? new User { language_id = LanguageId.English };

    public static void ApplyLocale() => LEManager.SetLanguage(Child.Language);

    public static string Text(string key) => LEManager.Get(key) ?? "";

    public static string NameOf(Location location) => Child.Reads(location.english, location.hebrew);
}
