/*
 * Tests the ball games through the running app: setup choices, scoring, movement, pauses,
 * interruptions and the words that follow a match. Start loads a match scene and waits for play,
 * after which tests place the ball or a player's input directly and let time run. FinishWords then
 * works through the word panel to the end screen. Settings are passed through Store, so a test
 * must write them before the scene that reads them is loaded.
 */
using Zintavo.Call;
using Zintavo.Drive;
using Zintavo.Drive.Bots;
using Zintavo.Games.BallSports.Play;
using Zintavo.Games.BallSports.Scenes;
using Zintavo.Session;
using Zintavo.Session.Records;
using Zintavo.Speech.Recorder;
using Zintavo.Speech.WordPanel;
using Zintavo.TestSupport;

namespace Zintavo.Games.BallSports.Tests;

public sealed class MatchTests : IDisposable
{
    readonly TestApp app = new();

    public MatchTests() => app.Login("Maya");

    /// <summary>
    /// Looked up on each use, because loading a scene builds a new match.
    /// </summary>
    static Match Match => Stage.Find<Match>()!;

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void ThreeDifferentWordsFollowAMatchAndReachTheClinic(int game)
    {
        app.SaysWhatIsShown();

        GameBot.Play(app, game);

        // Distinct identifiers rule out one word being uploaded three times.
        Assert.Equal(3, app.Uploads(3).Select(upload => upload.Summary.UtteranceID).Distinct().Count());
        Assert.All(app.Uploads(), upload => Assert.Equal(game, upload.Summary.GameID));
    }

    [Fact]
    public void ChoicesAreStoredOnlyByPlayAndShapeTheMatch()
    {
        // One step right from 9 must wrap round to 1, which the stored number and the outfit show
        // below.
        Store.SetInt("SoccerPlayerNumber101", 9);
        app.Load(Sport.Soccer.SetupScene);
        foreach (var arrow in (string[])["PlayerFace", "AiLevel", "AiLevel", "GameTime"]) app.Tap($"{arrow}ArrowRight");
        // The level's right arrow is gone at the last choice and the shoes' left arrow at the
        // first. Nothing is stored yet, because only PlayGame does that.
        Assert.False(Stage.Find("AiLevelArrowRight")!.Active || Stage.Find("ShoesArrowLeft")!.Active
            || Store.Has("SoccerAILevel101"));

        app.Tap("PlayGame");
        UntilPlay();

        Assert.Equal((1, 2, 60),
            (Store.GetInt("SoccerPlayerNumber101"), Store.GetInt("SoccerAILevel101"), Store.GetInt("SoccerTime")));
        Assert.Equal((-29, 7, 1), (Physics2D.Gravity.Y, Match.player2.runSpeed, Match.player1.Figure.Outfit.Face));
    }

    [Theory]
    [InlineData(2, 0, 1)]
    [InlineData(-1.2f, 7, 0)]
    public void AHoopCountsOnlyFromAbove(float height, float upwards, int points)
    {
        Start(Sport.BasketBall);
        // Both cases use the hoop's column: the first drops the ball from above, the second sends
        // it up from below.
        Match.BallBody.Reset(new Vector2(6.6f, height));
        Match.BallBody.Velocity = new Vector2(0, upwards);
        app.Wait(2.5);

        Assert.Equal((points, 0), (Match.p1Score, Match.p2Score));
    }

    [Fact]
    public void EightSecondsOnOneHalfGiveTheOtherPlayerAPoint()
    {
        Start(Sport.Soccer);
        // Without gravity the ball hovers on the left half, so only the clock for that half can
        // give a point.
        Physics2D.Gravity = Vector2.Zero;
        Match.BallBody.Reset(new Vector2(-2, 3));

        Assert.False(app.Within(6.9, () => Match.p2Score > 0));
        // Together with the 6.9 seconds before, the point must fall by 8.2 seconds.
        Assert.True(app.Within(1.3, () => Match.p2Score == 1));
        // The eight seconds are gone from the match time, and the half's clock has started again
        // at zero.
        Assert.Equal((52, 0), (Match.time, Match.p1Clock.Count));
    }

    [Fact]
    public void APlayerJumpsLandsAndIsStoppedByTheNet()
    {
        Start(Sport.Volleyball);
        var player = Match.player1;
        app.Press(Key.Up);
        Assert.True(app.Within(0.4, () => player.Node.Y > -0.75f));
        var button = Stage.Find(ChildInput.RightBtn)!.Middle();
        // A drag from a point to itself holds the button, here for two seconds, enough to land and
        // reach the net.
        app.Drag(button, button, 2);

        Assert.True(player.Mover.isGrounded);
        Assert.Equal(Court.Floor + 1, player.Node.Y, 0.03f);
        // The player stops short of the court's middle at 0 although the button is still pressed
        // for longer than the way takes.
        Assert.Equal(-0.72f, player.Node.X, 0.03f);
    }

