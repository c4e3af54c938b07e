/*
 * Runs the ready-made widgets on a test stage: buttons, counters, fields, a drop-down, fades and
 * screen keys. Each test puts nodes into the scene, feeds clicks, touches, typing or background
 * changes through the stage, and lets frames or seconds pass before it looks at the nodes again.
 * That wait matters, as layout, tweens and input are checked only after the stage has advanced.
 * xUnit makes a new instance for each test, so the stage and the list of opened addresses start
 * afresh.
 */
using Zintavo.Platform.Device;

namespace Zintavo.Ui.Tests;

public sealed class WidgetTests : IDisposable
{
    /// <summary>
    /// Being a list itself, it keeps the addresses in the order of opening and can be compared
    /// directly with an expected array.
    /// </summary>
    sealed class Browser : List<string>, IBrowser
    {
        public void Open(string address) => Add(address);
    }

    readonly Browser opened = [];
    readonly TestStage stage = new();

    /// <summary>
    /// Field initialisers run before this body, so the stage already exists and its browser is
    /// replaced before a test can click.
    /// </summary>
    public WidgetTests() => stage.Host.Options.Services.Set<IBrowser>(opened);

    public void Dispose() => stage.Dispose();

    [Fact]
    public void CaptionsReadAtFourAndAHalfToOneOnEveryButtonColourAndStayOnTheirReadingSide()
    {
        Color[] colours = [Palette.Navigate, Palette.Go, Palette.Again, Palette.Dragon, Palette.Stop, Palette.Gold];
        foreach (var colour in colours)
        {
            var pill = Stage.Scene.Put(Kit.Pill("Play", "play", colour, null));
            foreach (var usable in new[] { true, false })
            {
                pill.Interactable = usable;
                // The face is read from the box inside the pill, because it may differ from the
                // pill's own colour, which must stay as given.
                var face = pill.Children.OfType<Box>().First().Color;
                // Parsing the hex text back, without its leading sign, gives the colour rounded to
                // whole bytes, so rounding cannot hide a contrast just below 4.5.
                var bytes = Color.Hex(uint.Parse(face.ToHex()[1..], System.Globalization.NumberStyles.HexNumber));
                var caption = pill.Caption!.Color;
                Assert.True(Palette.Contrast(caption, bytes) >= 4.5f, $"{caption.ToHex()} on {face.ToHex()} for {colour.ToHex()}");
                Assert.Equal(caption, pill.Icon.Color);
            }
            pill.Interactable = true;
            // Gold keeps its colour and takes ink; the others keep white on a face only as dark as it must be.
            Assert.Equal(colour == Palette.Gold, pill.Caption!.Color == Palette.Ink);
            Assert.Equal(colour, pill.Color);
            Assert.True(pill.Icon.X < 0);

            // Hebrew text turns the reading side. The icon starts left of the middle (X below 0)
            // and must be right of it after the next frames.
            pill.Caption!.Text = "שחק";
            stage.Frames();
            Assert.True(pill.Icon.X > 0 && pill.Caption.X < 0);
        }
    }

    [Fact]
    public void ACountersPictureLeadsItsTextFromTheSideItIsReadFrom()
    {
        var counter = Stage.Scene.Put(Kit.Counter("star", 280, out var label, "Score: 0"));
        var picture = counter.Children.OfType<Sprite>().Single();
        Assert.True(picture.X < 0 && label.X > 0);

        label.Text = "ניקוד: 0";
        stage.Frames();
        Assert.True(picture.X > 0 && label.X < 0);

        // A bare count is read the way the screen is.
        label.Text = "1 / 3";
        stage.Frames();
        Assert.True(picture.X < 0 && label.X > 0);
        // This setting is static and outlives the stage, so it is put back in the finally block
        // even when the assertion fails; otherwise later tests would lay out from the right.
        ReadingSide.ScreenFromRight = static () => true;
        try
        {
            stage.Frames();
            Assert.True(picture.X > 0 && label.X < 0);
        }
        finally
        {
            ReadingSide.ScreenFromRight = static () => false;
        }
    }

    [Fact]
    public void ASlideInStartsAsideOvershootsAndIsPutBackWhenHidden()
    {
        var node = Stage.Scene.Put(new Node { new tweens(Tweenbuttons.bringToTop) }.At(100, 100));
        // The slide begins 40 short of its place, runs past 100, and hiding it midway must restore
        // exactly 100.
        Assert.Equal(60, node.Y);
        stage.Seconds(0.8f);
        Assert.True(node.Y > 100);

        node.Active = false;
        stage.Frames();

        Assert.Equal(new Vector2(100, 100), node.Position);
    }

