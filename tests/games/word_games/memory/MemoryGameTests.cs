/*
 * Plays the memory game through a simulated app, from choosing a grid to the win or game-over
 * screen, and checks score, clock, locks, layout and uploads. Most tests call Start to open a grid
 * and Turn to tap cards by their index in cardCollection, where the two cards of a pair are
 * neighbours; turning all indexes in order therefore wins. The words then follow, and are answered
 * because the constructor calls SaysWhatIsShown. Several tests cut in with a call, the background
 * or the quit question, and expect the same score and uploads as an undisturbed game.
 */
using Zintavo.Drive;
using Zintavo.Drive.Bots;
using Zintavo.Games.WordGames.Memory.Play;
using Zintavo.Session;
using Zintavo.Session.Records;
using Zintavo.Speech.Recorder;
using Zintavo.TestSupport;

namespace Zintavo.Games.WordGames.Memory.Tests;

public sealed class MemoryGameTests : IDisposable
{
    /// <summary>
    /// Holds the index of the highest open grid. Winning grid 1 raises it from 1 to 2, a time-out
    /// leaves it at 0, and winning all ten grids ends at 9, the last index.
    /// </summary>
    const string LockKey = "101_MG_LOCK";

    readonly TestApp app = new();
    readonly GameBot bot;

    public MemoryGameTests()
    {
        app.Login("Maya");
        app.SaysWhatIsShown();
        bot = GameBot.For(app, 5);
    }

    static MemoryGameManager Game => Stage.Find<MemoryGameManager>()!;

    public void Dispose() => app.Dispose();

    [Fact]
    public void ClearingTheSecondGridWithFortySecondsLeftEndsOn160()
    {
        Start(grid: 1);
        // Eleven of the twelve cards are turned at once and the last is held back, so that the
        // board is cleared exactly when the clock shows 40.
        Turn(Enumerable.Range(0, 11));
        app.Until(() => Game.currentTime == 40, "forty seconds to be left");
        Turn([11]);

        // Answering the quit question between the words must neither restart the timer nor ask them twice.
        app.Tap("Home");
        app.Tap("No");
        bot.FinishWords();

        // Six pairs at 10 points and four words at 15 make 120; the 40 seconds left are added as
        // the bonus, which gives 160.
        Assert.All(["Score: 120", "Time Bonus: 40", "Final Score: 160"], text => Assert.True(Sight.ShowsText(text), text));
        app.Wait(1);
        var trophy = Game.view.winScreen.Find("Trophy")!;
        Assert.All([Game.view.ScoreText.Parent!, Game.view.TimerText.Parent!],
            counter => Assert.False(Overlap(OnScreen(trophy), OnScreen(counter)), "The trophy covers a counter."));
        // A full minute is watched, since a timer started again or a word asked twice would show
        // only after the win screen is up.
        Assert.False(app.Within(60, () => GameBot.WordIsOpen || Game.currentTime != 40));
        Assert.Equal(4, app.Uploads(4).Select(upload => upload.Summary.UtteranceID).Distinct().Count());
        Assert.Equal(2, Store.GetInt(LockKey));
        bot.Leave();
    }

    [Fact]
    public void AfterATimeOutEveryWordOfTheBoardIsSaidAndTheGameOverScreenStays()
    {
        Start(grid: 0);
        var began = app.Seconds;
        app.Until(() => Game.isGameFinished, "the time to run out");
        // The first grid allows 150 seconds, with one second of tolerance either way.
        Assert.InRange(app.Seconds - began, 149, 151);
        // The panel first shows its talk without buttons, then makes room for the words, and comes
        // back when they are done.
        Assert.True(Game.view.gameOverScreen.IsShown && Game.view.gameOverTalk.IsShown && !Game.view.gameOverButtons.IsShown);

        // Each word follows the panel instead of opening beneath its frame.
        app.Until(() => GameBot.WordIsOpen, "the first word");
        Assert.False(Game.view.gameOverScreen.IsShown);
        bot.FinishWords();

        // No pair was found, so the 30 points come from the board's two words alone, and the next
        // grid stays locked.
        Assert.Equal((30, 0), (Game.score, Store.GetInt(LockKey)));
        Assert.True(Game.view.gameOverScreen.IsShown && !Game.view.winScreen.IsShown && !GameBot.WordIsOpen);
    }