    [Fact]
    public void SlowMotionSurvivesAPauseButNotTheScene()
    {
        Start(Sport.Soccer);
        // Puts the ball straight into the goal on the left, which starts slow motion.
        Match.BallBody.Reset(new Vector2(-7.4f, -1));
        Assert.True(app.Within(1, () => Match.gameMode == GameMode.SLOWMOTION));
        app.Press(Key.Escape);
        // Slow motion would be over after this wait if it went on counting during the pause.
        app.Wait(3);
        app.Tap("Resume");
        app.Step();
        Assert.Equal(GameMode.SLOWMOTION, Match.gameMode);
        // Resuming must bring back the slowed time and not the normal scale of 1.
        Assert.InRange(Time.Scale, 0.6f, 0.7f);

        app.Tap("HomeBtn");
        app.UntilScene(Sport.Soccer.MenuScene);

        // Time settings are shared by all scenes, so leaving in slow motion must reset both.
        Assert.Equal((1, Time.DefaultPhysicsStep), (Time.Scale, Time.PhysicsStep));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnInterruptionPausesPlayAndRepeatsAnOpenWord(bool call)
    {
        app.SaysWhatIsShown();
        // A very short match, so that the words come soon after the first interruption.
        Store.SetInt("SoccerTime", 1);
        Start(Sport.Soccer);
        Interrupt();
        Assert.Equal((true, 0), (Match.Screens.pauseMenu.Active, Time.Scale));
        app.Tap("Resume");

        app.UntilLog("delay ");
        // Either sign shows that a word is being recorded, which is when the second interruption
        // has to strike.
        app.Until(() => !ProcessedVideoRecorder.finishWritingFile || Mixer.Hushed, "the recording");
        Interrupt();
        FinishWords();

        // The interrupted word is recorded again, so none of the three is lost.
        Assert.Equal(3, app.Uploads(3).Count);

        void Interrupt()
        {
            // Both ways take true at the start of the interruption and false at its end.
            Action<bool> set = call ? CallAppUi.instance!.mApp.OnCallUpdate : app.SetBackground;
            set(true);
            app.Wait(3);
            set(false);
            app.Step();
        }
    }

    [Fact]
    public void InHebrewTheSetupAndTheEndScreenReadFromTheRight()
    {
        // Set before the scene loads, since the layout is decided while it is built.
        UserObject.instance!.usr!.language_id = LanguageId.Hebrew;
        app.Load(Sport.Volleyball.SetupScene);
        // Leaves the first choice, where the left arrow is not shown, so that both arrows can be
        // compared.
        app.Tap("BallsArrowRight");
        double X(string name) => Stage.Find(name)!.Middle().X;

        Assert.True(X("PlayerFaceArrowRight") > X("BallsArrowRight"), "The player comes first, on the right.");
        Assert.True(X("BallsArrowRight") > X("GroundArrowRight"), "The choices fill their rows from the right.");
        Assert.True(X("BallsArrowRight") < X("BallsArrowLeft"), "The way on lies to the left.");
        // A negative horizontal scale mirrors the icon.
        Assert.True(((RoundButton)Stage.Find("BallsArrowRight")!).Icon.Scale.X < 0, "The way on points left.");

        Store.SetInt("VolleyballTime", 0);
        app.Tap("PlayGame");
        UntilPlay();
        FinishWords();

        var end = Match.Screens.gameOverMenu;
        Assert.True(end.Find("HomeBtn")!.Middle().X > end.Find("RestartBtn")!.Middle().X, "Home comes first, on the right.");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheEndScreenComesWhenWordsAreRefusedOrMissing(bool refused)
    {
        var words = UserObject.instance!.usr!.wordsList;
        // Refused words are still tried, three of them as the log shows, whereas an empty list
        // leads to no attempt; both must reach the end screen without an error message.
        if (refused) words.ForEach(word => word.plan_id = -1);
        else words.Clear();
        Store.SetInt("VolleyballTime", 0);
        Start(Sport.Volleyball);

        FinishWords();

        Assert.Equal(refused ? 3 : 0, app.Log.Count("# of words"));
        Assert.False(Stage.Find<MainPanel>()!.sonaKitErrorMessagePanel.Active);
    }

    [Fact]
    public void TheOlderMatchUsesSharedKeysAndEndsWithoutWords()
    {
        app.Load("SoccerOlderSetting");
        app.Tap("AiLevelArrowRight");
        app.Tap("PlayGame");
        UntilPlay();
        // The older match stores its level under a key without the user's number and has its own
        // speed and gravity.
        Assert.Equal((1, 10, -30), (Store.GetInt("SoccerAILevel"), Match.player2.runSpeed, Physics2D.Gravity.Y));
        Assert.False(Store.Has("SoccerTime"));

        var end = Match.Screens.gameOverMenu;
        // Waits without tapping through words, so a word panel in the way would make this time
        // out.
        app.Until(() => end.Active, "the end screen");
        Assert.Matches("^(\\w+ Win|Game Draw)$", end.Banner.Text);
        app.Tap("HomeBtn");
        app.UntilScene("SoccerOlderSetting");
    }

    void Start(Sport sport)
    {
        app.Load(sport.MatchScene);
        UntilPlay();
    }

    /// <summary>
    /// The pattern is also false while no match exists, which covers the frames before the scene
    /// has loaded.
    /// </summary>
    void UntilPlay() => app.Until(() => Stage.Find<Match>() is { gameMode: GameMode.PLAY }, "play");

    void FinishWords()
    {
        // The condition acts as well as asks: each poll taps the next button if it can, and only
        // when there is none left does it look for the end screen.
        app.Until(() => !app.TryTap(WordPanelLayout.NextButton) && Match.Screens.gameOverMenu.Active, "the end screen");
        Assert.False(GameBot.WordIsOpen);
    }
}
