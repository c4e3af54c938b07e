/*
 * Plays through the game catalogue in the running app: opening games, the dragon's introduction,
 * logout when idle, uploading leftovers, bundles and permissions. The tests tap and wait as a
 * child would, then check the scene, the log, the server's requests or the files. Those that
 * script the server's answers or count its requests use a Clinic, and others a TestApp alone.
 */
using System.IO.Compression;
using Zintavo.Drive;
using Zintavo.Platform.Device;
using Zintavo.Session;
using Zintavo.Session.Localization;
using Zintavo.Session.Network;
using Zintavo.Shell.Catalogue;
using Zintavo.Shell.Older;
using Zintavo.Shell.Tests.Menu;
using Zintavo.TestSupport;
using Zintavo.TestSupport.Devices;

namespace Zintavo.Shell.Tests.Catalogue;

public class CatalogueTests
{
    // The server's own reason is quoted; without one the panel says what kind of failure it was, as the menu does.
    [Theory]
    [InlineData(null, 0, "menu_no_server")]
    [InlineData("""{"success":false,"message":"No such game"}""", 500, "No such game")]
    [InlineData("", 500, "net_server_failed")]
    [InlineData("<html>Not found</html>", 404, "net_refused")]
    public void A_tile_opens_its_game_with_the_parameters_or_says_that_they_failed_and_asks_again(
        string? reply, int status, string said)
    {
        // The row without a reply ends only by this limit, so it is cut to one second to keep the
        // test short.
        var quick = new RequestLimits { Silence = TimeSpan.FromSeconds(1) };
        using var clinic = new Clinic { Devices = services => services.Set(quick) };
        // Nobody completes this task, so the reply never comes.
        if (reply is null) clinic.Server.Answer("/get_game_parameters", new Reply("{}", HeldUntil: new TaskCompletionSource().Task));
        else clinic.Answer("/get_game_parameters", reply, status);
        clinic.App.Login();
        clinic.App.Tap("Game 10");
        var failure = Stage.Find<GamesController>()!.Failure;
        clinic.App.Until(() => failure.Active, "the error panel");
        // Text keys are looked up, while the server's own message is no key and is compared as it
        // stands.
        Assert.Equal(LEManager.Get(said) ?? said, failure.error_t.Text);
        Assert.Equal("GameScene", Stage.SceneName);

        // Replaces the failing answer before the second try, which must send the request again and
        // not reuse the failure.
        clinic.Answer("/get_game_parameters", """{"game_data":{"game_params":[{"param_name":"Rounds","param_value":4}]}}""");
        clinic.App.Tap("Try again");
        clinic.App.UntilScene("TalkAndTalkMain");
        Assert.Equal("//get_game_parameters?game_id=10", clinic.Server.Requests("/get_game_parameters")[^1].Target);
        Assert.Equal(4, DataManager.instance!.selectedGameData!.GetGameParamByName("Rounds")!.param_value);
    }

    [Theory]
    [InlineData("Maya")]
    [InlineData("נועה")]
    public void The_dragon_introduces_himself_beside_the_last_tile_and_covers_none_of_the_first(string child)
    {
        using var app = new TestApp();
        app.Login(child);
        // The dragon's place is measured only once he has begun to talk.
        app.UntilLog("StartTalking");
        var dragon = Stage.Find<Zintavo.Speech.Dragon.DragonFeedbacksManager>()!.Node.ToScreen(Vector2.Zero);
        var tiles = Stage.FindAll<GameButtonController>().Select(tile => tile.Node).ToList();

        Assert.Equal(10, tiles.Count);
        Assert.All(tiles[..5], tile => Assert.False(OnScreen(tile).Contains(dragon)));
        Assert.True(OnScreen(tiles[^1]).Contains(dragon));

        // Maps two opposite corners to the screen and takes their difference as the size, so that
        // the tile can be compared with the dragon's screen position.
        static Rect OnScreen(Node tile) =>
            new(tile.ToScreen(tile.Bounds.Min), tile.ToScreen(tile.Bounds.Max) - tile.ToScreen(tile.Bounds.Min));
    }

