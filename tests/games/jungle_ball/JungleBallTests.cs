/*
 * Plays the jungle ball game through a simulated app: the first play with its words, the levels,
 * the ball's physics, pauses and calls, the menu and the shop. The constructor logs in a child
 * with two words, and tests about the ball itself call LoadWithoutWords so that no word interrupts
 * them. Game and Ball find the current scene's objects anew, so they stay valid as levels change.
 * Settings such as language, points and flags are written before the scene that uses them is
 * loaded.
 */
using Zintavo.Call;
using Zintavo.Drive;
using Zintavo.Drive.Bots;
using Zintavo.Games.Common;
using Zintavo.Games.JungleBall.Play;
using Zintavo.Games.JungleBall.Scenes;
using Zintavo.Games.JungleBall.Words;
using Zintavo.Session;
using Zintavo.Session.Records;
using Zintavo.TestSupport;

namespace Zintavo.Games.JungleBall.Tests;

public sealed class JungleBallTests : IDisposable
{
    readonly TestApp app = new();
    readonly JungleBallBot bot;

    public JungleBallTests()
    {
        app.LoggedIn("Maya", words: 2);
        bot = (JungleBallBot)GameBot.For(app, 2);
    }

    static IngameUI Game => IngameUI.instance!;
    static Body2D Ball => Stage.Find("JungleBall")!.Get<Body2D>()!;

    public void Dispose() => app.Dispose();

    void LoadWithoutWords(int level)
    {
        // The list is emptied before the level is loaded, so the level starts with no words to ask
        // for.
        UserObject.instance!.usr!.wordsList.Clear();
        app.Load($"Level {level}");
    }

    [Fact]
    public void TheFirstPlayGoesThroughTheStoryToWordsThatAnInterruptionDoesNotDrop()
    {
        app.SaysWhatIsShown();
        bot.Enter();
        bot.ReachWord();
        // Goes to the background between the two words. Two different utterances among the uploads
        // show that the second was still asked.
        app.Until(() => !SpeechJungleBall.instance!.wordPanelWasActive, "the first word to end");
        app.SetBackground(true);
        app.SetBackground(false);
        bot.FinishWords();

        Assert.Equal(1, app.Log.Count("Scene loaded: StoryLine"));
        Assert.Equal(2, app.Uploads(2).Select(upload => upload.Summary.UtteranceID).Distinct().Count());
        Assert.True(AccelerometerInput.IsActive && !GameBot.WordIsOpen);
        bot.Leave();
    }

    [Fact]
    public void EveryLevelCanBeFinishedWithAllItsCoinsAndTheLastLeadsHome()
    {
        LoadWithoutWords(1);
        for (var level = 1; level <= Progress.LevelCount; level++)
        {
            app.UntilScene($"Level {level}");
            // Steers for up to 200 seconds and stops early at the end or at the first lost life.
            // The result is not used, since the assertion below fails with more detail for a
            // timeout as well as for a fall.
            app.Within(200, () =>
            {
                bot.Roll();
                return Game.IsOver || Game.life < 3;
            });
            Assert.Equal((level, true, 3, Game.TotalLevelCoins), (level, Game.isGameEnded, Game.life, Game.numberofCoins));
            Assert.Equal(3, Store.GetInt($"Level {level}"));
            if (level == 3) Assert.InRange(Progress.TotalPoints, 6000, 12000);
            // The ball must stay within 0.1 of where it finished for a whole second.
            var finishedAt = Ball.Node.Position;
            Assert.False(app.Within(1, () => Vector2.Distance(finishedAt, Ball.Node.Position) > 0.1f), "The ball rolls on.");
            app.Tap("Next");
        }
        app.UntilScene("Home");
    }