    [Theory]
    [InlineData(false, "app", "web")]
    [InlineData(true, "app")]
    public void TheWebAddressIsOpenedOnlyWhenNoAppTookTheScreen(bool appOpens, params string[] expected)
    {
        Stage.Scene.Add(new Node { new OpenUrl("web", "app") }.Sized(100, 100).At(200, 200));

        stage.Click(200, 200);
        stage.Frames(2);
        // True and then false plays an app that covers the screen and is left again. With false
        // twice nothing covered it, so the web address must follow the app's.
        stage.Host.SetBackground(appOpens);
        stage.Host.SetBackground(false);
        stage.Seconds(1);

        Assert.Equal(expected, opened);
    }

    [Theory]
    [InlineData(299, 399, true)]
    [InlineData(300, 100, false)]
    [InlineData(100, 400, false)]
    public void ATouchBesideOrBelowTheOptionsClosesThem(float x, float y, bool stays)
    {
        // The panel covers 0 to 300 by 0 to 400 with the far edges outside: 299, 399 keeps it
        // open, while x = 300 or y = 400 closes it.
        var (panel, close) = (new Node().Sized(300, 400), new Node());
        Stage.Scene.Add(panel.With(new OptionsPanelController(panel, close).As(out var options),
            new Callbacks { Update = options.CheckTouchArea }));

        stage.Click(x, y);
        stage.Frames(2);

        Assert.Equal((stays, stays), (panel.Active, close.Active));
    }

    [Fact]
    public void WhatFadedOutTakesNoTapsAndACrossFadeCleansUp()
    {
        var clicks = 0;
        var group = Stage.Scene.Put(new Node("Group") { Kit.PlayButton(() => clicks++).At(200, 200) });

        foreach (var fadeIn in (bool[])[false, true])
        {
            Fading.ImagesAndTextFade(group, 0.2f, fadeIn);
            // The tap comes right after each fade is started. Of the two taps only one may count,
            // and the group must end fully opaque.
            stage.Click(200, 200);
            stage.Seconds(0.5f);
        }
        Assert.Equal((1, 1f), (clicks, group.Alpha));

        Fading.SceneObjectsFadeInOut(group, 1);
        Assert.NotNull(Stage.Find("GroupfadeClone")!.Find<Sprite>());
        stage.Seconds(3.1f);
        Assert.Null(Stage.Find("GroupfadeClone"));
    }

    [Fact]
    public void FieldsTakeTypingInTurnAndADropDownItsChoice()
    {
        var (name, password) = (Kit.Field("Name", "").At(300, 100), Kit.Field("Password", "", password: true).At(300, 200));
        var list = Kit.DropDown("List", 300, "One", "Two").At(300, 300);
        Stage.Scene.Add([name, password, list]);

        stage.Click(300, 100);
        foreach (var text in (string[])["<b>Ann", "secret"])
        {
            stage.Frames(2);
            stage.Host.Input.Type(text);
            // Tab hands the typing on to the next field, so the second text lands in the password
            // without another click.
            stage.Host.Input.SetKey(Key.Tab, true);
            stage.Host.Input.SetKey(Key.Tab, false);
        }
        stage.Frames(2);
        stage.Click(300, 300);
        stage.Frames(4);
        stage.Click(300, 444);
        stage.Frames(4);

        // Markup typed by a user must be kept as plain characters, and Selected counts from 0, so
        // "Two" is 1.
        Assert.Equal(("<b>Ann", "secret", 1), (name.Text, password.Text, list.Selected));
        Assert.DoesNotContain(Stage.FindAll<Label>(), label => label.Text.Contains("secret"));
    }

    [Fact]
    public void AKeyOnTheScreenIsHeldWhileTouchedAndLetGoWhenItVanishes()
    {
        var key = Stage.Scene.Put(ScreenKey.Button(Key.Left, "back").At(200, 200));

        stage.Host.Input.Touch(TouchPhase.Began, new Vector2(200, 200));
        stage.Frames(2);
        Assert.True(Input.IsHeld(Key.Left) && Input.Tilt.X < 0);
        stage.Host.Input.Touch(TouchPhase.Ended, new Vector2(200, 200));
        stage.Frames(2);
        Assert.False(Input.IsHeld(Key.Left));

        stage.Host.Input.Touch(TouchPhase.Began, new Vector2(200, 200));
        stage.Frames(2);
        // No end of the touch is sent here: hiding the key must release it by itself, or it would
        // stay held.
        key.Active = false;
        stage.Frames(2);
        Assert.False(Input.IsHeld(Key.Left));
    }
}