    [Fact]
    public void AMissBlocksTheBoardAndTurnsBack()
    {
        Start(grid: 0);
        // Card 0 opens, the second tap on it must change nothing, card 2 completes the miss, and
        // card 4 is tapped while the board is blocked. Two open cards are therefore expected, not
        // three.
        foreach (var index in (int[])[0, 0, 2, 4]) app.Tap(Game.cardCollection[index].Node);
        Assert.Equal(2, Game.cardCollection.Count(card => card.isFlop));

        app.Wait(1);
        Assert.DoesNotContain(Game.cardCollection, card => card.isFlop);
        Assert.Equal(0, Game.score);
    }

    [Fact]
    public void EveryGridFitsTheScreenAndCanBeWonWithoutWords()
    {
        // With no words to ask, the win screen follows the last card directly and Next can be
        // tapped at once.
        UserObject.instance!.usr!.wordsList.Clear();
        Start(grid: 0);
        foreach (var cards in (int[])[8, 12, 14, 16, 18, 20, 24, 24, 30, 30])
        {
            Assert.Equal(cards, Game.cardCollection.Count);
            // The area below y = 112 is shrunk by half a card's width on each side, so testing a
            // card's centre is enough. For a card 100 wide, the centre must lie at least 50 inside
            // every edge.
            Assert.All(Game.cardCollection, card => Assert.True(
                new Rect(0, 112, Screen.Width, Screen.Height - 112).Grown(-card.Node.Size.X / 2)
                    .Contains(card.Node.ScreenPosition)));
            Turn(Enumerable.Range(0, cards));
            app.Tap("Next");
            app.Step();
        }
        Assert.Equal(9, Store.GetInt(LockKey));
        // The largest boards have 30 cards, which is 15 pairs, so each category needs 15 different
        // pictures that exist.
        Assert.All(CategoryData.LoadAll(), category =>
            Assert.Equal(15, category.cardsSprites.Distinct().Count(name => Picture.Exists($"noto/{name}"))));
    }

    [Fact]
    public void TheShuffleIsFair()
    {
        UserObject.instance!.usr!.wordsList.Clear();
        Start(grid: 0);
        var seen = new int[8, 8];
        // In 800 deals each of the 8 cards should land on each of the 8 places about 100 times; 60
        // to 140 leaves room for chance but not for a lopsided shuffle.
        for (var deal = 0; deal < 800; deal++)
        {
            Game.StartGame();
            // The order of the child nodes is the order on the table, while cardCollection keeps
            // pairs together. The index of a card's node among the children is thus the place it
            // was dealt to.
            var laid = Game.cardCollection[0].Node.Parent!.Children.ToList();
            for (var card = 0; card < 8; card++) seen[card, laid.IndexOf(Game.cardCollection[card].Node)]++;
            app.Step();
        }
        Assert.All(seen.Cast<int>(), times => Assert.InRange(times, 60, 140));
    }

    [Fact]
    public void ACallOrTheBackgroundAtAnyStageLeavesTheGamePlayable()
    {
        var call = UserObject.instance!.callAppUi!.mApp;
        Start(grid: 0);
        GoAwayAndComeBack();
        // Coming back from the background leaves the quit question open, and the clock must stand
        // still until No is tapped.
        var seconds = Game.currentTime;
        app.Wait(3);
        Assert.Equal(seconds, Game.currentTime);
        app.Tap("No");
        Turn(Enumerable.Range(0, 8));

        call.OnCallUpdate(true);
        Assert.False(app.Within(10, () => GameBot.WordIsOpen));
        call.OnCallUpdate(false);
        app.Tap("No");
        app.Until(() => ProcessedVideoRecorder.isRecording, "the recording");
        // This time the trip falls within a recording, which must be neither lost nor uploaded
        // twice: two words give two uploads and 70 points.
        GoAwayAndComeBack();
        bot.FinishWords();
        Assert.Equal((70, 2), (Game.score, app.Uploads(2).Count));

        app.Tap("Main menu");
        GoAwayAndComeBack();
        Assert.NotNull(Sight.Tappable("Play"));
    }