    [Theory]
    [InlineData("SmallBall", "HeavyWeight")]
    [InlineData("LargeBall", "FeatherWeight")]
    public void TheBallStaysOnGroundAndLineAtAnySpeed(string size, string weight)
    {
        // The flags are set before the level is loaded, so that the ball is built with them.
        foreach (var key in (string[])[size, weight, $"{size} Status", $"{weight} Status"]) Progress.SetFlag(key, true);
        LoadWithoutWords(1);
        var camera = Stage.Find<WorldCamera>()!;
        // Draws a level line at height 2, from x -3 to 4, by turning world points into screen
        // points.
        app.Drag(camera.WorldToScreen(new Vector2(-3, 2)), camera.WorldToScreen(new Vector2(4, 2)), 0.5);

        // Dropped from 9, the ball must be held by the line at 2. Started at 0, below the line, it
        // must be held by the ground above -4.
        foreach (var (from, floor) in ((float, float)[])[(9, 2), (0, -4)])
        {
            Ball.Reset(new Vector2(0, from));
            // At 60 units a second the ball covers a whole unit in a sixtieth of a second, enough
            // to jump over a thin line if only its positions were compared.
            Ball.Velocity = new Vector2(0, -60);
            Assert.False(app.Within(2, () => Ball.Node.Y < floor));
        }
    }

    [Fact]
    public void APauseEndsTheLineThatIsBeingDrawn()
    {
        LoadWithoutWords(1);
        app.Touch(TouchPhase.Began, new Vector2(300, 300));
        app.Touch(TouchPhase.Moved, new Vector2(400, 300));
        app.SetBackground(true);
        app.SetBackground(false);
        // The finger lifts after the interruption. The line must keep its two vertices instead of
        // being continued.
        app.Touch(TouchPhase.Ended, new Vector2(400, 300));

        app.Tap("resume");

        Assert.Equal(2, Stage.Find<LineManager>()!.Line!.VertexCount);
    }

    [Fact]
    public void TheFourthFallEndsTheGameAndACallThenLeavesItEnded()
    {
        LoadWithoutWords(12);
        app.Hold(Key.Right, true);
        app.Until(() => Game.life == 2, "a fall");
        Assert.False(AccelerometerInput.IsActive);
        // Pausing and resuming while the ball is on its way back must neither stop its return nor
        // cost another life.
        app.Tap("pause");
        app.Tap("resume");
        app.Until(() => !Stage.Find<CollisionAndTrigger>()!.IsRespawning, "the ball to come back");
        Assert.Equal(2, Game.life);

        // Lives go from 3 through 2, 1 and 0 to -1, so the fourth fall ends the game.
        app.Until(() => Game.life < 0, "the last life");
        CallAppUi.instance!.mApp.OnCallUpdate(true);
        CallAppUi.instance.mApp.OnCallUpdate(false);

        // The end of the call must not show the pause menu or set time going again over the
        // game-over screen.
        Assert.Equal((true, false, 0f), (Game.Screens.GverTryAgain.Active, Game.Screens.pauseContainer.Active, Time.Scale));
        app.Tap("PlayAgain");
        app.Until(() => Game.life == 3, "a new try");
    }

    // The menu scene is called "Home" like the home buttons of other games, but the scene itself is nothing to tap.
    [Fact]
    public void EveryMenuPageLeadsBackAndTheFirstToTheCatalogue()
    {
        app.Load(JungleScenes.Home);
        // The order is a route: a button is reachable only from the page that the one before it
        // led to.
        string[] levelPages = ["Play", "ForwardTo2", "ForwardTo3", "BackTo2", "BackTo1", "Back"];
        foreach (var button in (string[])[.. levelPages, "Credits", "Back1", "More", "BackFromPowerUps"])
        {
            app.Tap(button);
            Assert.Null(Sight.Tappable(JungleScenes.Home));
        }

        app.Tap("Exit");
        app.UntilScene(GameScenes.Catalogue);
    }

