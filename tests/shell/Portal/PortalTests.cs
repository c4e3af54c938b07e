/*
 * Checks the parents' portal from signing in to writing to the clinic. Most tests go through Open,
 * which points the portal at a ScriptedServer and walks there from the menu, then SignIn, and then
 * read the English or Hebrew page held by ParentsPortalmanager. The last two tests leave the
 * settings alone and use the demo data and the messages folder that come with the test app. Layout
 * is compared in screen coordinates through ScreenRect, since fields, labels and keys each have
 * their own local ones.
 */
using Zintavo.Drive;
using Zintavo.Drive.Bots;
using Zintavo.Session;
using Zintavo.Shell.Menu.Scenes;
using Zintavo.Shell.Portal;
using Zintavo.TestSupport;

namespace Zintavo.Shell.Tests.Portal;

public sealed class PortalTests
{
    /// <summary>
    /// The gaps are deliberate test data: the plans for l and g have no progress and must show 0%,
    /// Ben has no sessions at all, and the average of 12.9 must be cut to 12 minutes, not rounded
    /// to 13.
    /// </summary>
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
        // Spaces, ampersands and equals signs would split or alter the query if they were sent
        // raw. The expected target has them as %20, %26 and %3D.
        SignIn(app, "mum & dad", "a&b=c", button);
        app.UntilText(average);
        Assert.EndsWith("?username=mum%20%26%20dad&password=a%26b%3Dc", service.Requests("/patient/info")[0].Target);

