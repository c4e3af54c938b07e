/*
 * Plays Talk and Talk in its two older manager scenes inside a simulated app and judges it by the
 * request log, the uploaded zips and the text on screen. Each test logs a child in, starts one
 * word and waits for the scene or text that marks the end. Two helpers reduce log lines to action
 * names and a zip to its entry names.
 */
using System.IO.Compression;
using Zintavo.Drive;
using Zintavo.Games.WordGames.TalkAndTalk.Older;
using Zintavo.Games.WordGames.TalkAndTalk.Words;
using Zintavo.Speech.Recognition;
using Zintavo.Speech.WordPanel;
using Zintavo.TestSupport;

namespace Zintavo.Games.WordGames.TalkAndTalk.Tests;

public class OlderManagerTests
{
    [Theory]
    [InlineData(nameof(TalkAndTalkSpeechManager))]
    [InlineData(nameof(TalkAndTalkSpeechManagerAnalyzer))]
    public void A_word_is_finished_after_its_two_medium_results_and_both_recordings_are_stored(string scene)
    {
        using var app = new TestApp().LoggedIn();
        app.SaysWhatIsShown();

        app.StartTalking(1, scene);
        app.UntilScene(SceneNames.Settings);

        Assert.Equal(["tryAgain", "next"], ReportedActions(app));
        // Recordings may be spread over several zips, so the entries of each are joined before
        // they are compared.
        var stored = Directory.GetFiles(Path.Combine(app.DataFolder, "clinic/uploads/101/levels"), "*.zip").SelectMany(Entries);
        Assert.Equal(["11_0.MP4", "11_0.wav", "11_1.MP4", "11_1.wav"], stored.Order());
    }

    [Fact]
    public void Without_a_microphone_the_fourth_attempt_closes_the_word()
    {
        using var app = new TestApp().LoggedIn();
        app.Microphone.IsPresent = false;

        app.StartTalking(1, nameof(TalkAndTalkSpeechManagerAnalyzer));
        app.UntilText("Well done!");

        Assert.Equal(4, app.Logged("TalkAndTalk mpHide score: -1"));
    }

    [Fact]
    public void In_a_manual_mode_results_are_counted_but_only_a_button_closes_the_word()
    {
        using var app = new TestApp().LoggedIn("Daniel");
        app.StartTalking(1, nameof(TalkAndTalkSpeechManager));
        // The word has to be open before its practice object can be fetched and driven by hand.
        app.UntilText("1 / 1");
        var practice = Stage.Find<TalkPractice>()!;
        // Ends the running turn, so that the scores passed in below are the ones being counted.
        practice.CancelTurn();
        practice.Results.greenPoints = 2;

        foreach (var score in (int[])[FeedbackScore.GOOD, FeedbackScore.BAD, FeedbackScore.UNSUPPORT, FeedbackScore.GOOD,
            FeedbackScore.NONE])
        {
            practice.mpHide(score, "label");
            app.Wait(3);
        }

        Assert.Equal(["tryAgain", "tryAgain", "next", "next"], ReportedActions(app));
        Assert.Equal(3, app.Logged("storeRecordings g: TalkAndTalk"));
        app.Tap(WordPanelLayout.NextButton);
        app.UntilText("Well done!");
    }

    /// <summary>
    /// Takes the text between "&amp;action=" and the next "&amp;", so "x&amp;action=next&amp;y=1"
    /// gives "next". A matching line without an action would throw here.
    /// </summary>
    static IEnumerable<string> ReportedActions(TestApp app) => app.Log.Lines
        .Where(line => line.StartsWith("sendRequest") && line.Contains("/log_DetailedScoring"))
        .Select(line => line.Split("&action=")[1].Split('&')[0]);

    static List<string> Entries(string path)
    {
        using var archive = ZipFile.OpenRead(path);
        // The names are copied into a list before the archive is closed, because a lazy query
        // would read a disposed archive.
        return [.. archive.Entries.Select(entry => entry.FullName)];
    }
}
