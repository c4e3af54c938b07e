using Zintavo.Drive;
using Zintavo.Drive.Bots;
using Zintavo.Shell.Menu;
using Zintavo.Shell.Portal;
using Zintavo.Speech.WordPanel;
using Zintavo.TestSupport;

namespace Zintavo.App.Tests.Losses;

/// <summary>A family's use of the app over a bad line. Each step goes as far as the app lets it.</summary>
sealed class Visit(TestApp app, TamperingProxy proxy)
{
    const int Painting = 9;
    const int MostTapsToLeave = 8;
    const double LongestTurn = 120;

    static readonly string[] WaysOut = ["Try again", "Home", "Logout", "Back", "Refresh", "Again"];

    static bool InCatalogue => Stage.SceneName == GameBot.Catalogue;
    static bool AtCards => ManagerUI.instanse is { ShowsCards: true, View.Error.Active: false };

    public void LogIn(string? child = null)
    {
        Rest();
        if (!AtCards) return;
        app.Tap(child is null ? Stage.Find<UserComponent>()!.Node : Sight.Tappable(child)!);
        Rest();
    }

    /// <summary>A child who records samples first says the word, which goes to be made a model, and then plays.</summary>
    public void RecordSamples()
    {
        LogIn("Sam");
        if (!app.TryTap("Play")) return;
        app.Within(LongestTurn, () => InCatalogue || Sight.Tappable("Again") is not null || proxy.IsStalling);
        Rest();
    }

    /// <summary>Downloads a game's bundle, and starts it once it is there.</summary>
    public void OpenBundle()
    {
        if (!InCatalogue) return;
        app.Load("Bundles");
        // The button waits for its download, which has no time-out, so a stalled one leaves nothing to tap again.
        for (var tap = 0; tap < 2 && Stage.SceneName == "Bundles" && !proxy.IsStalling; tap++)
        {
            app.Tap(Site.Bundle);
            Rest();
        }
        if (!InCatalogue) app.Load(GameBot.Catalogue);
    }

    /// <summary>The kiosk is unlocked with the code. Should the server's reply be spoilt, a try on a mended line works.</summary>
    public void UnlockKiosk()
    {
        Rest();
        app.Tap("Tablet settings");
        app.Tap("Unlock tablet");
        Rest();
        app.Type(Site.KioskCode);
        for (var tries = 0; app.Host.IgnoresQuit; tries++)
        {
            Assert.True(tries < 3, "The kiosk stays locked.");
            if (tries == 1) proxy.Mend();
            app.Tap("Unlock");
            Rest();
        }
        app.TryTap("Close");
    }

    public void LogInWithout(string path)
    {
        proxy.Spoil(path, Tampering.ServerError);
        LogIn();
    }

    public void OpenPainting()
    {
        if (!InCatalogue) return;
        app.Tap($"Game {Painting}");
        Rest();
        if (!InCatalogue) app.Load(GameBot.Catalogue);
    }

    public void SayWord()
    {
        if (!InCatalogue) return;
        app.StartTalking(1);
        Assert.True(app.Within(LongestTurn, HasEnded), "The game did not end.");
        Rest();
        app.Load(GameBot.Catalogue);

        bool HasEnded() => !app.TryTap(WordPanelLayout.NextButton) && app.Log.MatchNext("play win scenario");
    }

    public void LogOut()
    {
        if (InCatalogue) app.Tap("Logout");
        Rest();
    }

    public void UsePortal()
    {
        Rest();
        app.Load(PortalScene.Name);
        var portal = Stage.Find<ParentsPortalmanager>()!;
        var page = portal.isHe ? portal.he : portal.en;
        (page.login.Text, page.pass.Text, page.email_msg.Text) = ("parent", "dragon", "Hello");
        portal.Login();
        portal.sendMail();
        Rest();
        Assert.True(page.Panel.Active || page.incorrect.Active || proxy.IsStalling, "The sign-in had no answer.");
    }

    /// <summary>With the line mended, the buttons on the screen must lead to the cards, and a card to the catalogue.</summary>
    public void FindTheWayBack()
    {
        // A server that demands an update is meant to lock the app.
        if (Sight.Tappable("Update") is not null) return;
        proxy.Mend();
        for (var taps = 0; taps == 0 || !AtCards || Sight.Tappable(Site.Children[0]) is null; taps++)
        {
            Assert.True(taps < MostTapsToLeave && WaysOut.Any(app.TryTap), $"There is no way out of {Stage.SceneName}.");
            Rest();
        }
        app.Login(Site.Children[0]);
        Assert.True(InCatalogue);
    }

    // Until nothing has been under way for longer than any step of a login waits. A stalled request never ends, and then
    // the clock runs in real time.
    void Rest()
    {
        const int QuietFrames = 25;
        var (quiet, requests) = (0, 0);
        app.Until(() =>
        {
            var idle = requests == proxy.Requests && (proxy.IsStalling || Background.Settle(TimeSpan.Zero));
            (quiet, requests) = (idle ? quiet + 1 : 0, proxy.Requests);
            return quiet > QuietFrames;
        }, "a rest");
        app.Host.Frame(draw: true);
    }
}
