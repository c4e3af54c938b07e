using Zintavo.Call;
using Zintavo.Session;
using Zintavo.Session.Logging;
using Zintavo.Session.Media;
using Zintavo.Session.Network;
using Zintavo.Speech.Clips;

namespace Zintavo.Speech.Hub;

/// <summary>The session's objects that every load of the main menu brings. <see cref="SessionTeardown"/> ends them.</summary>
public static class MainMenuObjects
{
    /// <param name="games">The catalogue's records.</param>
    /// <param name="onInitEnd">Called after each reply of the device-server lookup, for as long as this menu is loaded.</param>
    /// <param name="server">Given when the menu shows its labels or listens for a failed lookup.</param>
    public static Node Build(IEnumerable<GameDao> games, Action onInitEnd, ServerSwitcher? server = null)
    {
        var objects = new Node("Session objects") { Holding(new LogsManager()), Holding(server ?? new ServerSwitcher()) };
        objects.Add(Holding(new DataManager(games)));
        if (Stage.Find<WordBase>() is null) objects.Add(Holding(new WordBase()));
        if (Stage.Find<CallApp>() is null) objects.Add(CallApp.Build(new CallSite()));
        if (Stage.Find<VideoBrowser>() is null) objects.Add(ClipScreen.Build());
        objects.Add(Holding(new SpeechSystem { onInitEnd = TellMenu }));
        return objects;

        void TellMenu()
        {
            if (!objects.IsDestroyed) onInitEnd();
        }
    }

    static Node Holding(Component component) => new(component.GetType().Name) { component };
}
