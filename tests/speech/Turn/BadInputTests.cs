/*
 * Plays whole turns while a device, the disk, a folder or the server fails, and checks that the
 * game goes on and what still reaches the clinic. Each test starts its own app, breaks one thing
 * at a chosen moment and runs on, mostly until the win. AllUploads waits for background sending to
 * end, so its counts are final. A whole data set has code 200 and four files.
 */
using Zintavo.Drive;
using Zintavo.Server;
using Zintavo.Session;
using Zintavo.Speech.Recorder;
using Zintavo.TestSupport;

namespace Zintavo.Speech.Tests.Turn;

public class BadInputTests
{
    [Fact]
    public void Without_microphone_and_camera_the_game_goes_on_and_sends_a_silent_video()
    {
        using var app = new TestApp().LoggedIn();
        app.Microphone.IsPresent = false;

        app.StartTalking(1);
        app.UntilWin();

        var upload = Assert.Single(app.AllUploads());
        Assert.Equal((0, false), (upload.Summary.FeedbackCode, upload.Summary.didRecognizeFace));
        Assert.DoesNotContain(upload.Files.Keys, name => name.EndsWith(".WAV"));
        // A single track means that the film has pictures and no sound track.
        var track = Assert.Single(app.Tracks(upload));
        Assert.Equal(("h264", 5), (track.Key, Math.Round(track.Value)));
    }

    [Fact]
    public void A_microphone_unplugged_in_mid_word_keeps_what_it_heard_and_works_again_when_it_is_back()
    {
        using var app = new TestApp().LoggedIn();
        app.SaysWhatIsShown();
        app.StartTalking(2);
        app.UntilRecording();
        app.Wait(0.5);

        app.Microphone.IsPresent = false;
        // Read while the microphone is still gone: the half second heard before it was unplugged
        // must be sent without waiting for its return.
        Assert.InRange(app.Uploads()[0].WavSeconds(), 0.4, 0.6);
        app.Microphone.IsPresent = true;
        app.UntilWin();

        Assert.Equal(200, app.AllUploads()[^1].Summary.FeedbackCode);
    }

    [Fact]
    public void A_save_on_a_full_disk_goes_on_without_a_verdict_and_the_next_word_is_whole()
    {
        using var app = new TestApp().LoggedIn();
        app.SaysWhatIsShown();
        app.StartTalking(3);
        // Waits for the first word's upload, so that the links below can hit just the second word.
        app.Uploads();

        // On Linux each write to /dev/full fails for lack of space, so saving word 2 through these
        // links fails as on a full disk.
        foreach (var file in (string[])["2.wav", "2.mp4"])
            File.CreateSymbolicLink($"{Config.RecordingsDir}/unfinished/{file}", "/dev/full");
        app.UntilWin();

        Assert.True(ProcessedVideoRecorder.finishWritingFile);
        Assert.Equal([(200, 4), (0, 2), (200, 4)],
            app.AllUploads().Select(upload => (upload.Summary.FeedbackCode, upload.Files.Count)));
    }

    [Fact]
    public void Recordings_whose_folder_cannot_be_made_survive_a_repeat_and_a_cancel()
    {
        using var app = new TestApp().LoggedIn();
        // A plain file with the name of the child's folder makes creating that folder fail.
        File.WriteAllText($"{Config.UsersDir}/{Child.Id}", "in the folder's way");

        app.StartTalking(2);
        app.UntilText("2 / 2");
        app.UntilRecording();
        // The first recording is already finished here and the second is cut off by the pause.
        // Both must exist somewhere below the base folder, since their usual place is blocked.
        app.Tap("Pause");

        Assert.Equal(2, Directory.GetFiles(Config.BaseDir, "*.WAV", SearchOption.AllDirectories).Length);
    }

    [Fact]
    public void What_a_dead_server_missed_is_sent_at_the_next_start()
    {
        var folder = Directory.CreateTempSubdirectory("zintavo-");
        var server = EmbeddedServer.StartAsync(Path.Combine(folder.FullName, "clinic"), Content.Root, _ => { },
            TimeProvider.System).Join();
        var address = new AppSettings { Server = server.Address };
        using (var app = new TestApp(options => options with { Settings = address }, folder.FullName).LoggedIn())
        {
            // Stopped after the login and before the first word, so both words find no server.
            server.Dispose();
            app.SaysWhatIsShown();
            app.StartTalking(2);
            app.UntilWin();
            Assert.Empty(app.AllUploads());
        }

        // The data folder is what links the two apps. This one has a working server and must send
        // both words from the files left there, without any new recording.
        using (var app = new TestApp(dataFolder: folder.FullName))
            Assert.All(app.Uploads(2), upload => Assert.Equal((200, 4), (upload.Summary.FeedbackCode, upload.Files.Count)));
        folder.Delete(recursive: true);
    }
}
