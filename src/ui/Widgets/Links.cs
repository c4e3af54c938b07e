using Zintavo.Platform.Device;

namespace Zintavo.Ui.Widgets;

/// <summary>Makes its node a link: it shrinks while it is pressed, and opens something when it is let go.</summary>
public abstract class Link : Component
{
    protected static void Open(string address)
    {
        // The browser would lead out of a tablet that is locked into the app.
        if (Services.Find<KioskLock>()?.IsLocked == true) Log.Info("The tablet is locked, so no address is opened");
        else Services.Get<IBrowser>().Open(address);
    }

    protected abstract void Follow();

    protected override void OnCreate()
    {
        Node.Tapped += _ => Follow();
        if (Node is Button) return;
        Node.Pressed += _ => Node.Scale = new Vector2(Button.PressedScale);
        Node.Released += _ => Node.Scale = Vector2.One;
    }
}

public class AboutUs(string url) : Link
{
    protected override void Follow() => Open(url);
}

/// <summary>Opens an app link, and the web address instead when no app took the screen.</summary>
public class OpenUrl(string webUrls, string appUrls) : Link
{
    const float SecondsForAppToOpen = 0.5f;

    bool launchedApp;

    protected override void Follow()
    {
        launchedApp = false;
        Open(appUrls);
        After(SecondsForAppToOpen, () =>
        {
            if (!launchedApp) Open(webUrls);
        });
    }

    protected override void OnPause(bool paused) => launchedApp = true;
}
