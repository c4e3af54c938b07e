/*
 * Tests the bridge between the app and its companion speech service: which package it binds to,
 * what it reports when the app goes to the background and returns, and how it handles a new or
 * broken acoustic model. The tests act through files in shared storage and calls on the bridge,
 * and read the results from the log, the store and the file system.
 */
using Zintavo.Drive;
using Zintavo.Session;
using Zintavo.Speech.Companion;
using Zintavo.TestSupport;

namespace Zintavo.Speech.Tests.Companion;

public class BridgeTests
{
    static InteractBridge Bridge => InteractBridge.instance!;

    /// <summary>
    /// Text without a brace falls back to the assessment package. With JSON, service names an entry
    /// of services, and the package found there must be a known one; an unknown package or broken
    /// JSON binds nothing.
    /// </summary>
    [Theory]
    [InlineData("no brace", "zintavo.vesko.assessment")]
    [InlineData("""{"service":"new","services":{"new":"zintavo.vesko.ssfa"}}""", "zintavo.vesko.ssfa")]
    [InlineData("""{"service":"old","services":{"old":"some.other.app"}}""", null)]
    [InlineData("{ cut short", null)]
    public void Only_a_known_package_of_the_shared_file_is_bound(string config, string? bound)
    {
        using var app = new TestApp();
        app.UntilText("Maya");
        File.WriteAllText($"{Config.SharedDir}/config.json", config);
        // The bridge made at the app's start has already chosen its service. It must be gone at
        // once, or UnlessPresent would find it and the new file would not be read.
        Bridge.Node.DestroyNow();
        // Marks the end of the first bridge's lines, so that its own connection is not taken for
        // the new one's.
        var before = app.Log.Lines.Count;

        Stage.Scene.Add(BridgeObject.UnlessPresent());
        app.Step();

        var since = app.Log.Lines.Skip(before).ToList();
        Assert.Equal(bound is not null, Bridge.getService());
        Assert.Equal(bound is not null, since.Contains($"Companion service: connected as {bound}"));
        Assert.Equal(bound is not null, since.Contains("ConnectToServiceWasReady"));
    }

    [Theory]
    [InlineData("Maya", 1)]
    [InlineData("Zoe", 2)]
    public void A_resume_is_reported_for_any_child_and_a_pause_for_one_that_the_bridge_knows(string child, int reports)
    {
        using var app = new TestApp().LoggedIn(child);
        app.Wait(0.5);

        app.SetBackground(true);
        app.SetBackground(false);

        Assert.Equal(reports, app.Log.Lines.Count(line => line.Contains("/set_user_activity?is_active=0&device_time=")));
    }

    [Fact]
    public void A_new_model_removes_the_old_one_and_a_broken_one_is_left_for_the_menu_to_tell()
    {
        using var app = new TestApp().LoggedIn();
        var model = Directory.CreateDirectory($"{Config.SharedDir}/users/101/am").FullName;
        File.WriteAllText($"{model}/means", "");
        File.WriteAllText($"{model}.zip", "");
        // The bridge has not been given a user yet, so it must leave the model alone.
        Bridge.newModelReady("");
        Assert.True(Directory.Exists(model));

        Bridge.init("101", "", "");
        Bridge.newModelReady("");
        Bridge.error("Patient acoustic model might be broken");

        // The folder is empty only if both the unpacked model and its zip are gone.
        Assert.Empty(Directory.GetFileSystemEntries(Path.GetDirectoryName(model)!));
        Assert.Equal((101, true), (Store.GetInt(SessionTeardown.SwitchedModeKey), UserObject.instance!.error));
        Assert.False(Bridge.errorObj.Active);
    }

    [Fact]
    public void The_recognizers_configuration_is_fetched_into_shared_storage()
    {
        using var app = new TestApp().LoggedIn();
        var download = Stage.Scene.Attach(new DownloadConfig());

        download.StartConfig();

        // The component destroys itself when it has finished, and the file is read only after
        // that.
        app.Until(() => download.IsDestroyed, "the download");
        Assert.Contains("<config", File.ReadAllText(DownloadConfig.FilePath));
    }
}
