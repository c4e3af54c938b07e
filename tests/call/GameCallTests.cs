/*
 * Rings the child in the middle of a word recording, in every game of the catalogue. The call must
 * take the camera and drop the recording, and after hanging up the game must ask the same word
 * again and still get through its words.
 */
using Zintavo.Drive;
using Zintavo.Drive.Bots;
using Zintavo.Shell.Catalogue;
using Zintavo.Speech.Recorder;
using Zintavo.Speech.WordPanel;
using Zintavo.TestSupport;

namespace Zintavo.Call.Tests;

public sealed class GameCallTests : CallTest
{
    /// <summary>Some games wait in their pause menu after a call.</summary>
    static readonly string[] GoOnButtons = ["Resume", "Play"];

    /// <summary>Every game of the catalogue.</summary>
    public static TheoryData<int> Games => [.. GameRecords.All().Select(game => game.GameId)];

    static string Word => Stage.Find<MainPanel>()!.wordLabel.Text;

    [Theory]
    [MemberData(nameof(Games))]
    public void ACallInMidRecordingDropsItAndTheSameWordIsAskedAfterwards(int gameId)
    {
        // With the chat connected beforehand, the call is quick enough to start within one recording.
        App.Call();
        App.Tap("Reject");
        App.Microphone.Sound = Babble(seed: 1);
        var bot = GameBot.For(App, gameId);
        bot.Enter();
        bot.ReachWord();
        App.Until(() => ProcessedVideoRecorder.isRecording, "the recording");
        // Both are taken before the call: the word to compare later, and the count of stop lines
        // in the log, which a dropped recording must not raise.
        var (word, recordingsMade) = (Word, App.Log.Count("StopRecording after"));

        RingAndAccept();
        Until(() => Clinician.FramesSeen > 0 && Ui.Local.HasVideo, "the call to have the camera");
        Assert.False(App.Within(2, () => ProcessedVideoRecorder.isRecording));
        Assert.Equal(recordingsMade, App.Log.Count("StopRecording after"));
        App.SaysWhatIsShown();
        App.HangUp();

        // Any stops at the first button that could be tapped and makes this pass fail, so the
        // recording is looked at only when no menu button took a tap.
        App.Until(() => !GoOnButtons.Any(App.TryTap) && ProcessedVideoRecorder.isRecording, "the word to be asked again");
        Assert.Equal(word, Word);
        bot.FinishWords();
        Assert.NotEmpty(App.Uploads());
        bot.Leave();
        App.UntilScene(GameBot.Catalogue);
    }
}