    [Theory]
    [InlineData(LanguageId.English, 1)]
    [InlineData(LanguageId.Hebrew, -1)]
    public void TheLevelPagesTheLoadingCardAndTheLevelsCountersFollowTheChildsReading(int language, int reading)
    {
        // Set before the scene is loaded, which lays itself out for the child's language.
        UserObject.instance!.usr!.language_id = language;
        app.Load(JungleScenes.Home);
        app.Tap("Play");
        app.Wait(2);

        app.Tap("ForwardTo2");
        app.Wait(0.5);

        var (page, arrow) = (Stage.Find("Levels 2")!, (RoundButton)Stage.Find("ForwardTo2")!);
        Assert.Equal(reading, MathF.Sign(arrow.Icon.Scale.X));
        Assert.Equal(reading, MathF.Sign(page.X));
        // Pointing the same way in Hebrew, the way on and the way back must still differ at a glance.
        Assert.NotEqual(((RoundButton)Stage.Find("Levels 1")!.Find("Back")!).Color, arrow.Color);
        // The loading card tells how to roll first, then how to draw.
        var texts = Stage.Find("Loading")!.FindAll<Label>().ToList();
        // The labels are picked by their order in the card, so a label added before them would
        // shift these indexes.
        var (roll, draw) = (texts[1], texts[2]);
        Assert.Equal(reading, MathF.Sign(draw.WorldPosition.X - roll.WorldPosition.X));

        // In a level the lives come first, then the coins and the score.
        LoadWithoutWords(1);
        var hud = Game.Screens;
        // Multiplying by the reading direction lets one check serve both languages: Hebrew
        // positions 900, 600 and 300 become -900, -600 and -300, which are in rising order.
        float[] read =
            [.. new[] { hud.lifeHeading, hud.coinsHeaderGame, hud.scoresHeaderGame }.Select(label => label.WorldPosition.X * reading)];
        Assert.Equal(read.Order(), read);
    }

    [Fact]
    public void InHebrewTheShopsQuestionReadsFromTheRight()
    {
        UserObject.instance!.usr!.language_id = LanguageId.Hebrew;
        Progress.TotalPoints = 14000;
        app.Load("Home");
        app.Tap("More");
        app.Wait(2);
        // The points set above let the shop ask its question instead of refusing the purchase.
        app.Tap(Stage.Find("SmallBall")!.Find("Locked")!);
        app.Wait(2);

        Assert.True(Sight.Tappable("No")!.Middle().X > Sight.Tappable("Yes")!.Middle().X, "No, the first, is on the right.");
    }

    [Fact]
    public void APurchaseIsChargedOnceAndPartnersExcludeEachOther()
    {
        // Enough for exactly two purchases: the total is 0 at the end, and the third item is
        // refused.
        Progress.TotalPoints = 14000;
        app.Load("Home");
        app.Tap("More");

        foreach (var item in (string[])["SmallBall", "LargeBall"])
        {
            app.Wait(2);
            app.Tap(Stage.Find(item)!.Find("Locked")!);
            app.Wait(2);
            // The position is read once, because the button may be gone after the first tap. The
            // second tap lands on the same spot and must not charge again.
            var yes = Sight.Tappable("Yes")!.Middle();
            app.Tap(yes);
            app.Tap(yes);
            app.Wait(2);
            // Turns the bought item on. Doing so for the large ball must turn the small one off.
            app.Tap(Stage.Find(item)!.Find("Off")!);
        }
        app.Tap(Stage.Find("HeavyWeight")!.Find("Locked")!);
        app.UntilText("earn more points");

        Assert.Equal((0, false, true), (Progress.TotalPoints, Progress.IsInUse("SmallBall"), Progress.IsInUse("LargeBall")));
    }
}

public class StarTests
{
    /// <summary>
    /// Of 20 coins, 11 (55 percent) earn nothing, 12 (60) one star, 16 (80) two and all 20 three. A
    /// level without coins gives three stars, so a total of 0 needs its own treatment.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3)]
    [InlineData(11, 20, 0)]
    [InlineData(12, 20, 1)]
    [InlineData(15, 20, 1)]
    [InlineData(16, 20, 2)]
    [InlineData(20, 20, 3)]
    public void StarsFollowTheShareOfCoins(int coins, int total, int stars) =>
        Assert.Equal(stars, IngameUI.StarsFor(coins, total));
}
