/*
 * Checks the hub that ties a child's session together: the time-out, calls, the current word, and
 * the uploads of recordings and samples. The constructor starts the app, logs user 7 in and counts
 * the hub's onWavesSended, so each test begins in GameScene with the counter at 0. Upload tests
 * usually call Analyse to fill a level, then storeRecordings, and wait for the counter. The rule
 * behind them is that a waiting game gets its signal once, whether the upload works, fails or
 * never ends.
 */
using System.IO.Compression;
using Zintavo.Call;
using Zintavo.Session.Media;
using Zintavo.Speech.Hub;

namespace Zintavo.Session.Tests;

public class SpeechHubTests : SessionRig
{
    /// <summary>
    /// Has no word id, which is why the journal line shows an empty one; the utterance id w12
    /// appears in the upload's results.
    /// </summary>
    static readonly UserData.WordData Sun = new()
    {
        plan_id = 3,
        utterance = "sun",
        utterance_id = "w12",
        target_phonemes = ["s", "n"],
        target_phonemes_ids = [4, 5],
    };

    readonly UserObject session;
    int stored;

    public SpeechHubTests()
    {
        Start();
        session = LogIn();
        // Bound to the hub of this start, so it must come after Start.
        Hub.onWavesSended += () => stored++;
    }

    [Fact]
    public void AnIdleChildIsLoggedOutAndTheMenuStartsAfresh()
    {
        var (hub, call) = (Hub, CallAppUi.instance);
        var recorder = Stage.Scene.Attach(new FakeRecorder());
        hub.StartTimeOut();
        Seconds(600);
        // Restarts the count after 600 seconds. With a limit of 900, the child is still in the
        // game 899 seconds later, though 1499 have passed in total.
        hub.StartTimeOut();
        var lastActive = Time.Now;
        Seconds(899);
        Assert.Equal("GameScene", Stage.SceneName);

        // The first lookup came from Start, so a second one means that the fresh menu has asked
        // for its server.
        Until(() => Lookups == 2 && Server.Requests("/set_user_activity").Length > 0);

        var query = Server.Requests("/set_user_activity")[0].Target.Split('=', '&');
        // The time is compared with itself here only to fill its place; the next line checks it.
        Assert.Equal(["//set_user_activity?is_active", "0", "device_time", query[3], "session_id", "55"], query);
        // The server is told the time of the last activity, not that of the logout some 900
        // seconds later.
        Assert.Equal(lastActive, DateTime.Parse(Uri.UnescapeDataString(query[3])), TimeSpan.FromSeconds(2));
        Assert.True(recorder.Cancelled);
        Assert.Null(UserObject.instance);
        // The menu brings a new hub, but the call object carries over.
        Assert.NotSame(hub, Hub);
        Assert.Same(call, CallAppUi.instance);
        Assert.Single(Stage.FindAll<WordBase>());
        Assert.Single(Stage.FindAll<ServerSwitcher>());
    }

    [Fact]
    public void NoTimeOutStartsDuringACall()
    {
        var call = CallAppUi.instance!;
        call.JoinButtonPressed();
        // Marks 900 seconds as already used up, so the time-out would be due at once if the call
        // didn't hold it back.
        SpeechSystem.timeoutModifier = 900;
        Hub.StartTimeOut();
        Assert.False(session.IsDestroyed);

        // The end of the call lets the time-out start, and with no time left it ends the session
        // at once.
        call.mApp.OnCallUpdate(false);

        Assert.True(session.IsDestroyed);
    }

    /// <summary>
    /// The pause is taken off the 900 seconds in whole seconds. Both 89.5 and 90.5 count as 90, as
    /// when halves round to the even number, which leaves 810.
    /// </summary>
    [Theory]
    [InlineData(89.5, 810)]
    [InlineData(90.5, 810)]
    public void APauseEndsTheCallAndCountsTowardsTheTimeOut(double seconds, float wait)
    {
        var heard = new List<string>();
        session.applicationPause += () => heard.Add("pause");
        session.applicationResume += () => heard.Add("resume");
        // Subscribed like a game would do it, so that the time-out is set again on return.
        session.applicationResume += Hub.StartTimeOut;
        CallAppUi.instance!.mApp.onCallEnd += () => heard.Add("call end");

        App.SetBackground(true);
        // Only the clock moves; no frame runs while the app is in the background.
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        App.SetBackground(false);

        Assert.Equal(["pause", "call end", "resume"], heard);
        // The pause has been used up, so it can't shorten a later time-out as well.
        Assert.Equal((wait, 0), (Hub.timeoutNoActivity, SpeechSystem.timeoutModifier));
    }