    [Theory, Trait("Category", "Long")]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void AnInterruptionAtEveryMomentOfAWordLosesAndDoublesNothing(bool call, bool background)
    {
        Start(grid: 0);
        var clinician = UserObject.instance!.callAppUi!.mApp;
        var secondWordIsDue = false;
        // The interruption moves on by 0.4 seconds with each game, until one comes after the first
        // word has scored. The flag is set inside the body, so that last game is still interrupted
        // and checked.
        for (var moment = 0.0; !secondWordIsDue; moment += 0.4)
        {
            Turn(Enumerable.Range(0, 8));
            app.Wait(moment);
            // Four pairs give 40 points, so anything above that means the first word has been
            // counted.
            secondWordIsDue = Game.score > 40;
            if (call)
            {
                clinician.OnCallUpdate(true);
                Assert.False(app.Within(4, () => ProcessedVideoRecorder.isRecording), $"Recorded in a call at {moment:0.0} s.");
            }
            // A trip to the background ends a call too.
            if (background) GoAwayAndComeBack();
            else clinician.OnCallUpdate(false);

            // Each poll first dismisses the quit question if it is there, and looks for Next only
            // when there was nothing to dismiss. The words are answered meanwhile without the bot.
            var won = app.Within(60, () => !app.TryTap("No") && Sight.Tappable("Next") is not null);
            Assert.True(won, $"Stuck at {moment:0.0} s.");
            // The moment stands on both sides only so that a failure shows when the interruption
            // came.
            Assert.Equal((moment, 70), (moment, Game.score));
            Game.StartGame();
            app.Step();
        }
    }

    [Fact]
    public void MusicIsOffAndGridsAreLockedAtFirst()
    {
        bot.Enter();
        var sounds = Stage.Find<SoundManagerScript>()!;
        Assert.False(sounds.IsMusicPlaying);
        app.Tap("Music");
        Assert.Equal((true, 0), (sounds.IsMusicPlaying, Store.GetInt("MG_music101", 1)));

        app.Tap("Play");
        // The store is fresh here, so the tap on the second grid must not lead on to the
        // categories.
        app.Tap("Grid 1");
        Assert.Null(Sight.Tappable("Category 0"));
    }

    [Fact]
    public void EachGridTileSaysItsOwnLevelAndTheLevelsAndTheWayOnReadFromTheRightInHebrew()
    {
        bot.Leave();
        UserObject.instance!.usr!.language_id = LanguageId.Hebrew;
        bot.Enter();
        app.Tap("Play");

        var tiles = Enumerable.Range(0, Matrix.All.Count).Select(index => Stage.Root.Find($"Grid {index}")!).ToList();
        var labels = tiles.Select(tile => tile.Children.OfType<Label>().Single().PlainText).ToList();
        Assert.Equal(labels.Count, labels.Distinct().Count());
        Assert.True(tiles[0].Middle().X > tiles[1].Middle().X && tiles[1].Middle().X > tiles[2].Middle().X);

        // The win screen is never shown in this test, so its row is arranged by hand before
        // positions are read; the other panels below are treated the same way.
        var next = Game.view.winScreen.Find("Next")!;
        ((Grid)next.Parent!).Arrange();
        Assert.True(next.Middle().X < Game.view.winScreen.Find("Again")!.Middle().X);
        // A negative horizontal scale mirrors the icon.
        Assert.True(((RoundButton)next).Icon.Scale.X < 0, "The arrow points the way Hebrew is read.");
        foreach (var panel in (Node[])[Game.view.winScreen, Game.view.gameOverScreen])
        {
            ((Grid)panel.Find("Again")!.Parent!).Arrange();
            Assert.True(panel.Find("Main menu")!.Middle().X > panel.Find("Again")!.Middle().X, $"{panel.Name}: home on the right");
        }
        var confirm = Game.view.confirmScreen;
        ((Grid)confirm.Find("Yes")!.Parent!).Arrange();
        Assert.True(confirm.Find("Yes")!.Middle().X > confirm.Find("No")!.Middle().X, "The quit question's home is on the right.");
    }

