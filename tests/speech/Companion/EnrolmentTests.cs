/*
 * Walks children through saying their words, which yields the samples for their speech model, and
 * on to the games. The test voice speaks into a fake microphone, and Walk gives access to the word
 * on the screen. Sam is sent to the recorder, which waits for Play, and Zoe to the tester, which
 * starts by itself. Around that path the tests check delivery of the samples, time-outs,
 * interruptions and replies that fail. Where a scripted server is used, it is set only after the
 * login, so the login itself goes to the usual one.
 */
using System.IO.Compression;
using Zintavo.Drive;
using Zintavo.Drive.Bots;
using Zintavo.Session;
using Zintavo.Session.Network;
using Zintavo.Shell.Menu;
using Zintavo.Speech.Enrolment;
using Zintavo.Speech.Enrolment.Older;
using Zintavo.TestSupport;

namespace Zintavo.Speech.Tests.Companion;

public class EnrolmentTests
{
    /// <summary>
    /// Looked up at each use, because a change of scene brings a new walk.
    /// </summary>
    static WordWalk Walk => Stage.Find<WordWalk>()!;

    [Theory]
    [InlineData("Sam", EnrolmentScenes.Recorder, "21.wav 22.wav 23.wav")]
    [InlineData("Sam", nameof(RecorderAcousticModel_SpeechSystem), "21.wav 22.wav 23.wav")]
    [InlineData("Zoe", EnrolmentScenes.Tester, "41.wav 42.wav 43.wav")]
    public void A_child_says_each_word_once_and_then_plays_in_the_same_session(string child, string scene, string samples)
    {
        using var app = new TestApp().LoggedIn(child, words: 3);
        // Kept from before the mode switch, to show later that the user who comes back still has
        // the same session and login time.
        var login = UserObject.instance!.usr!;
        if (scene == nameof(RecorderAcousticModel_SpeechSystem)) app.Load(scene);
        app.UntilScene(scene);
        if (scene == EnrolmentScenes.Recorder) app.Tap("Play");

        for (var word = 1; word <= 3; word++)
        {
            // The counter has to show the new word before its text is read, or the voice would
            // repeat the previous one.
            app.UntilText($"{word} of 3");
            app.Microphone.Sound = TestVoices.English(Walk.View.speechText.Text);
        }

        // Welcomed back by their own picture, though the menu that comes back has no cards.
        app.Until(() => ManagerUI.instanse is { View.welcomePage.Active: true }, "the welcome back");
        Assert.NotSame(Picture.Load("noto/smiling-face-with-smiling-eyes"), ManagerUI.instanse!.View.welcomePage.Photo);
        app.UntilScene(GameBot.Catalogue);
        var resumed = UserObject.instance!.usr!;
        Assert.Equal((2, 3), (resumed.gameModeID, resumed.wordsList.Count));
        Assert.Equal((login.session_uid, login.login_timestamp), (resumed.session_uid, resumed.login_timestamp));
        using var archive = ZipFile.OpenRead($"{Config.SharedDir}/users/{Child.Id}/samples.zip");
        Assert.Equal(samples.Split(' '), archive.Entries.Select(entry => entry.FullName).Order());
        GameBot.Play(app, 10);
        // The game's upload carries the session of the first login, so recording and playing count
        // as one session.
        Assert.Equal(login.session_uid, app.Uploads()[0].Summary.SessionUID);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_samples_reach_the_clinic_one_wav_a_word_and_stay_on_the_device_until_the_server_has_taken_them(
        bool refusedFirst)
    {
        // The folder is the test's own because it must outlive the first app: the second run has
        // to find the samples that were not delivered.
        var folder = Directory.CreateTempSubdirectory("zintavo-").FullName;
        var kept = Path.Combine(folder, "clinic", "uploads", "106", "samples");
        var pending = Path.Combine(folder, Config.BASE_DIR, Config.OUTPUT_DIR, "106_samples_wavesRecognizer.zip");
        try
        {
            // A block and not a plain declaration, so that the first app is shut down before
            // another one opens the same folder.
            using (var app = new TestApp(dataFolder: folder).LoggedIn("Sam", words: 3))
            {
                // Where the server keeps samples there is a file, so that it cannot keep them and answers 500.
                if (refusedFirst)
                {
                    Directory.CreateDirectory(Path.GetDirectoryName(kept)!);
                    File.WriteAllText(kept, "");
                }
                app.Tap("Play");
                for (var word = 1; word <= 3; word++)
                {
                    app.UntilText($"{word} of 3");
                    app.Microphone.Sound = TestVoices.English(Walk.View.speechText.Text);
                }

                app.UntilScene(GameBot.Catalogue);
                if (!refusedFirst)
                {
                    AssertKept(app);
                    return;
                }
                app.UntilLog("sending file to model error: ");
                // After the refusal the zip must still be on the device, since it is the only
                // copy.
                Assert.True(File.Exists(pending));
            }

            // Removes the obstacle, so that the server can create its folder on the next try.
            File.Delete(kept);
            using var again = new TestApp(dataFolder: folder);
            // Nothing is recorded this time. Logging in is enough to send what was left over.
            again.Login("Sam");
            AssertKept(again);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }

        // Checks the server's side first and the device's last, in the order of the rule: one zip
        // and its record have arrived, and only then does the pending file go. The size limit
        // tells real sound from a WAV that is little more than a header.
        void AssertKept(TestApp app)
        {
            app.Until(() => Directory.Exists(kept) && Directory.GetFiles(kept, "*.zip").Length == 1, "the samples at the clinic");
            using var archive = ZipFile.OpenRead(Directory.GetFiles(kept, "*.zip").Single());
            Assert.Equal(["21.wav", "22.wav", "23.wav"], archive.Entries.Select(entry => entry.FullName).Order());
            Assert.All(archive.Entries, entry => Assert.True(entry.Length > 10_000, $"{entry.FullName} holds no voice"));
            Assert.Contains("\"user_id\":\"106\"", File.ReadAllText(Directory.GetFiles(kept, "*.json").Single()));
            app.Until(() => !File.Exists(pending), "the device to let the samples go");
        }
    }

    /// <summary>
    /// The word asked for is cat in both cases. The colour is written as a plain hexadecimal
    /// literal, which is an int in C#, and is cast to uint for Color.Hex.
    /// </summary>
    [Theory]
    [InlineData("cat", "cat|1|", 0x23994F)]
    // Another word is turned away by the scorer: not judged, and no wrong answer.
    [InlineData("television", "cat|0|0", 0x2F7FE0)]
    public void The_tester_colours_its_frame_by_the_scorers_result(string said, string result, int color)
    {
        using var app = new TestApp().LoggedIn("Zoe");
        app.Microphone.Sound = TestVoices.English(said);

        app.UntilLog("[getRequestWord] ");

        Assert.Equal(1, app.Logged($"[getRequestWord] {result}"));
        Assert.Equal(Color.Hex((uint)color), Walk.View.BorderColor);
    }

    [Fact]
    public void Only_three_time_outs_in_a_row_log_a_recording_child_out()
    {
        using var app = new TestApp().LoggedIn("Sam", words: 2);
        app.Tap("Play");
        // Two silent rounds, one short of the limit. The spoken word that follows must set the
        // count back.
        app.Until(() => app.Logged("stopByTimeout True") == 2, "two time-outs");
        app.Microphone.Sound = TestVoices.English("socks");
        app.UntilText("2 of 2");
        app.Microphone.Sound = null;

        app.UntilScene("Mainmenu");

        // Two before the word and three after it make five. A count that was never reset would
        // have ended the walk at the third.
        Assert.Equal(5, app.Logged("stopByTimeout True"));
        Assert.Contains(app.Log.Lines, line => line.Contains("/set_user_activity?user_id=106&is_active=0"));
        app.Login("Sam");
        app.Tap("Play");
        // Exactly one user of the microphone shows that the earlier bridge has let go of it and
        // the new one has taken it.
        app.Until(() => app.Microphone.Users == 1, "the new bridge to listen");
    }

    [Theory]
    [InlineData("Sam")]
    [InlineData("Zoe")]
    public void A_pause_the_background_and_leaving_each_close_the_microphone(string child)
    {
        using var app = new TestApp().LoggedIn(child);
        if (child == "Sam") app.Tap("Play");
        // Logout has to be the last way, since it leaves the scene that the other two need.
        Action[] ways = [() => app.Tap("Pause"), () => Array.ForEach([true, false], app.SetBackground), () => app.Tap("Logout")];

        foreach (var interrupt in ways)
        {
            app.Until(() => app.Microphone.Users == 1, "the service to listen");
            interrupt();
            app.Wait(0.2);
            // Within comes back true as soon as its condition holds, so false means that for five
            // seconds nobody listened and the sound was not kept hushed.
            Assert.False(app.Within(5, () => app.Microphone.Users > 0 || Mixer.Hushed));
            // The same button pauses and resumes. It is tapped only if the walk is paused, so that
            // the next round starts out listening.
            if (Sight.ShowsText("Resume")) app.Tap("Pause");
        }

        app.UntilText("Maya");
    }

    [Fact]
    public void A_failed_mode_request_can_be_repeated_and_the_servers_refusal_is_shown_in_the_menu()
    {
        using var app = new TestApp().LoggedIn("Sam");
        using var server = new ScriptedServer();
        server.Answer("/update_game_mode", new Reply("", 500));
        ServerSwitcher.instance!.setURL(server.Address);
        app.Microphone.Sound = TestVoices.English("socks");
        app.Tap("Play");

        app.UntilText("We couldn't reach the clinic");
        Assert.NotNull(Sight.Tappable("Games"));
        Assert.NotNull(Sight.Tappable("Logout"));
        // The first reply failed as a request and could be repeated on the spot; this one arrives
        // but carries an error, so the child is taken back to the menu, which shows its
        // description.
        server.Answer("/update_game_mode", new Reply("""{"message":"no","description":"Ask your clinician","error_code":7}"""));
        app.Tap("Again");

        app.UntilScene("Mainmenu");
        app.UntilText("Ask your clinician");
    }

    [Theory]
    [InlineData(EnrolmentScenes.Recorder, false)]
    [InlineData(nameof(RecorderAcousticModel_SpeechSystem), true)]
    public void An_empty_message_in_the_mode_reply_is_an_error_only_for_the_recorder_that_starts_at_once(
        string scene, bool isError)
    {
        using var app = new TestApp().LoggedIn("Sam");
        if (scene != EnrolmentScenes.Recorder) app.Load(scene);
        app.UntilScene(scene);
        using var server = new ScriptedServer();
        server.Answer("/update_game_mode", new Reply(
            """{"message":"","description":"Ask again","error_code":4,"user_id":106,"first_name":"Sam","gameModeID":2}"""));
        ServerSwitcher.instance!.setURL(server.Address);

        // Asks for the mode directly, without any words being recorded, as only the handling of
        // the reply matters here.
        Walk.ModeSwitch.Request();

        // Read before the main menu starts: its lookup, which answers at a moment of its own, takes the error up.
        app.Until(() => Stage.SceneName == "Mainmenu", "the main menu");
        var session = UserObject.instance!;
        // Taken as an error, the reply leaves the mode at 1; otherwise its gameModeID of 2 is
        // adopted, although it also carries an error code.
        Assert.Equal((isError, isError ? 1 : 2), (session.error, session.usr!.gameModeID));
        // The text is the description and the error code on two lines.
        if (isError) Assert.Equal("Ask again\n4", session.textError);
        app.UntilScene("Mainmenu");
        if (isError) app.UntilText("Ask again");
        string[] logged = isError
            ? ["Request was getted"]
            : ["Request was getted update_gamemode", "Request was getted temp_a.message: ",
                "Request was getted temp_a.description: Ask again", "Request was getted temp_a.error_code: 4"];
        Assert.Equal(logged, app.Log.Lines.Where(line => line.StartsWith("Request was getted")));
    }

    [Fact]
    public void A_time_out_that_comes_with_the_pause_neither_says_the_word_nor_opens_the_buttons()
    {
        using var app = new TestApp().LoggedIn("Sam");
        app.Tap("Play");
        app.Until(() => app.Microphone.Users == 1, "the service to listen");
        app.Tap("Pause");

        // Stands in for a time-out that arrives while the walk is already paused.
        Walk.RestartRecognition();

        Assert.False(app.Within(3, () => Stage.FindAll<AudioSource>().Any(source => source.IsPlaying)));
        Assert.Null(Sight.Tappable("Hear again"));
        app.Tap("Pause");
        // The ignored time-out must not have used up the pause: resuming still starts the service.
        app.Until(() => app.Microphone.Users == 1, "the service to listen again");
    }

    [Fact]
    public void Without_a_microphone_the_child_is_told_and_can_go_to_the_games_with_all_their_words()
    {
        using var app = new TestApp().LoggedIn("Sam", words: 2);
        app.Microphone.IsPresent = false;
        app.Tap("Play");

        app.UntilText("Is the microphone connected?");
        app.Tap("OK");
        app.Tap("Games");

        app.UntilScene(GameBot.Catalogue);
        // Neither word was recorded, yet both go along to the games.
        Assert.Equal(2, UserObject.instance!.usr!.wordsList.Count);
    }
}
