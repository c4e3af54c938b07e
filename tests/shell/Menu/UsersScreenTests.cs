/*
 * Drives the menu from the outside: a test scripts the clinic's replies, lets the app start, taps
 * what a child would tap, and reads the outcome from the screen, the store and the requests that
 * reached the server. Replies and replaced devices have to be in place before the app first needs
 * them, because the menu asks for its children as it starts. A count of zero authentications shows
 * that a tap did not log a child in.
 */
using Zintavo.Drive;
using Zintavo.Platform.Device;
using Zintavo.Session;
using Zintavo.Shell.Menu;
using Zintavo.TestSupport;
using Zintavo.TestSupport.Devices;

namespace Zintavo.Shell.Tests.Menu;

public class UsersScreenTests
{
    [Fact]
    public void Nine_children_take_three_rows_and_broken_pictures_cost_no_card()
    {
        using var clinic = new Clinic();
        // The index is id % 3, so ids 3, 6 and 9 have no picture, 1, 4 and 7 have text that is not
        // Base64, and 2, 5 and 8 have well-formed Base64 that holds no picture.
        string[] avatars = ["", "not base64!", "AAAA"];
        var children = Enumerable.Range(1, 9).Select(id =>
            $$"""{"user_code":{{id}},"first_name":"Child","last_name":"{{id}}","user_avatar":"{{avatars[id % 3]}}"}""");
        clinic.Answer("/get_users", $$"""{"is_white_label":1,"white_label":"?","users":[{{string.Join(',', children)}}]}""");
        clinic.UntilCards();

        var screen = ManagerUI.instanse!.View.UsersScreen;
        // Three rows share the 720, which makes 240 a row.
        Assert.Equal(720, screen.usersContent.Extent.Y);
        Assert.True(screen.whiteLabel.Active);
        Assert.All(Stage.FindAll<UserComponent>(), card => Assert.NotNull(card.Photo));
        clinic.App.Login("Child 9");
        // The ampersand ends the number, so an id such as 90 would not match, and Single fails if
        // the login was sent twice.
        Assert.Contains("user_id=9&", clinic.Server.Requests("/authentication").Single().Target);
    }

    [Fact]
    public void The_notice_of_a_required_update_keeps_no_child_from_logging_in()
    {
        using var clinic = new Clinic();
        clinic.Answer("/versions/get", """{"version_info":{"version_name":"v9","must_update":true}}""");
        clinic.App.UntilText("A new version is ready");

        clinic.App.Login();
        Assert.Equal("GameScene", Stage.SceneName);
    }

    /// <summary>
    /// For the 404 the screen shows the end of mixed_id: of the twelve characters in ab1234567890
    /// the first four are dropped, leaving 34567890.
    /// </summary>
    [Theory]
    [InlineData("/get_users", """{"message":"error: closed"}""", 200, ": closed")]
    [InlineData("/get_users", "There are no users", 404, "\n <b>34567890</b>\n")]
    [InlineData("/get_users", "<html>", 200, "Something went wrong")]
    [InlineData("/get_device_server", "<html>", 200, "could not reach")]
    public void A_start_that_fails_says_why_and_can_be_tried_again(string path, string body, int status, string shown)
    {
        using var clinic = new Clinic();
        var lookup = $$"""{"server":{"url":"{{clinic.Server.Address}}"},"mixed_id":"ab1234567890"}""";
        clinic.Answer("/get_device_server", lookup);
        // When path is the device lookup this replaces the good reply set just above; otherwise
        // the lookup succeeds and only the list of children fails.
        clinic.Answer(path, body, status);
        clinic.App.Wait(4);
        Assert.Contains(shown, clinic.Error());

        // The lookup is set again because one of the cases has overwritten it, and the retry needs
        // both replies to be good.
        clinic.Answer("/get_device_server", lookup);
        clinic.Answer("/get_users", """{"users":[{"user_code":7,"first_name":"Ada"}]}""");
        clinic.App.Tap("Try again");
        clinic.App.Login("Ada");
    }

    [Fact]
    public void Without_a_network_a_card_shows_a_notice_and_its_return_asks_the_server_again()
    {
        var network = new FakeNetwork();
        using var clinic = new Clinic { Devices = services => services.Set<INetwork>(network) };
        var app = clinic.App;
        // The menu fetches the children twice by itself. Cutting the network before the second
        // fetch would leave it unclear what caused the third one counted below.
        app.Until(() => clinic.Count("/get_users") == 2, "the menu's own reconnect");
        network.IsReachable = false;
        app.Tap("Ada L");
        app.Wait(9);
        Assert.True(Sight.ShowsText("No internet connection"));
        app.Wait(1.5);
        // The longer text is checked to be gone first, so that the shorter one on the next line
        // can only come from the lasting strip.
        Assert.False(Sight.ShowsText("No internet connection"));
        Assert.True(Sight.ShowsText("No internet"));

        network.IsReachable = true;
        app.Wait(2.5);
        // After 2.5 seconds back online nothing has been asked yet; the third request comes within
        // the ten seconds that follow. The earlier tap on the card is not made up for, so
        // authentications stay at zero.
        Assert.Equal(2, clinic.Count("/get_users"));
        app.Wait(10);
        Assert.Equal(
            (3, 3, 0), (clinic.Count("/get_users"), clinic.Count("/get_device_server"), clinic.Count("/authentication")));
        Assert.False(Sight.ShowsText("No internet"));
    }