    [Fact]
    public void The_dragon_introduces_himself_once_a_session()
    {
        using var clinic = new Clinic();
        clinic.App.Login();
        clinic.App.Load("GameScene");
        // GameScene has been shown twice by now, but within one login the introduction is played
        // once.
        Assert.Equal(1, clinic.App.Log.Count("PlayIntroductory"));
        clinic.App.Tap("Logout");
        clinic.App.Login();
        Assert.Equal(2, clinic.App.Log.Count("PlayIntroductory"));
    }

    [Fact]
    public void An_idle_child_is_logged_out_and_can_log_in_again()
    {
        using var clinic = new Clinic();
        clinic.App.Login();
        // The logout has to fall between 895 and 905 seconds: the child is still in the game scene
        // before, and in the menu after.
        clinic.App.Wait(895);
        Assert.Equal("GameScene", Stage.SceneName);
        Assert.True(clinic.App.Within(10, () => Stage.SceneName == "Mainmenu"));
        clinic.App.Login();
    }

    [Fact]
    public void An_archive_left_by_an_earlier_run_is_uploaded_at_the_start_and_then_deleted()
    {
        // The test makes the data folder itself, so that the archive is there before the app
        // starts.
        var data = Directory.CreateTempSubdirectory("zintavo-").FullName;
        var archive = $"{data}/Zintavo/Users/101/0/recordings.zip";
        WriteZip(archive, "left");
        using (var app = new TestApp(dataFolder: data))
        {
            app.Until(() => !File.Exists(archive), "the upload");
            Assert.NotEmpty(Directory.GetFiles($"{data}/clinic/uploads", "*.zip", SearchOption.AllDirectories));
        }
        // Runs after the inner block has disposed of the app, which works in this folder.
        Directory.Delete(data, recursive: true);
    }

    [Fact]
    public void A_bundle_is_downloaded_updated_and_then_started()
    {
        using var app = new TestApp();
        app.Login("Daniel");
        app.Load("Bundles");
        var saved = $"{Config.SharedDir}/Games/runner.dlc";
        app.Tap("Runner");
        // The bundle has not been put on the server yet, so the first tap meets a 404 and must
        // record neither a file nor a version.
        app.UntilText("The clinic's server did not take the request.");
        Assert.Contains(app.Log.Lines, line => line.Contains("did not arrive: HTTP/1.1 404"));
        Assert.False(File.Exists(saved) || Store.Has("Zintavo_version_runner"));

        // The first round is a fresh download and the second an update. Each ends when the stored
        // version differs from the one read before the tap.
        foreach (var level in new[] { "first", "second" })
        {
            var before = Store.GetString("Zintavo_version_runner");
            WriteZip($"{app.DataFolder}/clinic/bundles/runner.dlc", level);
            app.Tap("Runner");
            app.Until(() => Store.GetString("Zintavo_version_runner") != before, "the new version");
        }
        // The server has nothing newer now, so this tap starts the bundle, and its content must be
        // that of the second round.
        app.Tap("Runner");
        app.Until(() => GameBundles.Loaded.ContainsKey("runner"), "the bundle");
        Assert.Equal("second"u8, GameBundles.Loaded["runner"]["level.txt"]);

        app.Load("GameScene");
        Assert.Empty(GameBundles.Loaded);
    }

    [Fact]
    public void On_iOS_the_camera_is_asked_for_first()
    {
        var permissions = new FakePermissions { Denied = { Permission.Microphone, Permission.Camera } };
        using var app = new TestApp(devices: services => services.Set<IPermissions>(permissions));
        app.Load("IosPermissions");
        app.Wait(1);
        // Forgets what was requested while the scene loaded, so that only the requests made by the
        // tap are compared.
        permissions.Requested.Clear();
        app.Tap("Check");
        app.UntilLog("Microphone not Allowed");
        Assert.Equal([Permission.Camera, Permission.Microphone], permissions.Requested);

        permissions.Denied.Clear();
        app.Tap("Check");
        app.UntilText("Both are allowed");
    }

    static void WriteZip(string path, string level)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var archive = new ZipArchive(File.Create(path), ZipArchiveMode.Create);
        // The writer is declared last and so is closed first; the entry has to be finished before
        // the archive writes its directory.
        using var entry = new StreamWriter(archive.CreateEntry("level.txt").Open());
        entry.Write(level);
    }
}
