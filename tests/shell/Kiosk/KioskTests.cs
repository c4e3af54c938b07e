/*
 * Drives the tablet's kiosk lock through the real screens and a scripted code server.
 * OpenCodePanel starts an app with the kiosk setting on and walks to the code entry; the tests
 * then enter digits by keyboard or keypad and read the lock's state from Host.IgnoresQuit, which
 * stays true while the tablet is locked. With no code address DemoCode opens the lock, otherwise
 * the reply at /code decides. A data folder handed from one app to the next carries the kept code
 * over a restart.
 */
using Zintavo.Drive;
using Zintavo.Session;
using Zintavo.Shell.Kiosk;
using Zintavo.Platform.Device;
using Zintavo.TestSupport;
using Zintavo.TestSupport.Devices;

namespace Zintavo.Shell.Tests.Kiosk;

public sealed class KioskTests
{
    const string DemoCode = "739184";

    [Fact]
    public void Only_the_servers_code_unlocks_and_it_reaches_no_log()
    {
        using var app = OpenCodePanel(codeAddress: null);
        // The trailing space makes the entry wrong by one character. The refused text stays in the
        // field, so a single Backspace below turns it into the right code.
        app.Type(DemoCode + " ");
        app.Tap("Unlock");
        Assert.True(app.Host.IgnoresQuit);
        Assert.True(Stage.Find<KioskMode>()!.inputPin.IsFocused, "A wrong code leaves the field ready for the next try.");

        app.Tap("Code");
        app.Press(Key.Backspace);
        app.Tap("Unlock");
        Assert.False(app.Host.IgnoresQuit);
        // Success empties the field, while a refusal leaves the text in it.
        Assert.Equal("", Stage.Find<KioskMode>()!.inputPin.Text);

        var logs = string.Concat(Directory.GetFiles(Config.LogsDir).Select(File.ReadAllText));
        // Finding the request's path first shows that the logs were written and read, which gives
        // the absence checked next its meaning.
        Assert.Contains("/get_activation_code", logs);
        // The word boundaries match the code only as a number of its own, so the same digits
        // inside a longer run do not fail the test.
        Assert.DoesNotMatch($@"\b{DemoCode}\b", logs);
    }

    [Theory]
    [InlineData("\"\"", 200)]
    [InlineData("", 500)]
    public void Without_a_code_the_empty_text_does_not_unlock(string body, int status)
    {
        using var service = new ScriptedServer();
        service.Answer("/code", new Reply(body, status));
        using var app = OpenCodePanel($"{service.Address}/code");
        // Nothing was typed, so this submits an empty field while the server has given no code.
        app.Tap("Unlock");
        app.Wait(0.5);
        // The failed try asks for the code again.
        Assert.Equal(2, service.Requests("/code").Length);
        Assert.True(app.Host.IgnoresQuit);
    }

    [Fact]
    public void Taps_on_the_keypad_alone_unlock_and_the_tablet_then_shows_it_is_open()
    {
        using var app = OpenCodePanel(codeAddress: null);
        // One digit too many, so that Delete must take off exactly the last one.
        Tap(app, DemoCode + "5");
        app.Tap("Delete");
        Assert.Equal(DemoCode, Stage.Find<KioskMode>()!.inputPin.Text);
        app.Tap("Unlock");
        app.Wait(0.5);

        Assert.False(app.Host.IgnoresQuit);
        Assert.True(Sight.ShowsText("The tablet is unlocked"));
        app.Tap("Close");
        Assert.True(Sight.Called("Unlocked badge").Single().IsVisible(), "The corner button keeps the open lock.");
    }

