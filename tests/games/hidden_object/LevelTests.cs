/*
 * Plays the hidden-object game through a simulated app and checks points, stars, word order, hint,
 * timer and interruptions. A test builds a Playing, which logs a child in and opens the first
 * level unless told not to. It then acts through play.Bot for whole words or play.App for single
 * taps, and reads the outcome from Level, Hunt, WordList and SecondsLeft. Those statics look the
 * running scene up anew, so a value that must outlive a tap or a reload is copied to a local
 * first. Time passes as the tests wait, so the order of waits and checks matters.
 */
using Zintavo.Drive;
using Zintavo.Drive.Bots;
using Zintavo.Games.HiddenObject.Older;
using Zintavo.Games.HiddenObject.Play;
using Zintavo.Games.HiddenObject.Progress;
using Zintavo.Session;
using Zintavo.Speech.Recorder;
using Zintavo.TestSupport;
using static Zintavo.Games.HiddenObject.Tests.Playing;

namespace Zintavo.Games.HiddenObject.Tests;

public sealed class LevelTests
{
    [Theory]
    [InlineData("Maya")]
    [InlineData("Emma")]
    [InlineData("Leo")]
    public void AFoundWordReachesTheClinicAndEarnsItsPointsOnce(string child)
    {
        // The id is copied before the word is said, because the hunt's list may change once the
        // object is found.
        using var play = new Playing(child);
        var wanted = Hunt.need[0].hw.utteranceId;
        Assert.Equal(child == "Maya", Sight.Tappable("Instruction") is not null);

        play.Bot.ReachWord();
        // The seconds are read with the word already open, and the equality below holds only if
        // the timer stands still until the word has closed.
        var seconds = SecondsLeft;
        play.Bot.FinishWords();

        Assert.Equal((50, seconds), (Level.coins, SecondsLeft));
        Assert.Equal(wanted, $"{Assert.Single(play.App.Uploads()).Summary.UtteranceID}");
        play.Bot.Leave();
    }

    [Fact, Trait("Category", "Long")]
    public void FiveWordsLastForTenLevelsOfThreeStars()
    {
        using var play = new Playing();
        for (var level = 1; level <= 10; level++)
        {
            // The ninth pass jumps to location 2 by the map, while the others arrive through GoOn.
            // The key follows: level 8 gives loc1_lvl8, level 9 gives loc2_lvl1 and level 10 gives
            // loc2_lvl2.
            if (level == 9) play.Bot.OpenLevel(location: 2, level: 1);
            Assert.InRange(Hunt.wordsTemproary.Distinct().Count(), 4, 5);
            play.ClearLevel();
            var played = level <= 8 ? $"loc1_lvl{level}" : $"loc2_lvl{level - 8}";
            Assert.Equal(3, Store.GetInt($"HO_loc_{played}_usr101_stars"));
            play.GoOn();
        }
        // Ten levels of hiding words must leave the child's own list at its full length.
        Assert.Equal(5, WordList.Count);
    }

    [Fact]
    public void EveryWordIsHiddenBeforeAnyComesAgainAndTheStripRefills()
    {
        using var play = new Playing(words: 16);
        var hidden = new List<string>();
        // Sixteen words at four a level make a round of four levels, so 32 ids cover two rounds.
        // The ids are noted before the level is cleared, since a retry brings a new hunt.
        while (hidden.Count < 32)
        {
            Assert.Equal(4, Hunt.need.Count);
            Assert.Distinct(Hunt.wordsTemproary);
            hidden.AddRange(Hunt.wordsTemproary.Select(word => word.word_id));
            // The list is copied before tapping, so that a tap which alters the stage cannot
            // disturb the enumeration. Tapping objects that are not wanted must leave the found
            // count at 0.
            foreach (var unwanted in Stage.FindAll<hiddenWords>().Where(each => !each.need).ToList()) play.App.Tap(unwanted.Node);
            Assert.Equal(0, Hunt.finded);
            play.ClearLevel(saying: false);
            play.App.Tap("Retry");
            play.App.Wait(0.2);
        }
        // Ids 1 to 16 and 17 to 32 must be distinct within their own chunk. With sixteen words
        // that means a word comes back only after the other fifteen have been used.
        Assert.All(hidden.Take(32).Chunk(16), Assert.Distinct);
        Assert.Equal(16, WordList.Count);
    }

    [Fact]
    public void TheStripDropsTheTappedObjectWhenOneIdContainsAnother()
    {
        using var play = new Playing(words: 4, openLevel: false);
        // The ids become 1, 12, 123 and 1234, so a shorter one is contained in the longer ones.
        // They are set before the level opens, because the level takes its words from this list.
        for (var i = 0; i < WordList.Count; i++) WordList[i].word_id = "1234"[..(i + 1)];
        play.Bot.OpenLevel(location: 1, level: 1);

        // The shortest key goes first, while the longer ones are still on the strip and a match by
        // containment could pick the wrong entry. The copy keeps the loop independent of changes
        // to the list.
        foreach (var tapped in Hunt.need.OrderBy(entry => entry.hw.key.Length).ToList())
        {
            play.App.Tap(tapped.hw.Node);
            play.App.Tap("Close word");
            Assert.True(tapped.hpf.IsDestroyed);
        }
    }

