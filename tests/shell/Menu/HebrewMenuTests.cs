/*
 * Checks the menu in Hebrew: its texts, and the mirroring of its layout from right to left. Each
 * test switches the language by tapping the option in a running app, then compares positions or
 * texts with what was there before or with the expected Hebrew. Positions change only when a frame
 * has run, which is why a Step follows a switch before anything is measured.
 */
using Zintavo.Drive;
using Zintavo.Engine.Text;
using Zintavo.Platform.Device;
using Zintavo.Shell.Menu;
using Zintavo.TestSupport.Devices;
using Zintavo.Ui.Look;

namespace Zintavo.Shell.Tests.Menu;

public class HebrewMenuTests
{
    const string TwoChildren = """
        {"users":[{"user_code":7,"first_name":"Ada","last_name":"L"},
                  {"user_code":8,"first_name":"Maximilian-Alexander","last_name":"Konstantinopoulos"}],"count":{"en":2}}
        """;

    [Fact]
    public void A_Hebrew_menu_puts_its_cards_pills_notices_and_facts_in_Hebrew_from_the_right()
    {
        var network = new FakeNetwork();
        using var clinic = new Clinic { Devices = services => services.Set<INetwork>(network) };
        clinic.Answer("/get_users", TwoChildren);
        var app = clinic.App;
        clinic.UntilCards();
        var (first, second) = Cards();
        Assert.True(first.X < second.X);
        // A name too long for its card is made smaller, and none of its words is broken.
        var name = second.FindAll<Label>().Single(label => label.Text.StartsWith("Maximilian"));
        // Height divided by line height gives the number of lines: at font size 20 a line takes
        // 24, so a height of 48 means 2. Two lines mean that the name broke only between its two
        // words.
        Assert.Equal(2, (int)MathF.Round(name.TextSize.Y / (name.ShownFontSize * 1.2f)));

        app.Tap("Options");
        var parents = (RoundButton)Sight.Called("Parents").Single();
        // X is negative on the left and positive on the right, so icon and caption must change
        // sides after the switch.
        Assert.True(parents.Icon.X < 0);
        app.Tap("עברית");
        app.Step();
        Assert.True(parents.Icon.X > 0 && parents.Caption!.X < 0);
        app.Tap("About");
        foreach (var line in new[] { "גרסה: ", "שרת: T1", "מזהה המכשיר: " }) app.UntilText(line);
        app.Tap("Close about");
        app.Tap(new Vector2(900, 400));
        app.Step();
        (first, second) = Cards();
        // The children keep their order in the list; only their places are mirrored, which puts
        // the first card on the right.
        Assert.True(first.X > second.X);

        // Cut only now, when the list has loaded, so that the tap on a card is what meets the
        // missing network.
        network.IsReachable = false;
        app.Tap("Ada L");
        app.UntilText("אין חיבור לאינטרנט");
        Assert.False(Sight.ShowsText("No internet connection"));
        app.Step();
        Assert.True(Sight.Called("No internet notice").Single().FindAll<Sprite>().Single().X > 0);
    }

    [Fact]
    public void The_message_of_a_device_without_children_follows_a_change_of_language()
    {
        using var clinic = new Clinic();
        clinic.Answer("/get_users", "There are no users", 404);
        Assert.Contains("provide the number below", clinic.Error());

        clinic.App.Tap("Options");
        clinic.App.Tap("עברית");
        clinic.App.Step();
        // The panel is already up, so its text is read directly after the switch; the bold markup
        // must survive the translation.
        var shown = ManagerUI.instanse!.View.Error.error_t.Text;
        Assert.Contains("מסרו לקלינאית", shown);
        Assert.Contains("<b>", shown);
    }

    [Fact]
    public void A_guest_from_a_Hebrew_menu_is_welcomed_in_Hebrew_and_the_download_bar_fills_from_the_right()
    {
        using var development = new Clinic();
        // The reply names the guest in English and carries the language_id of an English child.
        // The Hebrew greeting must therefore come from the menu's language.
        development.Answer("/authentication",
            """{"token":"t","user_id":2887,"first_name":"Guest","language_id":1,"gameModeID":2,"session_id":31}""");
        using var clinic = new Clinic
        {
            Settings = new() { GuestPassword = "Open7", DevelopmentServer = development.Server.Address },
        };
        var app = clinic.App;
        app.Tap("Options");
        app.Tap("עברית");
        app.Tap("Guest");
        app.Type("guest");
        app.Tap("Password");
        app.Type("Open7");
        app.UntilText("היי אורח! ברוכים הבאים לזינטבו!");
        // The filled part is found by its colour, so a second box in Palette.Go on this page would
        // make Single throw.
        var bar = ManagerUI.instanse!.View.welcomePage.Progress.FindAll<Box>().Single(box => box.Color == Palette.Go);
        Assert.True(bar.FillsFromRight);
        app.UntilScene("GameScene");
        app.UntilText("במה נשחק, אורח?");
        // This is the HeName that Clinic scripts for its game, sent here by the development
        // server.
        app.UntilText("ריצה");
    }

    /// <summary>
    /// Gives the first two cards in the order of the list, wherever they stand on the screen. The
    /// users screen must already hold two.
    /// </summary>
    static (Node First, Node Second) Cards()
    {
        var cards = ManagerUI.instanse!.View.UsersScreen.usersContent.Children;
        return (cards[0], cards[1]);
    }
}