    /// <summary>
    /// Maps two opposite corners and sorts them again, because the way to screen coordinates may
    /// swap which is the smaller. Corners (10, 90) and (50, 40) give a rectangle at (10, 40) of
    /// size (40, 50).
    /// </summary>
    static Rect OnScreen(Node node)
    {
        var (a, b) = (node.ToScreen(node.Bounds.Min), node.ToScreen(node.Bounds.Min + node.Bounds.Size));
        return new Rect(Vector2.Min(a, b), Vector2.Abs(b - a));
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only touch do not overlap: 0 to 10 and 10 to
    /// 20 are apart.
    /// </summary>
    static bool Overlap(Rect a, Rect b) =>
        a.Min.X < b.Min.X + b.Size.X && b.Min.X < a.Min.X + a.Size.X && a.Min.Y < b.Min.Y + b.Size.Y && b.Min.Y < a.Min.Y + a.Size.Y;

    [Theory]
    [InlineData("No")]
    [InlineData("Yes")]
    public void HomeWorksDuringAWordAndNeitherLosesNorDoublesARecording(string answer)
    {
        Start(grid: 0);
        Turn(Enumerable.Range(0, 8));
        app.Until(() => ProcessedVideoRecorder.isRecording, "the first word's recording");

        Assert.Equal(Kit.TopLeft, Sight.Tappable("Home")?.Middle());
        app.Tap("Home");
        Assert.True(Game.view.confirmScreen.IsShown && !GameBot.WordIsOpen);
        // While the question is open, the interrupted word must not go on recording behind it.
        Assert.False(app.Within(10, () => ProcessedVideoRecorder.isRecording));
        app.Tap(answer);

        // Yes ends the game for good, so there are no words left to finish and the upload checks
        // below do not apply.
        if (answer == "Yes")
        {
            Assert.False(app.Within(10, () => GameBot.WordIsOpen || ProcessedVideoRecorder.isRecording));
            Assert.False(Game.view.gameScreen.IsShown);
            return;
        }
        bot.FinishWords();
        var uploads = app.Uploads(2);
        Assert.Equal(2, uploads.Count);
        Assert.Equal(2, uploads.Select(upload => upload.Summary.UtteranceID).Distinct().Count());
    }

    /// <summary>
    /// The lock is written before entering, so that the wanted grid is open when its button is
    /// tapped; the buttons must be tapped in this order, each leading to the next screen.
    /// </summary>
    void Start(int grid)
    {
        Store.SetInt(LockKey, grid);
        bot.Enter();
        foreach (var button in (string[])["Play", $"Grid {grid}", "Category 0"]) app.Tap(button);
    }

    /// <summary>
    /// Waits before every tap until the board accepts input, since a tap during a move is ignored.
    /// It returns right after the last tap, so a caller that needs the move's outcome must wait
    /// itself.
    /// </summary>
    void Turn(IEnumerable<int> cards)
    {
        foreach (var index in cards)
        {
            app.Until(() => !Game.view.preventInteraction.Active, "the move to end");
            app.Tap(Game.cardCollection[index].Node);
        }
    }

    void GoAwayAndComeBack()
    {
        app.SetBackground(true);
        app.SetBackground(false);
    }
}