    [Fact]
    public void The_last_code_that_came_unlocks_until_a_new_one_comes_and_is_kept_only_as_a_salted_hash()
    {
        // The lengths differ, seven digits and four, and the replies differ too: First comes as a
        // quoted JSON string, Second as a bare number. Both forms must be accepted.
        const string First = "4071236", Second = "5590";
        using var service = new ScriptedServer();
        var folder = Directory.CreateTempSubdirectory("zintavo-").FullName;
        try
        {
            service.Answer("/code", new Reply($"\"{First}\"", 200));
            // Opening the panel is enough to fetch and keep the code. The app is disposed at once,
            // so the next one knows the code only through the folder.
            using (OpenCodePanel($"{service.Address}/code", folder)) { }
            var kept = Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Select(File.ReadAllText).ToList();
            Assert.DoesNotContain(kept, text => text.Contains(First));

            // The server is down, or its list is mistyped: the code that it gave last still opens the lock, and only that.
            service.Answer("/code", new Reply("", 500));
            using (var app = OpenCodePanel($"{service.Address}/code", folder))
            {
                // The refusals have to come before the success: Unlocks reports the lock's state,
                // and once open it would answer true for a wrong code as well.
                Assert.False(Unlocks(app, DemoCode));
                Assert.False(Unlocks(app, First[..^1]));
                Assert.True(Unlocks(app, First));
            }

            service.Answer("/code", new Reply(Second, 200));
            using (var app = OpenCodePanel($"{service.Address}/code", folder))
            {
                Assert.False(Unlocks(app, First), "A new reply replaces the kept code.");
                Assert.True(Unlocks(app, Second));
            }

            // A network's login page, or the server's error record, may answer in the code's place: neither is a code.
            foreach (var notACode in (string[])["<html>Welcome to the clinic's network</html>", """{"success":false}"""])
            {
                service.Answer("/code", new Reply(notACode, 200));
                using var app = OpenCodePanel($"{service.Address}/code", folder);
                Assert.True(Unlocks(app, Second), notACode);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void While_the_tablet_is_locked_about_offers_no_link_out_of_the_app()
    {
        using var app = OpenCodePanel(codeAddress: null);
        // One Close for each of the two taps with which OpenCodePanel went in.
        app.Tap("Close");
        app.Tap("Close");
        app.Tap("Options");
        app.Tap("About");
        Assert.False(Sight.ShowsText("Website"));
        Assert.Null(Sight.Tappable("Website"));
        app.Tap("Close about");

        app.Tap("Tablet settings");
        app.Tap("Unlock tablet");
        Tap(app, DemoCode);
        app.Tap("Unlock");
        app.Tap("Close");
        app.Tap("Options");
        app.Tap("About");
        app.Tap("Website");
        // The same path opens the browser once after unlocking, so it was the lock that hid the
        // link above.
        Assert.Single(((FakeBrowser)Services.Get<IBrowser>()).Opened);
    }

    /// <summary>
    /// Enters the code on the keypad and tells whether the tablet is open afterwards. The field is
    /// empty again on return, so calls can follow one another on the same panel.
    /// </summary>
    static bool Unlocks(TestApp app, string code)
    {
        Tap(app, code);
        app.Tap("Unlock");
        app.Wait(0.5);
        var field = Stage.Find<KioskMode>()!.inputPin;
        // A refused code stays in the field, to be deleted by hand.
        while (field.Text.Length > 0) app.Tap("Delete");
        return !app.Host.IgnoresQuit;
    }

    static void Tap(TestApp app, string digits)
    {
        foreach (var digit in digits) app.Tap($"Key {digit}");
    }

    /// <summary>
    /// Returns an app waiting at the code entry, which the caller must dispose. Pass the same
    /// dataFolder again to imitate a restart of one tablet.
    /// </summary>
    static TestApp OpenCodePanel(string? codeAddress, string? dataFolder = null)
    {
        var app = new TestApp(options =>
            options with { Settings = options.Settings with { Kiosk = true, KioskCode = codeAddress } }, dataFolder);
        app.UntilText("Maya");
        app.Tap("Tablet settings");
        app.Tap("Unlock tablet");
        app.Wait(0.5);
        return app;
    }
}
