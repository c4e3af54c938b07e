/*
 * Plays the painting game through a simulated app and checks its fills, strokes, undo, magnifying
 * glass, word breaks and music. The constructor already enters the game and taps Play, so each
 * test starts where a picture is chosen. Touches are given in page coordinates and shifted by
 * Corner onto the screen, while PaintAt reads the colours straight from the sheet's paint bitmap
 * in page coordinates. A schedule has to be set before a picture is tapped, because the tests
 * expect it to hold from that moment.
 */
using SkiaSharp;
using Zintavo.Drive;
using Zintavo.Drive.Bots;
using Zintavo.Games.WordGames.Painting.Colouring;
using Zintavo.Games.WordGames.Painting.Play;
using Zintavo.Session;
using Zintavo.Session.Records;
using Zintavo.TestSupport;

namespace Zintavo.Games.WordGames.Painting.Tests;

public sealed class PaintingTests : IDisposable
{
    /// <summary>
    /// The page's top left on the screen: page point (380, 440) is touched at (520, 460).
    /// </summary>
    static readonly Vector2 Corner = new(140, 20);
    /// <summary>
    /// Alpha comes first in these values. Red is also the colour in hand when a picture is opened,
    /// so tests that fill without choosing expect it.
    /// </summary>
    static readonly SKColor Red = new(0xFFF0433A), Blue = new(0xFF2F6FE0);

    readonly TestApp app = new();
    readonly GameBot bot;

    public PaintingTests()
    {
        app.Login("Maya");
        bot = GameBot.For(app, 9);
        bot.Enter();
        app.Tap("Play");
    }

    static PaintingGameManager Game => Stage.Find<PaintingGameManager>()!;

    public void Dispose() => app.Dispose();

    static SKColor PaintAt(int x, int y) => Stage.Find<DrawingArea>()!.Sheet!.Paint!.Bitmap.GetPixel(x, y);

    static void Schedule(int interval, int words)
    {
        var parameters = DataManager.instance!.selectedGameData!;
        parameters.GetGameParamByName("PracticeInterval")!.param_value = interval;
        parameters.GetGameParamByName("WordsForPractice")!.param_value = words;
    }

    /// <summary>
    /// The wait gives the fill time to appear before a test reads pixels.
    /// </summary>
    void TapPage(int x, int y)
    {
        app.Tap(Corner + new Vector2(x, y));
        app.Wait(0.5);
    }

    [Fact]
    public void InHebrewTheStartOverQuestionReadsFromTheRight()
    {
        bot.Leave();
        UserObject.instance!.usr!.language_id = LanguageId.Hebrew;
        bot.Enter();
        app.Tap("Play");
        app.Tap("house");
        app.Tap("Clear");

        Assert.True(Sight.Tappable("No")!.Middle().X > Sight.Tappable("Yes")!.Middle().X, "No, the first, is on the right.");
    }

    [Fact]
    public void AFillEndsUnderItsLinesCanBeUndoneAndStaysWithItsPicture()
    {
        app.Tap("house");
        TapPage(380, 440);
        // The wall's left line is six pixels wide around x = 320.
        Assert.Equal([SKColors.White, Red, Red, SKColors.White],
            new[] { PaintAt(316, 400), PaintAt(322, 400), PaintAt(640, 440), PaintAt(490, 440) });

        app.Tap("Blue");
        TapPage(380, 440);
        Assert.Equal(Blue, PaintAt(380, 440));
        app.Tap("Clear");
        app.Tap("Yes");
        Assert.Equal(SKColors.White, PaintAt(380, 440));
        // The first undo takes back the clearing and the second takes back the blue, which leaves
        // the red that is expected when the house is opened again.
        app.Tap("Undo");
        app.Tap("Undo");

        app.Tap("Back");
        app.Tap("fish");
        Assert.Equal(SKColors.White, PaintAt(380, 440));
        app.Tap("Back");
        app.Tap("house");
        Assert.Equal(Red, PaintAt(380, 440));
    }

