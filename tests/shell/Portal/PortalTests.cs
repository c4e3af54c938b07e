using Zintavo.Drive;
using Zintavo.Drive.Bots;
using Zintavo.Session;
using Zintavo.Shell.Portal;
using Zintavo.TestSupport;

namespace Zintavo.Shell.Tests.Portal;

public sealed class PortalTests
{
    const string TwoChildren = """
        { "children": [
          { "name": "Ana", "sessions": { "count": 4, "avg_duration": 12.9 }, "plans": [
            { "created_at": "2026-03-01", "sound": "r", "progress": 0.3 },
            { "sound": "s", "progress": 0.5 }, { "sound": "l" } ] },
          { "name": "Ben", "plans": [ { "sound": "k", "progress": 1 }, { "sound": "g" } ] } ] }
        """;

    [Theory]
    [InlineData(false, "Sign in", "12 minutes", "example.com")]
    [InlineData(true, "כניסה", "12 דקות", "דומיין")]
    public void Each_child_gets_one_card_in_the_devices_language(bool hebrew, string button, string average, string domain)
    {
        using var service = new ScriptedServer();
        service.Answer("/patient/info", new Reply(TwoChildren));
        // The device's children are English, and the portal follows the language chosen on the device all the same.
        using var app = Open(service, englishUsers: 1, hebrew);
        SignIn(app, "mum & dad", "a&b=c", button);
        app.UntilText(average);
        Assert.EndsWith("?username=mum%20%26%20dad&password=a%26b%3Dc", service.Requests("/patient/info")[0].Target);

        var portal = Stage.Find<ParentsPortalmanager>()!;
        portal.Login();
        app.Until(() => portal.childrens is not null, "the second reply");
        app.Step();
        Assert.Equal(["Ana", "Ben"], Stage.FindAll<ChildrenstatsComponent>().Select(card => card.childName.Text));
        Assert.Equal(["30%", "50%", "0%", "100%", "0%"], Stage.FindAll<SoundComponent>().Select(row => row.pecent.Text));
        Assert.Equal(1426.8, (portal.isHe ? portal.he : portal.en).childContent.Size.Y, 1);
        Assert.Equal(domain, (portal.isHe ? portal.he : portal.en).email_domain.Placeholder.Text);
    }

    [Fact]
    public void Any_reply_without_children_shows_the_notice_and_the_parent_can_try_again()
    {
        using var service = new ScriptedServer();
        using var app = Open(service, englishUsers: 1);
        Reply[] replies = [new("no", 401), new(""), new("response"), new("<html>"), new("{}"), new(TwoChildren, CutShort: true)];
        foreach (var reply in replies)
        {
            service.Answer("/patient/info", reply);
            app.Tap("Sign in");
            app.UntilText("Incorrect");
        }
        Assert.Equal(replies.Length, service.Requests("/patient/info").Length);

        service.Answer("/patient/info", new Reply(TwoChildren));
        app.Tap("Sign in");
        app.UntilText("Ana");
        Assert.False(Sight.ShowsText("Incorrect"));
    }

    [Fact]
    public void On_a_touch_screen_the_parent_types_with_the_keys_sees_several_lines_and_is_told_whether_it_was_sent()
    {
        using var service = new ScriptedServer();
        service.Answer("/patient/info", new Reply(TwoChildren));
        service.Answer("/patient/mail", new Reply("", 500));
        using var app = Open(service, englishUsers: 1);
        app.Tap("User name");
        app.Tap("Keyboard");
        TapKeys(app, "mum");
        app.Tap("Password");
        TapKeys(app, "pw");
        app.Tap("Sign in");
        app.UntilText("Ana");
        Assert.EndsWith("?username=mum&password=pw", service.Requests("/patient/info")[0].Target);

        app.Tap("Write to the clinic");
        var page = Stage.Find<ParentsPortalmanager>()!.en;
        var lines = page.email_msg.FindAll<Label>().Single(label => label.Wrap && label != page.email_msg.Placeholder);
        app.Tap("Message");
        app.Type("A message that is long enough to need a second line, and a third one too, in the box.");
        app.Step();
        Assert.True(lines.TextSize.Y > 2 * lines.FontSize);

        app.Tap("Keyboard");
        TapKeys(app, "hi");
        app.Tap("Send");
        app.UntilText("The message was not sent");
        service.Answer("/patient/mail", new Reply("ok"));
        app.Tap("Send");
        app.UntilText("Your message was sent");
        Assert.EndsWith("box.hi", service.Requests("/patient/mail")[^1].Target);
        Assert.Equal("", page.email_msg.Text);

        static void TapKeys(TestApp app, string text)
        {
            foreach (var key in text) app.Tap($"Key {key}");
        }
    }

    [Fact]
    public void The_demo_parent_signs_in_writes_to_the_clinic_and_leaves_no_password_in_a_log()
    {
        using var app = new TestApp();
        app.UntilText("Maya");
        app.Tap("Options");
        app.Tap("Parents");
        SignIn(app, "parent", "dragon");
        app.UntilText("Progress by sound");
        Assert.Equal(7, Stage.FindAll<ChildrenstatsComponent>().Count());

        app.Tap("Write to the clinic");
        Fill(app, "Sender", "mum");
        Fill(app, "Domain", "example.org");
        Fill(app, "Message", "Is r & s enough?");
        app.Tap("Send");
        app.Until(() => Stage.Find<ParentsPortalmanager>()!.en.email_msg.Text == "", "the message to arrive");
        var message = Assert.Single(Directory.GetFiles($"{app.DataFolder}/clinic/messages"));
        Assert.Equal("From: mum@example.org\n\nIs r & s enough?\n", File.ReadAllText(message));

        app.Tap("Back");
        app.UntilScene("Mainmenu");
        app.UntilText("Who is playing");
        var logs = string.Concat(Directory.GetFiles(Config.LogsDir).Select(File.ReadAllText));
        Assert.Contains("/patient/info", logs);
        Assert.DoesNotContain("dragon", logs);
        app.Login("Maya");
    }

    [Fact]
    public void Words_said_in_a_game_show_as_that_childs_session_and_progress()
    {
        const int TalkAndTalk = 10;
        using var app = new TestApp();
        app.SaysWhatIsShown();
        app.Login("Maya");
        GameBot.Play(app, TalkAndTalk);
        app.Uploads();
        app.Tap("Logout");
        app.Tap("Options");
        app.Tap("Parents");
        SignIn(app, "parent", "dragon");
        app.UntilText("Progress by sound");

        var cards = Stage.FindAll<ChildrenstatsComponent>().ToList();
        Assert.Equal(["1", "0"], cards[..2].Select(card => card.noSessionOfLastWeek_Text.Text));
        Assert.Contains(cards[0].Node.FindAll<SoundComponent>(), row => row.progressBar.Fill > 0);
    }

    static TestApp Open(ScriptedServer service, int englishUsers, bool hebrew = false)
    {
        var app = new TestApp(options => options with { Settings = options.Settings with { Portal = service.Address } });
        app.UntilText("Maya");
        Store.SetInt("PlayersLang_en", englishUsers);
        app.Tap("Options");
        if (hebrew) app.Tap("עברית");
        app.Tap("Parents");
        app.UntilScene(PortalScene.Name);
        return app;
    }

    static void SignIn(TestApp app, string user, string password, string button = "Sign in")
    {
        Fill(app, "User name", user);
        Fill(app, "Password", password);
        app.Tap(button);
    }

    static void Fill(TestApp app, string field, string text)
    {
        app.Tap(field);
        app.Type(text);
    }
}