    [Fact]
    public void ASecondMenuKeepsTheHubAndComingBackToItEndsTheSession()
    {
        var (hub, call) = (Hub, CallAppUi.instance!);
        Stage.Load("Mainmenu");
        Settle();
        Assert.Same(hub, Assert.Single(Stage.FindAll<SpeechSystem>()));
        // A lookup asked for by hand leaves the session alone; only the return from the background
        // below ends it.
        Switcher.getURLFromServer();
        Until(() => Lookups == 2);

        App.SetBackground(true);
        App.SetBackground(false);
        Until(() => Lookups == 3);

        Assert.True(session.IsDestroyed && hub.IsDestroyed && call.IsDestroyed);
    }

    [Fact]
    public void TheCurrentWordCountsItsRepeatsAndIsJournalled()
    {
        session.usrData = Json.Read<UserData>("""{"attached_data":{"plans":[{}]}}""");
        var other = new UserData.WordData { utterance = "moon" };

        // A repeat in mode 2 adds one, and a new word in mode 2 starts at 0. The turn in mode 1
        // changes nothing: it still gives 1, and the next turn with Sun gives 2. ToArray runs the
        // turns here, since Select alone would run none.
        var counts = new[] { (Sun, 2), (Sun, 2), (other, 1), (Sun, 2), (other, 2), (Sun, 2) }.Select(turn =>
        {
            Hub.SetSpeechSystemRecordingData(turn.Item1, turn.Item2);
            return Hub.currentCount;
        }).ToArray();

        Assert.Equal([0, 1, 1, 2, 0, 0], counts);
        Assert.EndsWith(
            "] [Start] Word:sun | WordID: | gamemode:2 | PlanID:3 | PhonemSet:[ s n ]",
            File.ReadAllLines($"{Config.BaseDir}/Log.txt")[0]);
        // Before an analysis there is one placeholder entry; afterwards there is one per phoneme,
        // so index 1 is the "n" of Sun.
        Assert.Equal("&phoneme[0]=none&score[0]=none&phoneme_label[0]=none", Hub.GetCurrPhonemeData());
        Hub.AnalyzeRecording("file");
        Assert.EndsWith("&phoneme[1]=n&score[1]=none&phoneme_label[1]=Medium", Hub.GetCurrPhonemeData());
    }

    /// <summary>
    /// Fewer than two recordings send no request, yet the game hears that the store is done. With
    /// status 500 it hears so too, and the archive stays on disk.
    /// </summary>
    [Theory]
    [InlineData(0, 200, 0, 0)]
    [InlineData(1, 200, 0, 0)]
    [InlineData(2, 200, 1, 0)]
    [InlineData(2, 500, 1, 1)]
    public void AWaitingGameAlwaysHearsOfTheStoreAndAFailedArchiveIsKept(int recordings, int status, int requests, int kept)
    {
        Server.Answer("/store_recordings", new("", status));
        Analyse(recordings);

        Hub.storeRecordings("jb");
        Until(() => stored > 0);
        Settle();
        // A new level must neither repeat the signal nor remove the archive that failed to upload.
        Hub.beginNewLevel();

        Assert.Equal((1, requests), (stored, Server.Requests("/store_recordings").Length));
        Assert.Equal(kept, Directory.GetFiles(Config.BaseDir, "*.zip", SearchOption.AllDirectories).Length);
    }