    [Fact]
    public void TheHintWaitsForItsObjectAndItsCoolDown()
    {
        using var play = new Playing();
        var hint = Level.View.hint;
        play.App.Tap("Helper");
        // Keeps the key of the object the hint points to, to tell later whether the hint has moved
        // on.
        var first = hint.isOne;
        // The button is still out of reach 10 seconds after the tap and usable at 11.5, so the
        // cool-down ends in between.
        play.App.Wait(10);
        Assert.Null(Sight.Tappable("Helper"));
        play.App.Wait(1.5);
        play.App.Tap("Helper");
        // As the first object has not been found, asking again points to the same one and starts
        // no new cool-down.
        Assert.Equal((first, false), (hint.isOne, hint.isCoolDown));

        play.App.Tap(Hunt.need.Single(entry => entry.hw.key == first).hw.Node);
        play.App.Tap("Close word");
        play.App.Tap("Helper");
        Assert.True(hint.isCoolDown);
        Assert.NotEqual(first, hint.isOne);
    }

    [Fact]
    public void RunningOutOfTimeEndsTheLevelOnceWithTheStarsWon()
    {
        using var play = new Playing(words: 3);
        play.Bot.ReachWord();
        play.Bot.FinishWords();
        // One word of three has been said when the clock is cut to 2 seconds. A third is 333 per
        // mille, within the range where StarBandsHaveNoGaps expects two stars.
        Level.View.timer.time = 2;
        play.App.UntilText("Time's up!");
        // Coming back from the background and waiting 3 more seconds gives the level a chance to
        // end a second time, which the log count would show.
        play.GoAwayAndComeBack();
        play.App.Wait(3);

        Assert.Equal(1, play.App.Log.Count("SohwEnd"));
        Assert.Equal(2, Store.GetInt("HO_loc_loc1_lvl1_usr101_stars"));
    }

    [Fact]
    public void AnInterruptionAtAnyStageLeavesTheLevelPlayable()
    {
        using var play = new Playing(words: 2);
        var (app, call) = (play.App, UserObject.instance!.callAppUi!.mApp);
        call.OnCallUpdate(true);
        app.Tap(Hunt.need[0].hw.Node);
        // TimerRuns is evaluated first and waits 2.5 seconds, so the tapped word has had that long
        // to open before WordIsOpen is read.
        Assert.False(play.TimerRuns() || GameBot.WordIsOpen);
        call.OnCallUpdate(false);
        Assert.True(play.TimerRuns());

        // While recording: the word is asked again. Once it is handed back: it is not.
        play.Bot.ReachWord();
        // Without this wait the app could go to the background before recording starts, and the
        // case would not be covered.
        app.Until(() => ProcessedVideoRecorder.isRecording, "the recording");
        play.GoAwayAndComeBack();
        play.Bot.FinishWords();
        play.GoAwayAndComeBack();
        // An open word holds the timer, so a running timer also shows that the finished word was
        // not asked again.
        Assert.True(play.TimerRuns());
        Assert.False(ProcessedVideoRecorder.isRecording);

        // While the last word closes, and while the next level is awaited.
        play.Bot.ReachWord();
        app.Until(() => !Level.wordPanelWasActive, "the word to be handed back");
        play.GoAwayAndComeBack();
        app.Tap("Next level");
        // Two words at 50 points each: the one that was interrupted while recording has not been
        // paid twice.
        Assert.Equal(100, Level.coins);
        play.GoAwayAndComeBack();
        app.Until(() => Level.Route.levelId == 2, "the next level");
        Assert.Equal(2, app.Uploads(2).Count);
    }

