using Zintavo.Session.Records;

namespace Zintavo.Session;

/// <summary>
/// What screens and games ask about the logged-in child. With nobody logged in it is an English child with id 0.
/// </summary>
public static class Child
{
    public static int Id => UserObject.instance?.usr?.user_id ?? 0;

    public static string Name => UserObject.instance?.usr?.first_name ?? "";

    /// <summary>The child's language id (<see cref="LanguageId"/>).</summary>
    public static int Language => UserObject.instance?.usr?.language_id ?? LanguageId.English;

    public static bool IsHebrew => Language == LanguageId.Hebrew;

    /// <summary>The one of the two that is in the child's language.</summary>
    public static T Reads<T>(T english, T hebrew) => IsHebrew ? hebrew : english;
}
