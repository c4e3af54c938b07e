using Zintavo.Session;
using Zintavo.Shell.Menu;

namespace Zintavo.Drive;

/// <summary>The way into a session.</summary>
public static class Logins
{
    /// <summary>Taps that child's card, or the first, and waits until the next scene has had its first frame.</summary>
    public static void Login(this Driver app, string? name = null)
    {
        app.Until(() => ManagerUI.instanse is { ShowsCards: true }, "the children's cards");
        app.Tap(name ?? Stage.Find<UserComponent>()!.Node.Name);
        app.Until(() => Stage.SceneName != SessionTeardown.MainMenuScene, "the login to end");
        app.Step();
    }
}
