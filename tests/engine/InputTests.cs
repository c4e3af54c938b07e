/*
 * Feeds touches and keys straight into the host's input between the frames of a TestStage. The
 * tests queue events, step frames to have them handled, and then compare what the handlers
 * recorded. Positions are screen pixels, with y downwards.
 */
namespace Zintavo.Engine.Tests;

public class InputTests
{
    [Fact]
    public void ClicksAndKeysQuickerThanAFrameAreNeverLost()
    {
        using var stage = new TestStage();
        var (clicks, presses) = (0, 0);
        var button = Stage.Scene.Put(new Button("Go", 100, 100, () => clicks++).At(200, 200));
        // Both queries must hold in the same frame, although the key is already up again before
        // that frame begins.
        button.Add(new Callbacks { Update = () => presses += Input.WasPressed(Key.Space) && Input.IsHeld(Key.Space) ? 1 : 0 });

        for (var i = 0; i < 5; i++) stage.Click(200, 200);
        stage.Host.Input.SetKey(Key.Space, true);
        stage.Host.Input.SetKey(Key.Space, false);
        stage.Seconds(1);

        Assert.Equal((5, 1), (clicks, presses));
        Assert.Equal(Vector2.One, button.Scale);
    }

    [Fact]
    public void ATouchGoesToWhatIsInFrontAlsoUnderACamera()
    {
        using var stage = new TestStage();
        var tapped = new List<string>();
        // Four units are half the screen's height, so a unit is 800 / 8 = 100 pixels, and (740,
        // 200) is 1 right of and 2 above the centre: (11, 2).
        var world = new WorldCamera(4) { LookAt = new Vector2(10, 0) };
        world.Add(new Node().Sized(1, 1).At(11, 2).OnTap(() => tapped.Add("thing")));
        var veil = new Node().Sized(Screen.Width, Screen.Height).At(Screen.Centre).Blocking();
        // The veil is added later and so lies in front: it takes the first click, and only the
        // second reaches the thing.
        Stage.Scene.Add([world, veil]);

        stage.Click(740, 200);
        stage.Frames(2);
        veil.Active = false;
        stage.Click(740, 200);
        stage.Frames(2);

        Assert.Equal(["thing"], tapped);
        Assert.Equal(0, Vector2.Distance(new Vector2(11, 2), world.ScreenToWorld(new Vector2(740, 200))), 0.001);
    }

    [Fact]
    public void DraggingAListScrollsItInsteadOfClicking()
    {
        using var stage = new TestStage();
        var clicked = new List<int>();
        var rows = Grid.Column(0).With(Enumerable.Range(0, 10).Select(i => new Button($"{i}", 200, 100, () => clicked.Add(i))));
        var view = Stage.Scene.Put(new ScrollView(200, 300, rows).At(100, 150));
        stage.Frames();

        stage.Host.Input.Touch(TouchPhase.Began, new Vector2(100, 250));
        stage.Host.Input.Touch(TouchPhase.Moved, new Vector2(100, 50));
        stage.Seconds(1);
        stage.Host.Input.Touch(TouchPhase.Ended, new Vector2(100, 50));
        // The drag moved the rows up by 200, so y 50 now shows row (50 + 200) / 100 = 2; y 350 is
        // below the view, which ends at 300, and must hit nothing.
        stage.Click(100, 50);
        stage.Click(100, 350);
        stage.Seconds(1);

        Assert.Equal(200, view.Offset.Y, 1.0);
        Assert.Equal([2], clicked);
    }
}