        var portal = Stage.Find<ParentsPortalmanager>()!;
        // A second login on the same page has to replace the cards. If it added to them, the names
        // below would come out as Ana, Ben, Ana, Ben.
        portal.Login();
        app.Until(() => portal.childrens is not null, "the second reply");
        app.Step();
        Assert.Equal(["Ana", "Ben"], Stage.FindAll<ChildrenstatsComponent>().Select(card => card.childName.Text));
        // Ana's three rows come first, then Ben's two, in the order of the reply: 0.3 becomes 30%
        // and 1 becomes 100%.
        Assert.Equal(["30%", "50%", "0%", "100%", "0%"], Stage.FindAll<SoundComponent>().Select(row => row.pecent.Text));
        Assert.Equal(1426.8, (portal.isHe ? portal.he : portal.en).childContent.Size.Y, 1);
        Assert.Equal(domain, (portal.isHe ? portal.he : portal.en).email_domain.Placeholder.Text);
    }

    [Fact]
    public void Any_reply_without_children_shows_the_notice_and_the_parent_can_try_again()
    {
        using var service = new ScriptedServer();
        using var app = Open(service, englishUsers: 1);
        // In turn: a refusal, an empty body, a bare word, a page of HTML, valid JSON without
        // children, and the good reply broken off before its end.
        Reply[] replies = [new("no", 401), new(""), new("response"), new("<html>"), new("{}"), new(TwoChildren, CutShort: true)];
        foreach (var reply in replies)
        {
            service.Answer("/patient/info", reply);
            app.Tap("Sign in");
            app.UntilText("Incorrect");
        }
        // Six taps must make six requests. This also shows that the notice of one round did not
        // stand in for the reply of the next.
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
        // The keys stay up while the focus moves, so the next letters go to the password without
        // the keyboard being opened again.
        app.Tap("Password");
        TapKeys(app, "pw");
        app.Tap("Sign in");
        app.UntilText("Ana");
        Assert.EndsWith("?username=mum&password=pw", service.Requests("/patient/info")[0].Target);

        app.Tap("Write to the clinic");
        var page = Stage.Find<ParentsPortalmanager>()!.en;
        // The box holds two wrapping labels, the placeholder and the written text; this picks the
        // text.
        var lines = page.email_msg.FindAll<Label>().Single(label => label.Wrap && label != page.email_msg.Placeholder);
        app.Tap("Message");
        app.Type("A message that is long enough to need a second line, and a third one too, in the box.");
        app.Step();
        // One line is not as tall as two font sizes, so passing this means that the text has
        // wrapped.
        Assert.True(lines.TextSize.Y > 2 * lines.FontSize);
        // More lines than the box holds: the last of them, where the writing goes on, stays at the foot of the box.
        app.Type(string.Concat(Enumerable.Repeat(" And so on, line after line.", 14)));
        app.Step();
        var (box, text) = (ScreenRect(page.email_msg, page.email_msg.Bounds), ScreenRect(lines, lines.TextBounds));
        // A negative gap would mean that the text runs out below the box, and a large one that its
        // end has been scrolled away from the foot.
        Assert.InRange(box.Max.Y - text.Max.Y, 0, 20);

        app.Tap("Keyboard");
        TapKeys(app, "hi");
        app.Tap("Send");
        app.UntilText("The message was not sent");
        // The server's error record may come with a status of 200, and the message has not arrived either.
        service.Answer("/patient/mail", new Reply("""{"success":false,"message":"Try later"}"""));
        app.Tap("Send");
        // The notice from the first try is still on the screen, so waiting for its text would pass
        // at once. The test waits for the second request instead, and then half a second for its
        // reply to be handled.
        app.Until(() => service.Requests("/patient/mail").Length == 2, "the second try");
        app.Wait(0.5);
        Assert.True(Sight.ShowsText("The message was not sent"));
        // A failed send keeps what was written, including the hi from the screen's keys, so that
        // the parent can send it again.
        Assert.EndsWith("line.hi", page.email_msg.Text);
        service.Answer("/patient/mail", new Reply("ok"));
        app.Tap("Send");
        app.UntilText("Your message was sent");
        Assert.EndsWith("line.hi", service.Requests("/patient/mail")[^1].Target);
        // The box is emptied only now, after a reply that counts as success.
        Assert.Equal("", page.email_msg.Text);

        static void TapKeys(TestApp app, string text)
        {
            foreach (var key in text) app.Tap($"Key {key}");
        }
    }

    [Theory]
    [InlineData(false, "Sign in", "Send", new[] { "Key h", "Key i", "Space", "Key 2" }, "hi 2")]
    [InlineData(true, "כניסה", "שליחה", new[] { "Key ש", "Key ל", "Space", "Key 2" }, "של 2")]
    public void With_the_keys_up_the_field_its_button_and_the_keys_close_stay_in_view_and_the_message_starts_at_its_top(
        bool hebrew, string signIn, string send, string[] keys, string typed)
    {
        using var service = new ScriptedServer();
        service.Answer("/patient/info", new Reply(TwoChildren));
        using var app = Open(service, englishUsers: 1, hebrew);
        var portal = Stage.Find<ParentsPortalmanager>()!;
        var page = hebrew ? portal.he : portal.en;
        // Taken before the keys come up, to check further down that the page moves back to exactly
        // where it was.
        var resting = page.login.ScreenPosition;
        // Tapped as a node and not by its text, so the same step works on both pages.
        app.Tap(page.login);
        app.Tap("Keyboard");
        foreach (var field in new[] { page.login, page.pass }) InView(app, field, signIn);
        app.Tap(page.login);
        foreach (var key in new[] { "Key m", "Space", "Key d" }) app.Tap(key);
        Assert.Equal("m d", page.login.Text);
        app.Tap("Close keyboard");
        app.Step();
        // Tappable gives null for a key that can no longer be reached, which is how the test knows
        // that the keyboard is closed.
        Assert.Null(Sight.Tappable("Space"));
        Assert.Equal(resting, page.login.ScreenPosition);
        app.Tap(signIn);
        app.UntilText("Ana");

        app.Tap(hebrew ? "הודעה למרפאה" : "Write to the clinic");
        app.Wait(1);
        app.Tap(page.email_msg);
        app.Tap("Keyboard");
        foreach (var field in new[] { page.email, page.email_domain, page.email_msg }) InView(app, field, send);
        foreach (var key in keys) app.Tap(key);
        Assert.Equal(typed, page.email_msg.Text);

        // A box of several lines is read from its top, and from the side where its language starts.
        var shown = page.email_msg.FindAll<Label>().Single(label => label.Wrap && label != page.email_msg.Placeholder);
        var (box, text) = (ScreenRect(page.email_msg, page.email_msg.Bounds), ScreenRect(shown, shown.TextBounds));
        Assert.InRange(text.Min.Y - box.Min.Y, 0, 20);
        // Hebrew starts at the right edge and English at the left, so the gap is measured on the
        // side where reading begins.
        Assert.InRange(hebrew ? box.Max.X - text.Max.X : text.Min.X - box.Min.X, 0, 30);

        app.Tap(send);
        app.UntilText(hebrew ? "ההודעה נשלחה" : "Your message was sent");
        // The content comes last in the query and is escaped, so "hi 2" arrives as hi%202.
        Assert.EndsWith("&content=" + Uri.EscapeDataString(typed), service.Requests("/patient/mail")[0].Target);
    }

    [Fact]
    public void A_Hebrew_parent_writes_the_message_in_the_standard_Hebrew_letters_and_the_address_in_Latin_ones()
    {
        using var service = new ScriptedServer();
        service.Answer("/patient/info", new Reply(TwoChildren));
        using var app = Open(service, englishUsers: 0, hebrew: true);
        var page = Stage.Find<ParentsPortalmanager>()!.he;
        app.Tap(page.login);
        app.Tap("Keyboard");
        // The user name is typed in Latin letters even on the Hebrew page, and there is no key to
        // switch them.
        Assert.Equal(["1234567890-", "qwertyuiop@", "asdfghjkl.", "zxcvbnm"], KeyRows());
        Assert.Null(Sight.Tappable("Switch letters"));
        SignIn(app, "parent", "dragon", "כניסה");
        app.UntilText("Ana");

        app.Tap("הודעה למרפאה");
        app.Wait(1);
        app.Tap(page.email_msg);
        app.Tap("Keyboard");
        // Each row from the left, as on the keys of a Hebrew keyboard.
        Assert.Equal(["1234567890-", "/'קראטוןםפ", "שדגכעיחלךף,", "זסבהנמצתץ."], KeyRows());
        // Four Hebrew letters, then the switch to Latin for the rest. The space is on both
        // layouts, so it can follow the switch.
        foreach (var key in new[] { "Key ש", "Key ל", "Key ו", "Key ם", "Switch letters", "Space", "Key o", "Key k" })
            app.Tap(key);
        Assert.Equal("שלום ok", page.email_msg.Text);
        // Back to Hebrew; the question mark is reached through Shift, and the second Shift returns
        // to the letters before the last key.
        foreach (var key in new[] { "Switch letters", "Shift", "Key ?", "Shift", "Key ב" }) app.Tap(key);
        Assert.Equal("שלום ok?ב", page.email_msg.Text);

        app.Tap(page.email);
        // Moving from the message to the address changes the layout back to Latin, though the
        // keyboard was never closed.
        Assert.Equal("qwertyuiop@", KeyRows()[1]);
        Assert.Null(Sight.Tappable("Switch letters"));
        app.Tap("Key m");
        Assert.Equal("m", page.email.Text);

        // A message without a letter yet starts from the right too, where the Hebrew that follows will begin.
        app.Tap(page.email_msg);
        while (page.email_msg.Text != "") app.Tap("Erase");
        // A digit has no direction of its own, so the side on which it appears must come from the
        // page's language and not from the text.
        app.Tap("Key 1");
        var shown = page.email_msg.FindAll<Label>().Single(label => label.Wrap && label != page.email_msg.Placeholder);
        app.Step();
        Assert.InRange(ScreenRect(page.email_msg, page.email_msg.Bounds).Max.X - ScreenRect(shown, shown.TextBounds).Max.X,
            0, 30);

        // Reads the keyboard as it is seen: tappable keys are grouped by their rounded height, so
        // tiny differences do not split a row, then sorted from top to bottom and from left to
        // right. The last character of a name such as "Key q" is its letter. Space, Shift and
        // Erase have other names and are left out.
        static string[] KeyRows() =>
        [
            .. Stage.FindAll<Button>().Where(key => key.Name.StartsWith("Key ") && key.CanBeTapped())
                .GroupBy(key => MathF.Round(key.ScreenPosition.Y)).OrderBy(row => row.Key)
                .Select(row => string.Concat(row.OrderBy(key => key.ScreenPosition.X).Select(key => key.Name[^1]))),
        ];
    }

    /// <summary>The whole of the field and of the button is on the screen above the keys, and so is the keys' close.</summary>
    static void InView(TestApp app, TextField field, string button)
    {
        // The tap comes first because the page is expected to make room for the field that has the
        // focus; the step lets the layout follow.
        app.Tap(field);
        app.Step();
        var keys = Stage.FindAll<ScreenKeyboard>().Single(keys => keys.IsShown);
        var keysTop = ScreenRect(keys, keys.Bounds).Min.Y;
        // A button that cannot be tapped comes back as null here and fails the test at the next
        // use of the node.
        foreach (var node in new[] { field, Sight.Tappable(button)!, Sight.Tappable("Close keyboard")! })
        {
            var rect = ScreenRect(node, node.Bounds);
            Assert.True(node.CanBeTapped(), $"{node.Name} can be tapped");
            Assert.True(rect.Min.X >= 0 && rect.Min.Y >= 0 && rect.Max.X <= Screen.Width && rect.Max.Y <= Screen.Height,
                $"{node.Name} lies within the screen, at {rect}");
            // The keyboard's own close button is part of the keys, so it only has to lie on the
            // screen, not above them.
            if (!node.IsWithin(keys))
                Assert.True(rect.Max.Y <= keysTop, $"{node.Name} ends at {rect.Max.Y}, above the keys at {keysTop}");
        }
    }

    /// <summary>
    /// Turns a node's local rectangle into one on the screen. The two corners may change places on
    /// the way, so the smaller coordinates become the origin and the absolute difference the size:
    /// corners at (5, 9) and (1, 2) give an origin of (1, 2) and a size of (4, 7).
    /// </summary>
    static Rect ScreenRect(Node node, Rect local)
    {
        var (a, b) = (node.ToScreen(local.Min), node.ToScreen(local.Max));
        return new Rect(Vector2.Min(a, b), Vector2.Abs(b - a));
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
        // The box is emptied only after a successful send, so an empty box means that the file
        // looked for next has been written.
        app.Until(() => Stage.Find<ParentsPortalmanager>()!.en.email_msg.Text == "", "the message to arrive");
        var message = Assert.Single(Directory.GetFiles($"{app.DataFolder}/clinic/messages"));
        Assert.Equal("From: mum@example.org\n\nIs r & s enough?\n", File.ReadAllText(message));

        app.Tap("Back");
        app.UntilScene("Mainmenu");
        app.UntilText("Who is playing");
        var logs = string.Concat(Directory.GetFiles(Config.LogsDir).Select(File.ReadAllText));
        // This shows that the sign-in request was logged at all; without it the check for the
        // password would also pass on empty logs.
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
        // Only the child who played has a session. The second card stays at 0, so the game was not
        // counted for the others.
        Assert.Equal(["1", "0"], cards[..2].Select(card => card.noSessionOfLastWeek_Text.Text));
        Assert.Contains(cards[0].Node.FindAll<SoundComponent>(), row => row.progressBar.Fill > 0);
    }

    /// <summary>
    /// Starts the app with only the portal's address changed and returns once the portal's scene is
    /// up, so callers can look up its manager at once. It waits for Maya first, because the drawer
    /// belongs to a menu that has loaded. The number of English users is stored before the portal
    /// opens.
    /// </summary>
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

    /// <summary>
    /// The fields go by their English names on both pages; only the button is found by its
    /// translated text, so a Hebrew caller must pass it.
    /// </summary>
    static void SignIn(TestApp app, string user, string password, string button = "Sign in")
    {
        Fill(app, "User name", user);
        Fill(app, "Password", password);
        app.Tap(button);
    }

    /// <summary>
    /// Typing goes to the field that has the focus, hence the tap first. Nothing is erased, so text
    /// already in the field would stay.
    /// </summary>
    static void Fill(TestApp app, string field, string text)
    {
        app.Tap(field);
        app.Type(text);
    }
}