    [Fact]
    public void Offline_the_drawer_opens_without_the_notice_and_the_strip_covers_no_card()
    {
        var network = new FakeNetwork();
        using var clinic = new Clinic { Devices = services => services.Set<INetwork>(network) };
        clinic.Answer("/get_users", "{\"users\":[" + string.Join(",", Enumerable.Range(1, 9).Select(id =>
            $$"""{"user_code":{{id}},"first_name":"Kid{{id}}"}""")) + "],\"count\":{\"en\":9}}");
        var app = clinic.App;
        clinic.UntilCards();
        network.IsReachable = false;
        app.Wait(1);

        // The middle of the strip is no card's.
        app.Tap(new Vector2(Screen.Centre.X, 754));
        app.Wait(1);
        // A card tapped offline brings up this notice, so its absence shows that the tap on the
        // strip reached no card.
        Assert.False(Sight.ShowsText("No internet connection"));
        Assert.Equal(0, clinic.Count("/authentication"));

        app.Tap("Options");
        app.Wait(1);
        Assert.False(Sight.ShowsText("No internet connection"));
        Assert.True(Sight.ShowsText("No internet"));
        app.Tap("For parents");
        app.UntilScene("ParentsPortal");
    }

    [Fact]
    public void With_the_clinic_out_of_reach_the_drawer_says_so_and_about_still_names_server_and_device()
    {
        // A loopback port on which the test counts on nobody listening, so the connection fails
        // without any outside network.
        using var app = new TestApp(options => options with { Settings = options.Settings with { Server = "http://127.0.0.1:9" } });
        app.UntilText("We could not reach the clinic");
        app.Tap("Options");
        app.Wait(1);
        Assert.True(Sight.ShowsText("Clinic not reached"));
        Assert.False(Sight.ShowsText("Connected"));
        app.Tap("About");
        app.Wait(1);
        Assert.True(Sight.ShowsText("Server: 127.0.0.1:9"));
        Assert.True(Sight.ShowsText("Device ID: "));
    }

    [Fact]
    public void The_camera_is_asked_for_after_the_microphone_and_a_login_needs_both()
    {
        // The test keeps hold of the object the app uses, so changing Denied later acts like the
        // parent changing the device's settings.
        var permissions = new FakePermissions { Denied = { Permission.Microphone, Permission.Camera } };
        using var clinic = new Clinic { Devices = services => services.Set<IPermissions>(permissions) };
        clinic.App.Tap("Ada L");
        clinic.App.Tap("Settings");
        // The call has asked for both by now, so only what is asked from here on is the menu's.
        permissions.Requested.Clear();
        clinic.App.Wait(1);
        Assert.Empty(permissions.Requested);
        Assert.Equal((1, 0), (permissions.SettingsOpened, clinic.Count("/authentication")));

        permissions.Denied.Remove(Permission.Microphone);
        clinic.App.Tap("Close");
        // Requested was cleared above, so this list holds only what closing the notice asked for:
        // the microphone is granted by now and the camera is next.
        Assert.Equal([Permission.Camera], permissions.Requested);
        permissions.Denied.Clear();
        clinic.App.Login();
    }

    [Fact]
    public void The_options_switch_the_language_and_close_from_the_front()
    {
        using var clinic = new Clinic();
        var app = clinic.App;
        app.Tap("Options");
        app.Tap("עברית");
        app.Tap("About");
        app.UntilText("שרת: T1");
        // The button is still found by its English name after the switch to Hebrew.
        app.Tap("Close about");
        app.UntilText("אפשרויות");
        // A point beside the drawer. It closes the options, and the zero authentications below
        // show that the tap did not go through to a card.
        app.Tap(new Vector2(900, 400));

        Assert.False(ManagerUI.instanse!.View.panelOptions.Active);
        Assert.Equal("he", Store.GetString("Zintavo_LANG"));
        Assert.True(Sight.ShowsText("מי משחק היום?"));
        Assert.Equal(0, clinic.Count("/authentication"));
    }

    [Fact]
    public void A_start_clears_away_the_old_engine_folder_and_a_mode_switch_of_an_earlier_run()
    {
        using var clinic = new Clinic();
        // The app starts here, and its menu in the next frame.
        _ = clinic.App;
        // The subfolder makes the engine folder non-empty, so clearing it has to be recursive.
        Directory.CreateDirectory($"{Config.SonakitDir}/models");
        Store.SetInt(SessionKeys.SwitchedMode, 7);
        clinic.UntilCards();
        Assert.False(Directory.Exists(Config.SonakitDir) || Store.Has(SessionKeys.SwitchedMode));
    }
}
