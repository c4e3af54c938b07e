using Zintavo.Shell.Menu;

namespace Zintavo.Shell.Languages;

/// <summary>Sets the locale from the logged-in child or from a language button.</summary>
public sealed class Language : Component
{
    public User? usr { get; private set; }

    /// <summary>Before a login: the language last chosen, or else Hebrew on a device whose children all speak it.</summary>
    public static void StartMenuLanguage()
    {
        var onlyHebrew = Store.GetInt(SessionKeys.EnglishPlayers) <= 0 && Store.GetInt(SessionKeys.HebrewPlayers) > 0;
        LEManager.CurrentLocSet = Store.GetString(SessionKeys.Locale, onlyHebrew ? LEManager.Hebrew : LEManager.English);
    }

    /// <summary>The logged-in child's language. A guest keeps the one of the menu from which the guest came.</summary>
    public void StartLanguage()
    {
        var session = Stage.Find<UserObject>();
        usr = session?.usr;
        if (session is { isGuest: true } && LEManager.CurrentLocSet != "") return;
        LEManager.CurrentLocSet = usr?.language_id == LanguageId.Hebrew ? LEManager.Hebrew : LEManager.English;
    }

    /// <summary>The choice is stored only when it is made on the main menu.</summary>
    public void selectLanguage(string s)
    {
        LEManager.CurrentLocSet = s;
        Node.Get<ManagerUI>()?.saveLanguage(s);
    }
}