    [Fact]
    public void TheStoreSendsTheLevelsResultsAndClearingTheHubFreesTheGame()
    {
        // This reply never comes, so only Clear can release the waiting game.
        Server.Answer("/store_recordings", new("", HeldUntil: new TaskCompletionSource().Task));
        Analyse(2);

        Hub.storeRecordings("jb");
        Until(() => Server.Requests("/store_recordings").Length > 0);
        Hub.Clear();

        var request = Server.Requests("/store_recordings")[0];
        Assert.Equal(1, stored);
        Assert.Equal(
            "user_id recognition_result game_id device_time plan_id phoneme_set word_id action UI_feedback SessionID recordings",
            string.Join(' ', request.Form.Select(field => field.Name)));
        // Each result starts with the utterance id and the repeat count, so two recordings of Sun
        // give w12_0 and w12_1.
        Assert.Equal(("Bearer s3cret", "w12_0:2;w12_1:2"), (request.Authorization, request["recognition_result"].Text));
        Assert.Equal(
            ("wavesRecognizer.zip", "application/zip"), (request["recordings"].FileName, request["recordings"].ContentType));
    }

    /// <summary>
    /// A reply with status 200 can still refuse in its body, and then counts as a failure.
    /// </summary>
    [Theory]
    [InlineData(200, "", true)]
    [InlineData(500, "", false)]
    [InlineData(200, """{"success":false,"error_code":3,"message":"Not now"}""", false)]
    public void OnlyAnAcceptedModelUploadIsAnnouncedAndLetsTheSamplesGo(int status, string reply, bool accepted)
    {
        Server.Answer("/generate_acoustic_model", new(reply, status));
        var heard = false;
        Hub.onGetRequestFromServer += () => heard = true;
        Put("shared-storage/Zintavo/users/7/samples/21.wav");
        Put("shared-storage/Zintavo/users/7/samples/22.wav");

        Hub.generateAcousticModel();
        Until(() => Server.Requests("/generate_acoustic_model").Length > 0);
        Settle();

        var request = Server.Requests("/generate_acoustic_model")[0];
        Assert.Equal(["user_id", "device_time", "recordings"], request.Form.Select(f => f.Name));
        using var archive = new ZipArchive(new MemoryStream(request["recordings"].Bytes));
        Assert.Equal(["21.wav", "22.wav"], archive.Entries.Select(entry => entry.FullName));
        // The archive is the reverse of the announcement: gone once accepted, still there after a
        // refusal.
        Assert.Equal((accepted, !accepted), (heard, File.Exists($"{Data}/Zintavo/Output/7_samples_wavesRecognizer.zip")));
    }

    /// <summary>
    /// While the recorder is saving, the store holds back. When the video arrives it goes out in
    /// one request; when it never does, the store gives up waiting and signals the game without
    /// one.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheStoreWaitsForTheRecorderButNotForEver(bool finishes)
    {
        var recorder = Stage.Scene.Attach(new FakeRecorder { IsSaving = true });
        Analyse(1);
        Hub.storeRecordings("jb");
        // The second call while the first is waiting must not lead to a second signal or request.
        Hub.storeRecordings("jb");
        Seconds(5);
        Assert.Equal(0, stored);

        if (finishes) recorder.Finish(Put("video.MP4"));
        Until(() => stored > 0);
        Settle();

        Assert.Equal((1, finishes ? 1 : 0), (stored, Server.Requests("/store_recordings").Length));
    }

    void Analyse(int recordings)
    {
        Hub.beginNewLevel();
        for (var i = 0; i < recordings; i++)
        {
            Hub.SetSpeechSystemRecordingData(Sun, GameModeId.Games);
            // The path is the same each time, so the file is written anew and exists for each
            // analysis, whatever became of the last one.
            Hub.AnalyzeRecording(Put("Zintavo/waves/myfile0.WAV"));
        }
    }

    sealed class FakeRecorder : Component, IUtteranceRecorder
    {
        public event Action<string>? VideoSaved;

        public bool IsSaving { get; set; }
        public bool Cancelled { get; private set; }

        public void Cancel(Component host) => Cancelled = true;

        public void Finish(string video)
        {
            // The path is handed over while IsSaving is still true, so whoever waits for the flag
            // to drop already has the video.
            VideoSaved?.Invoke(video);
            IsSaving = false;
        }
    }
}