    [Fact]
    public void OnTheBlankPageTheChildsOwnStrokeBoundsAFillWithoutAFringe()
    {
        app.Tap(Sheet.Blank);
        app.Tap("ThinBrush");
        // The stroke runs from edge to edge at a slant and crosses y = 280 near x = 463. Every
        // pixel from 0 to 459 must therefore be red, right up to the stroke, and x = 800 lies
        // beyond it.
        app.Drag(Corner + new Vector2(400, 1), Corner + new Vector2(530, 580), 0.3);
        app.Tap("Fill");
        TapPage(100, 100);

        Assert.All(Enumerable.Range(0, 460), x => Assert.Equal(Red, PaintAt(x, 280)));
        Assert.Equal(SKColors.White, PaintAt(800, 280));
    }

    [Fact]
    public void WhileAStrokeIsDrawnTheGlassShowsThePaintUnderTheFingerEnlarged()
    {
        // Looked up anew at each call, so every check reads the glass as it stands then.
        static Node Glass() => Stage.Find("Cursor zoom")!;
        static SKColor Lens(int x, int y) => ((RenderTarget)Glass().Find<Sprite>()!.Picture!).Bitmap.GetPixel(x, y);
        app.Tap("house");
        TapPage(380, 440);
        app.Tap("ThinBrush");
        app.Tap("Blue");

        app.Touch(TouchPhase.Began, Corner + new Vector2(400, 430));
        app.Touch(TouchPhase.Moved, Corner + new Vector2(420, 430));
        app.Touch(TouchPhase.Stationary, Corner + new Vector2(420, 430));
        // The glass is drawn on a worker, and shows a frame or more after the finger has come.
        app.Until(() => Glass().Active && Glass().Position == Corner + new Vector2(420, 300), "the glass over the finger");
        // Twice enlarged around the finger: the stroke, which so far ends at 410, and the red wall twenty pixels below it.
        Assert.Equal((true, Blue, Red), (Glass().Active, Lens(45, 75), Lens(45, 115)));

        app.Touch(TouchPhase.Ended, Corner + new Vector2(420, 430));
        Assert.False(Glass().Active);
    }

    [Fact]
    public void TheServersScheduleIsKeptAlsoWhenAPauseComesBeforeAWordIsShown()
    {
        Schedule(interval: 7, words: 2);
        app.SaysWhatIsShown();
        app.Tap("cat");

        // Together the two waits bracket the seven seconds: no break within 6.5, but one before
        // 7.5.
        Assert.False(app.Within(6.5, () => Game.InBreak));
        Assert.True(app.Within(1, () => Game.InBreak));
        app.SetBackground(true);
        app.SetBackground(false);
        bot.FinishWords();

        Assert.Equal(2, app.Uploads(2).Select(upload => upload.Summary.UtteranceID).Distinct().Count());
        // After the words the interval starts over, so the next break must not come early either.
        Assert.False(GameBot.WordIsOpen || app.Within(6.5, () => Game.InBreak));
        Assert.True(Stage.Find<DrawingArea>()!.Sounds.Enabled);
        bot.Leave();
    }

    [Fact]
    public void TheMusicIsOffFromTheFirstScreenUntilTheChildTurnsItOn()
    {
        // Music is told from other sounds by its looping, so a short effect that happens to play
        // does not count.
        static bool MusicPlays() => Stage.FindAll<AudioSource>().Any(source => source is { Loop: true, IsPlaying: true });
        Assert.False(MusicPlays());

        app.Tap("cat");
        app.Tap("Music");

        Assert.Equal((true, 0), (MusicPlays(), Store.GetInt("PG_music101", 1)));
    }

    /// <summary>
    /// An interval of zero or less becomes 60. For the words only a negative number is replaced, by
    /// 3; zero is kept and means no words.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 60, 3)]
    [InlineData(-5, 0, 60, 0)]
    public void SenselessParametersTakeTheirDefaults(int interval, int words, int expectedInterval, int expectedWords)
    {
        Schedule(interval, words);

        app.Tap("cat");

        Assert.Equal((expectedInterval, expectedWords), (Game.practiceInterval, Game.wordsForPractice));
    }
}
