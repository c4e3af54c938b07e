/*
 * Cuts a turn at four moments and in three ways, and checks that no saved utterance is lost,
 * answered twice or sent twice. Moments gives the condition to wait for and how many utterances
 * are saved by then, and Interrupt takes the app away and brings it back. One app and its log
 * serve all four moments, so the expected count is a running total. The second test resumes a turn
 * while a call is still on.
 */
using Zintavo.Call;
using Zintavo.Drive;
using Zintavo.Drive.Bots;
using Zintavo.Session;
using Zintavo.Speech.Dragon;
using Zintavo.Speech.Recorder;
using Zintavo.TestSupport;

namespace Zintavo.Speech.Tests.Turn;

public class InterruptionTests
{
    /// <summary>
    /// A cut before the recording stops leaves nothing to send. From "saving" on, the utterance
    /// counts although its turn was cut.
    /// </summary>
    static readonly (string Name, Func<bool> HasCome, int Saved)[] Moments =
    [
        ("waiting", () => GameBot.WordIsOpen, 0),
        ("recording", () => ProcessedVideoRecorder.isRecording, 0),
        ("saving", () => ProcessedVideoRecorder.IsStopping, 1),
        ("answering", () => DragonFeedbacksManager.isPlaying, 1),
    ];

    [Theory]
    [InlineData("background")]
    [InlineData("call")]
    [InlineData("leave")]
    public void Whenever_a_turn_is_cut_each_saved_utterance_gets_one_feedback_step_and_one_data_set(string how)
    {
        using var app = new TestApp().LoggedIn();
        app.SaysWhatIsShown();
        var expected = 0;

        foreach (var (name, hasCome, saved) in Moments)
        {
            app.StartTalking(1);
            app.Until(hasCome, name);
            Interrupt(app, how);
            Assert.Equal((name, 0, false, false), (name, app.Microphone.Users, Mixer.Hushed, DragonFeedbacksManager.isPlaying));
            // For "background" and "call" the total after each moment is 1, 2, 4 and 6, as the
            // resumed turn adds one each time. For "leave", which is not resumed, it is 0, 0, 1
            // and 2.
            expected += saved;
            if (how != "leave")
            {
                app.Tap("Play");
                app.UntilWin();
                expected++;
            }

            app.Until(() => ProcessedVideoRecorder.finishWritingFile, "the save");
            // Gives a second feedback step or a second sending time to show up before the lines
            // are counted.
            app.Wait(1);
            var uploads = app.AllUploads();
            // The name is in both tuples so that a failure tells at which moment it happened.
            Assert.Equal((name, expected), (name, app.Logged("*** In feedback handler")));
            Assert.Equal((name, expected), (name, app.Logged("Sending file: ")));
            Assert.All(uploads, upload => Assert.Equal((200, 4), (upload.Summary.FeedbackCode, upload.Files.Count)));
            app.Until(() => Directory.GetFiles(Config.RecordingsDir, "*", SearchOption.AllDirectories) is [],
                "nothing left over");
        }
    }

    [Fact]
    public void A_turn_resumed_during_a_call_records_only_after_it()
    {
        using var app = new TestApp().LoggedIn();
        app.StartTalking(1);
        app.UntilRecording();
        Stage.Find<CallApp>()!.OnCallUpdate(true);

        app.Tap("Play");

        // Watches for the full ten seconds, because a recording that starts late during the call
        // would be just as wrong.
        Assert.False(app.Within(10, () => ProcessedVideoRecorder.isRecording));
        Stage.Find<CallApp>()!.OnCallUpdate(false);
        Assert.True(app.Within(5, () => ProcessedVideoRecorder.isRecording));
    }

    static void Interrupt(TestApp app, string how)
    {
        // "leave" ignores its argument, so it loads the catalogue on both calls below.
        Action<bool> away = how switch
        {
            "background" => app.SetBackground,
            "call" => Stage.Find<CallApp>()!.OnCallUpdate,
            _ => _ => app.Load(GameBot.Catalogue),
        };
        away(true);
        app.Wait(0.5);
        away(false);
        // The caller's checks thus see the state ten seconds after the return, when anything
        // wrongly resumed would be running.
        app.Wait(10);
    }
}
