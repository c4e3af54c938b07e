/*
 * Plays the color tunnel game through a simulated app and checks what the player would see, what
 * is stored and what is uploaded. xUnit builds a new instance for each test, so every test gets
 * its own TestApp with Maya logged in, and disposes it afterwards. A test enters the game through
 * the bot, taps controls by name and lets time run, then reads the objects on the stage, the
 * Store, the log or the uploads. Tests that need spoken words call SaysWhatIsShown before any word
 * opens.
 */
using Zintavo.Call;
using Zintavo.Drive;
using Zintavo.Drive.Bots;
using Zintavo.Games.WordGames.ColorTunnel.Play;
using Zintavo.Session;
using Zintavo.Session.Records;
using Zintavo.Speech.Hub;
using Zintavo.Speech.Recorder;
using Zintavo.TestSupport;

namespace Zintavo.Games.WordGames.ColorTunnel.Tests;

public sealed class ColorTunnelTests : IDisposable
{
    readonly TestApp app = new();
    readonly ColorTunnelBot bot;

    public ColorTunnelTests()
    {
        app.Login("Maya");
        bot = (ColorTunnelBot)GameBot.For(app, 4);
    }

    /// <summary>
    /// Looked up at each use, so that a test which leaves and enters again gets the manager now on
    /// the stage and not one from the earlier visit.
    /// </summary>
    static ColorTunnelGameManager Game => Stage.Find<ColorTunnelGameManager>()!;

    public void Dispose() => app.Dispose();

    [Fact]
    public void ThreeGamesBringThreeWordsThatReachTheClinic()
    {
        app.SaysWhatIsShown();

        GameBot.Play(app, 4);

        // Distinct ids matter here: one word recorded three times would make three uploads but
        // count as one.
        Assert.Equal(3, app.Uploads(3).Select(upload => upload.Summary.UtteranceID).Distinct().Count());
        Assert.All(app.Uploads(), upload => Assert.Equal(4, upload.Summary.GameID));
        Assert.InRange(Store.GetInt("HighScore101"), 1, 3);
    }

    [Fact]
    public void AfterAGameOverThePlayerAndItsShadowAreHiddenTogetherAndHebrewReadsTheSkinsAndTheMenusFromTheRight()
    {
        bot.Enter();
        app.Tap("Play");
        var player = Stage.Find<Play.Collision>()!;
        // Nothing steers in this test, so the run is left to end by itself, here and again before
        // the end panel.
        app.Until(() => player.gameIsOver, "a game over");
        app.Wait(0.5);
        Assert.Equal((0f, 0f), (player.Node.Alpha, Stage.Root.Find("Shadow")!.Alpha));
        bot.Leave();

        // The language is changed between leaving and entering, so that the game is entered with
        // Hebrew already set.
        UserObject.instance!.usr!.language_id = LanguageId.Hebrew;
        bot.Enter();
        app.Tap("Skins");
        // Skin1 must be the rightmost: positions 900, 600, 300 equal their own descending order,
        // while 300, 600, 900 do not.
        var skins = Enumerable.Range(1, 3).Select(number => Stage.Root.Find($"Skin{number}")!.Middle().X).ToList();
        Assert.Equal(skins.OrderDescending(), skins);

        app.Tap("Back");
        app.Tap("Play");
        app.Tap("Pause");
        var pause = Game.Screens.pausePanel;
        Assert.True(pause.Find("Home")!.Middle().X > pause.Find("Resume")!.Middle().X, "The pause menu's Home is on the right.");
        app.Tap("Resume");
        app.Until(() => Game.Screens.endPanel.IsShown, "the end panel");
        var end = Game.Screens.endPanel;
        Assert.True(end.Find("Home")!.Middle().X > end.Find("Again")!.Middle().X, "Home comes first, on the right.");
        var score = Game.Screens.scoreText;
        // Single also demands that the count has exactly one picture beside it.
        Assert.True(score.Parent!.FindAll<Sprite>().Single().X > score.X, "A bare count leads with its picture from the right.");
    }

    [Fact]
    public void TheMusicIsOffUntilTheChildTurnsItOnAndStaysAsTheyLeftIt()
    {
        bot.Enter();
        var music = Stage.Find<AudioManager>()!.backgroundMusic;
        Assert.False(music.IsPlaying);

        app.Tap("Music");
        // The fallback is 1, so reading 0 proves that the tap wrote the key; music that is on is
        // stored as 0.
        Assert.Equal((true, 0), (music.IsPlaying, Store.GetInt("CT_music101", 1)));

        bot.Leave();
        bot.Enter();
        Assert.True(Stage.Find<AudioManager>()!.backgroundMusic.IsPlaying);
    }

