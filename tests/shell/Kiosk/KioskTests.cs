using Zintavo.Drive;
using Zintavo.Session;
using Zintavo.Shell.Kiosk;
using Zintavo.TestSupport;

namespace Zintavo.Shell.Tests.Kiosk;

public sealed class KioskTests
{
    const string DemoCode = "739184";

    [Fact]
    public void Only_the_servers_code_unlocks_and_it_reaches_no_log()
    {
        using var app = OpenCodePanel(codeAddress: null);
        app.Type(DemoCode + " ");
        app.Tap("Unlock");
        Assert.True(app.Host.IgnoresQuit);
        Assert.True(Stage.Find<KioskMode>()!.inputPin.IsFocused, "A wrong code leaves the field ready for the next try.");

        app.Tap("Code");
        app.Press(Key.Backspace);
        app.Tap("Unlock");
        Assert.False(app.Host.IgnoresQuit);
        Assert.Equal("", Stage.Find<KioskMode>()!.inputPin.Text);

        var logs = string.Concat(Directory.GetFiles(Config.LogsDir).Select(File.ReadAllText));
        Assert.Contains("/get_activation_code", logs);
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
        app.Tap("Unlock");
        app.Wait(0.5);
        // The failed try asks for the code again.
        Assert.Equal(2, service.Requests("/code").Length);
        Assert.True(app.Host.IgnoresQuit);
    }

    static TestApp OpenCodePanel(string? codeAddress)
    {
        var app = new TestApp(options =>
            options with { Settings = options.Settings with { Kiosk = true, KioskCode = codeAddress } });
        app.UntilText("Maya");
        app.Tap("Tablet settings");
        app.Tap("Unlock tablet");
        app.Wait(0.5);
        return app;
    }
}