    [Theory, Trait("Category", "Long")]
    [InlineData(false)]
    [InlineData(true)]
    public void AnInterruptionAtEveryMomentOfAWordEarnsItsPointsOnce(bool call)
    {
        // With two words the level goes on after the first one, so the timer can still be checked.
        using var play = new Playing(words: 2);
        var (app, clinician) = (play.App, UserObject.instance!.callAppUi!.mApp);
        var wordWasOver = false;
        // Interrupts a word at 0 s, 0.4 s, 0.8 s and so on, in a freshly loaded level after the
        // first pass. The last pass is the one in which the word had already ended by itself, so
        // the moment just after it is covered too.
        for (var moment = 0.0; !wordWasOver; moment += 0.4)
        {
            play.Bot.ReachWord();
            app.Wait(moment);
            wordWasOver = Level.isCanClick;
            if (call)
            {
                clinician.OnCallUpdate(true);
                // TimerRuns takes 2.5 seconds, which is also how long the call lasts.
                Assert.False(play.TimerRuns() || ProcessedVideoRecorder.isRecording, $"Went on in a call at {moment:0.0} s.");
                clinician.OnCallUpdate(false);
            }
            else play.GoAwayAndComeBack();

            Assert.True(app.Within(30, () => Level.isCanClick && !GameBot.WordIsOpen), $"Stuck at {moment:0.0} s.");
            // The moment stands on both sides so that a failure message shows when the
            // interruption came.
            Assert.Equal((moment, 50, true), (moment, Level.coins, play.TimerRuns()));
            app.Load(SceneNames.Level);
        }
    }

    [Fact]
    public void TheClipAndThePauseMenuHoldTheTimerEvenAcrossTheBackground()
    {
        using var play = new Playing();
        foreach (var (open, close) in new[] { ("Instruction", "Exit clip"), ("Pause", "Play") })
        {
            play.App.Tap(open);
            play.GoAwayAndComeBack();
            // Coming back to the foreground must not restart the timer while the clip or the menu
            // is still open.
            Assert.False(play.TimerRuns());
            play.App.Tap(close);
            Assert.True(play.TimerRuns());
        }

        // With its file gone the clip cannot play, and tapping the button must then neither hold
        // the timer nor block the objects.
        File.Delete($"{Config.BaseDir}/Clip/EN/1/Clip_1.mp4");
        play.App.Tap("Instruction");
        Assert.True(play.TimerRuns() && Level.isCanClick);
    }

    [Fact]
    public void AChildWithoutWordsCanGoOn()
    {
        // Playing empties the list and still opens the level, which must show its message and let
        // the bot leave.
        using var play = new Playing(words: 0);
        play.App.UntilText("No words");
        play.Bot.Leave();
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    [InlineData(-1, 4)]
    public void AResultFromTheHubClosesTheWordAfterItsRepeats(int score, int attempts)
    {
        using var play = new Playing();
        play.Bot.ReachWord();
        for (var i = 0; i < attempts; i++)
        {
            Assert.True(GameBot.WordIsOpen);
            // The running turn is cancelled before a result is handed in through mpHide. A score
            // of 1 closes the word at once, 3 after two results and -1 after four, and each result
            // earns 50, so four give 200.
            Level.CancelTurn();
            ((levelManager)Level).mpHide(score, "label");
            play.App.Wait(2.2);
        }
        Assert.False(GameBot.WordIsOpen);
        Assert.Equal(50 * attempts, Level.coins);
    }

    [Theory]
    [InlineData("Maya", 30)]
    [InlineData("Emma", 10)]
    public void TheOlderManagerFinishesAWordAndGivesItsWordsBack(string child, int coins)
    {
        // Playing opens the first level as usual, then the older scene is loaded in its place with
        // the same child and words.
        using var play = new Playing(child, words: 12);
        play.App.Load(SceneNames.OlderLevel);
        Assert.InRange(SecondsLeft, 80, 119);
        // This manager takes the words it hides out of the child's list, so the list is shorter by
        // needfindc during play.
        Assert.Equal(12 - Hunt.needfindc, WordList.Count);

        play.Bot.ReachWord();
        play.App.Until(() => play.App.TryTap("Next word") || !GameBot.WordIsOpen, "the word to close");
        Assert.Equal(coins, Level.coins);
        Assert.True(play.TimerRuns());

        play.ClearLevel(saying: false);
        play.Bot.Leave();
        // After leaving, all twelve are back and none twice. The child's list must also be a
        // different object from wordsTemp, or a change to one would change the other.
        Assert.Equal((12, 12), (WordList.Count, WordList.Distinct().Count()));
        Assert.NotSame(WordList, UserObject.instance!.wordsTemp);
    }

    /// <summary>
    /// Values are tried on either side of a limit. 795 of 1000 is 79.5 percent, between two whole
    /// percentages, and must still fall into the band below 80. The two sets of bands part at 800
    /// and at 355.
    /// </summary>
    [Theory]
    [InlineData(800, 3, 3)]
    [InlineData(795, 2, 2)]
    [InlineData(360, 2, 2)]
    [InlineData(355, 2, 1)]
    [InlineData(250, 2, 1)]
    [InlineData(249, 1, 1)]
    [InlineData(10, 1, 1)]
    [InlineData(9, 0, 0)]
    public void StarBandsHaveNoGaps(int perMille, int stars, int olderStars) => Assert.Equal(
        (stars, olderStars),
        (StarBands.Standard.StarsFor(perMille, 1000), levelManager_SpeechSystem.OlderBands.StarsFor(perMille, 1000)));
}