    [Fact]
    public void EveryGroupOfThreeMinutesCanBePassedAndPausesNeverDoubleTheSpawns()
    {
        bot.Enter();
        app.Tap("Play");
        // The pauses come first, so that a spawn loop started again by any of them would run
        // through the whole three minutes that follow.
        for (var i = 0; i < 5; i++)
        {
            app.Tap("Pause");
            app.Tap("Resume");
        }

        // The bot steers inside the polled condition, which keeps it playing for as long as Within
        // waits. A game over would make the result true and fail the test.
        Assert.False(app.Within(180, () =>
        {
            bot.Steer(safely: true);
            return Stage.Find<Play.Collision>()!.gameIsOver;
        }));

        // About one spawn every two seconds gives some 90 in 180 seconds; a second loop running
        // alongside would go far beyond 95.
        Assert.InRange(app.Log.Count("firstRan"), 80, 95);
        // The small upper bound shows that obstacles leave the list again once spawned, instead of
        // piling up.
        Assert.InRange(Stage.Find<Spawner>()!.obstaclesList.Count, 1, 4);
        Assert.True(Stage.Find<ScoreManager>()!.score > 20 && Store.GetInt("Token") > 5);
    }

    [Fact]
    public void AWordPhaseGoesOnAfterACallThatCameBetweenItsWords()
    {
        bot.Enter();
        bot.ReachWord();
        app.Until(() => !GameBot.WordIsOpen, "the first word to end");

        // The call begins after one word has closed and before the next opens, so no open word is
        // there to be interrupted.
        CallAppUi.instance!.mApp.OnCallUpdate(true);
        Assert.False(app.Within(10, () => GameBot.WordIsOpen));
        CallAppUi.instance.mApp.OnCallUpdate(false);
        bot.FinishWords();

        Assert.Equal(3, app.Log.Count("continue to next word"));
        Assert.True(Game.Screens.endPanel.Active);
        Assert.False(Game.Screens.pausePanel.Active || GameBot.WordIsOpen);
    }

    [Fact]
    public void WhileWordsAreAskedBackAndPauseStayAndAPausedRecordingIsAskedAgainOnce()
    {
        app.SaysWhatIsShown();
        bot.Enter();
        bot.ReachWord();
        // Waiting for the recorder, and not just for the word, makes the pause fall within a
        // recording.
        app.Until(() => ProcessedVideoRecorder.isRecording, "the first recording");

        Assert.Equal(Kit.TopLeft, Sight.Tappable("Back")?.Middle());
        app.Tap("Pause");
        Assert.True(Game.Screens.pausePanel.Active);
        Assert.False(app.Within(10, () => GameBot.WordIsOpen || ProcessedVideoRecorder.isRecording));
        app.Tap("Resume");
        bot.FinishWords();

        Assert.Equal(3, app.Log.Count("continue to next word"));
        Assert.True(Game.Screens.endPanel.Active);
        var uploads = app.Uploads(3);
        // The count catches a paused recording that was uploaded as well as its repeat; the
        // distinct ids below catch a word that was asked twice in place of another.
        Assert.Equal(3, uploads.Count);
        Assert.Equal(3, uploads.Select(upload => upload.Summary.UtteranceID).Distinct().Count());
    }

    [Fact]
    public void ScreenArrowsSteerWhereThereIsNoTiltSensor()
    {
        bot.Enter();
        app.Tap("Play");
        app.Wait(6);
        var (key, before) = (Sight.Tappable("Left key")!, Stage.Find<PlayerMovement>()!.Angle);

        app.Touch(TouchPhase.Began, key.Middle());
        app.Wait(0.5);
        app.Touch(TouchPhase.Ended, key.Middle());
        // One more step lets the release be handled; a key still held after it would go on
        // steering.
        app.Step();

        Assert.NotEqual(before, Stage.Find<PlayerMovement>()!.Angle);
        Assert.False(Input.IsHeld(Key.Left));
    }

    [Fact]
    public void ASkinIsPaidForOnceAndOnlyWithEnoughTokens()
    {
        Store.SetInt("Token", 12);
        bot.Enter();
        app.Tap("Skins");

        // Skin3 is refused at 12 tokens, Skin2 is bought and leaves 2, Skin1 and Skin2 are then
        // put on without paying, and Skin3 is refused again. The stored Skin counts from zero, so
        // 1 means Skin2.
        foreach (var skin in (string[])["Skin3", "Skin2", "Skin1", "Skin2", "Skin3"]) app.Tap(skin);

        Assert.Equal((2, 1), (Store.GetInt("Token"), Store.GetInt("Skin")));
        Assert.Equal((1, 0), (Store.GetInt("Skin2Unlocked"), Store.GetInt("Skin3Unlocked")));
    }

    [Fact]
    public void ALogoutUnderTheBotIsReportedAsSuch()
    {
        bot.Enter();
        app.Tap("Play");
        // The modifier has to be set before the timeout is started, so that the logout comes while
        // the bot is still on its way to a word.
        SpeechSystem.timeoutModifier = SpeechSystem.timeoutBasicInterval - 1;
        SpeechSystem.instance!.StartTimeOut();

        var stopped = Assert.Throws<DriveException>(bot.ReachWord);

        Assert.Contains("logged out", stopped.Message);
    }
}
