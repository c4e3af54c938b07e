/*
 * Checks how the runner game places words on the track, asks for them, scores them and copes with
 * calls and the background in between. The first class plays on the shared RunnerTest set-up, with
 * speech answered from the constructor on; the second builds one app per seed to look at the
 * random draw.
 */
using Zintavo.Call;
using Zintavo.Drive;
using Zintavo.Drive.Bots;
using Zintavo.Games.WordGames.Runner.Words;
using Zintavo.Session;
using Zintavo.Speech.Recorder;
using Zintavo.TestSupport;

namespace Zintavo.Games.WordGames.Runner.Tests;

public sealed class WordTests : RunnerTest
{
    /// <summary>
    /// The base constructor has run by now, so Maya is already logged in.
    /// </summary>
    public WordTests() => App.SaysWhatIsShown();

    static RunnerManager Words => RunnerManager.instance!;

    [Fact]
    public void AWordFromTheTrackReachesTheClinic()
    {
        GameBot.Play(App, 3);

        Assert.Equal(3, Assert.Single(App.Uploads()).Summary.GameID);
        Assert.True(Store.GetInt("Zintavo_Runner_en-US_TopScore101") > 20);
    }

    [Fact]
    public void EachWordIsPlacedOnceCanBeReachedAndGivesTwentyPoints()
    {
        Start(words: 3);
        var asked = new HashSet<string>();
        for (var i = 0; i < 3; i++)
        {
            Bot.ReachWord();
            asked.Add(Words.curWord);
            // Read while the word is still open, so the exact difference of 20 also shows that the
            // run adds no points until the word is finished.
            var before = Stats.score;
            Bot.FinishWords();
            Assert.Equal(before + 20, Stats.score);
        }

        // Runs on for 20 seconds to see that no fourth word turns up after the three are used.
        Assert.False(App.Within(20, () =>
        {
            Bot.Steer();
            return HasFallen || GameBot.WordIsOpen;
        }));
        Assert.Equal((3, 3), (asked.Count, App.Log.Count("SPAWN WORD")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnInterruptedRecordingIsDroppedAndItsWordAskedAgain(bool byCall)
    {
        Start(words: 1);
        Bot.ReachWord();
        App.Until(() => ProcessedVideoRecorder.isRecording, "the recording");

        Interrupt(byCall, true);
        Assert.False(App.Within(5, () => ProcessedVideoRecorder.isRecording));
        Interrupt(byCall, false);
        Bot.FinishWords();

        // The interrupted recording must not reach the uploads, so only the repeated one is there.
        Assert.Single(App.Uploads());
        Assert.True(Player.IsUnderWay);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACallJustAfterAWordLeavesARunThatCanGoOn(bool callStarts)
    {
        Start(words: 1);
        Bot.ReachWord();
        App.Until(() => !Words.wordPanelWasActive, "the word to be done");

        // With true, a call starts just after the word and ends two seconds later, which leaves
        // the run paused. With false only the end of a call is reported, and the run must simply
        // go on.
        if (callStarts) Interrupt(byCall: true, true);
        App.Wait(callStarts ? 2 : 0);
        Interrupt(byCall: true, false);

        Assert.Equal((false, callStarts, !callStarts), (GameBot.WordIsOpen, IsPaused, Player.IsUnderWay));
    }

    /// <summary>
    /// The same flag starts or ends either kind of interruption, so a test has to call this twice
    /// to get back to the game.
    /// </summary>
    void Interrupt(bool byCall, bool begins)
    {
        if (byCall) CallAppUi.instance!.mApp.OnCallUpdate(begins);
        else App.SetBackground(begins);
    }
}

/// <summary>The draw of the track's words, over several seeds.</summary>
public sealed class WordDrawTests
{
    [Fact]
    public void AnyWordMayBePlacedFirst()
    {
        // The first tile places two words at once, so with two words the first placed is the draw's only choice.
        var firsts = new HashSet<string>();
        // If both words are equally likely, eight draws all give the same one only once in 128
        // times.
        for (var seed = 1; seed <= 8; seed++)
        {
            using var app = new TestApp(seed: seed);
            app.Login("Maya");
            var words = UserObject.instance!.usr!.wordsList;
            words.RemoveRange(2, words.Count - 2);
            GameBot.For(app, 3).Enter();
            app.Tap("Play");
            app.Until(() => app.Log.Count("SPAWN WORD") > 0, "a word on the track");
            // The word is the third part of the log line: "SPAWN WORD cat" splits into SPAWN, WORD
            // and cat.
            firsts.Add(app.Log.Lines.First(line => line.StartsWith("SPAWN WORD")).Split(' ')[2]);
        }

        Assert.Equal(2, firsts.Count);
    }
}
