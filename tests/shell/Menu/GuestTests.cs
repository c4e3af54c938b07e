/*
 * Covers the guest login, which moves the app from the device's own server to a development
 * server. WithGuestsOn builds a clinic whose settings hold the guest password and that second
 * server's address, and OpenPanel opens the login form. The tests tell the two servers apart by
 * counting the requests each one received.
 */
using Zintavo.Drive;
using Zintavo.Session;
using Zintavo.Session.Network;
using Zintavo.TestSupport;

namespace Zintavo.Shell.Tests.Menu;

public class GuestTests
{
    const string Password = "Open7";

    [Fact]
    public void A_guest_logs_in_before_any_child_on_the_development_server()
    {
        using var development = new Clinic();
        development.Answer("/authentication", Clinic.Child(2887));
        using var clinic = WithGuestsOn(development.Server.Address);
        var app = clinic.App;
        OpenPanel(app);
        app.Type("guest");
        app.Tap("Password");
        app.Tap("Keyboard");
        // The keys spell Password: Shift is pressed again to return to small letters, and a wrong
        // x is erased. No tap on "Sign in" follows, so the login starts once the text is right.
        foreach (var key in new[] { "Shift", "Key O", "Shift", "Key p", "Key x", "Erase", "Key e", "Key n", "Key 7" })
            app.Tap(key);
        app.UntilScene("GameScene");

        var target = development.Server.Requests("/authentication").Single().Target;
        Assert.Contains("user_id=2887&", target);
        // The device id holds a dash outside ASCII, which must arrive percent-encoded.
        Assert.Contains("device_id=00000000%E2%80%930000", target);
        // The steps after the login must go to the development server too.
        Assert.Equal((0, 1), (clinic.Count("/get_games"), development.Count("/get_games")));
        Assert.EndsWith("ZintavoTEST", Config.BaseDir);
        Assert.Equal(0, app.Log.Count(Password));
    }

    [Fact]
    public void Without_a_password_in_the_settings_no_guest_login_is_offered()
    {
        using var clinic = new Clinic();
        clinic.UntilCards();
        clinic.App.Tap("Options");
        clinic.App.Wait(1);
        // The server does allow guests here, so it is the missing password alone that hides the
        // entry.
        Assert.True(ServerSwitcher.instance!.GuestLogin);
        Assert.False(Sight.ShowsText("Guest login"));
    }

    [Fact]
    public void A_wrong_password_lets_nobody_in()
    {
        // The test starts no server at this address, so the three answers come from the app
        // itself.
        using var clinic = WithGuestsOn("http://127.0.0.1:9");
        var app = clinic.App;
        OpenPanel(app);
        Confirm("Please type user name");
        app.Tap("User name");
        app.Type("guest");
        Confirm("Please type password");
        app.Tap("Password");
        // The right password is only the beginning of this text; the whole must match.
        app.Type(Password + "8");
        Confirm("Incorrect username or password, please try again");
        Assert.Equal(0, clinic.Count("/authentication"));

        void Confirm(string answer)
        {
            app.Tap("Sign in");
            app.UntilText(answer);
        }
    }

    [Fact]
    public void A_failed_guest_login_leads_back_to_the_devices_own_server()
    {
        using var development = new ScriptedServer();
        development.Answer("/authentication", new Reply("", 500));
        using var clinic = WithGuestsOn(development.Address);
        OpenPanel(clinic.App);
        clinic.App.Type("guest");
        clinic.App.Tap("Password");
        clinic.App.Type(Password);
        clinic.App.Tap("Try again");
        // Time for the menu to load again, so that a users request sent to the wrong server would
        // be counted below.
        clinic.App.Wait(4);

        Assert.Equal(clinic.Server.Address + "/", ServerSwitcher.instance!.url);
        Assert.Empty(development.Requests("/get_users"));
        Assert.EndsWith("Zintavo", Config.BaseDir);
    }

    static Clinic WithGuestsOn(string server) =>
        new() { Settings = new() { GuestPassword = Password, DevelopmentServer = server } };

    static void OpenPanel(Driver app)
    {
        app.Tap("Options");
        app.Tap("Guest");
    }
}
