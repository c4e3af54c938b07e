/*
 * Checks text and pixels. Bidi and Label are asked directly, with no stage running. The edge test
 * needs a TestStage, because it captures the scene from an offscreen display and decodes the image
 * to read single pixels.
 */
using SkiaSharp;

namespace Zintavo.Engine.Tests;

public class DrawingTests
{
    [Theory]
    [InlineData("Level 12", "Level 12")]
    [InlineData("שלום!", "!םולש")]
    [InlineData("שלב 12 (קל)", "(לק) 12 בלש")]
    [InlineData("היי Ann Lee, עוד 1:30", "1:30 דוע ,Ann Lee ייה")]
    public void HebrewIsTurnedRoundAndDigitsAndLatinAreNot(string reading, string display) =>
        Assert.Equal(display, Bidi.ToDisplay(reading));

    [Fact]
    public void ALabelWrapsThenShrinksToItsSizeAndReadsTagsOnlyWhenRich()
    {
        var label = new Label("<color=#FF0000>one</color> two three <b>four</b> five", 60, Color.Black) { LeastFontSize = 20 }
            .Sized(200, 90);

        Assert.Equal("one two three four five", label.PlainText);
        // The text must shrink below 60 without reaching the least size of 20, and a height of at
        // least two font sizes proves that it wrapped.
        Assert.InRange(label.ShownFontSize, 21, 59);
        Assert.InRange(label.TextSize.X, 100, 200);
        Assert.InRange(label.TextSize.Y, 2 * label.ShownFontSize, 90);

        label.Rich = false;
        Assert.StartsWith("<color", label.PlainText);
    }

    /// <summary>
    /// The view keeps 16:10: at 1600 by 800 it is 1280 wide, which leaves (1600 - 1280) / 2 = 160
    /// black pixels at the side.
    /// </summary>
    [Theory]
    [InlineData(1280, 800, 0)]
    [InlineData(2560, 1600, 0)]
    [InlineData(1600, 800, 160)]
    public void AnEdgeIsOnePixelSharpAtEveryWindowSize(int width, int height, int margin)
    {
        var halves = Picture.Drawn("Halves", new Vector2(2, 1), canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.Red };
            canvas.DrawColor(SKColors.White);
            canvas.DrawRect(1, 0, 1, 1, paint);
        });
        using var stage = new TestStage(new OffscreenDisplay(width, height),
            () => new Sprite(halves, Screen.Width, Screen.Height) { Stretch = true }.At(Screen.Centre));

        using var shot = SKBitmap.Decode(stage.Host.Options.Display.Capture(Stage.Root));

        // No blended pixel may lie between the colours: at width 1280, 639 is white and 640 is
        // red.
        Assert.Equal((SKColors.White, SKColors.Red), (shot.GetPixel(width / 2 - 1, 9), shot.GetPixel(width / 2, 9)));
        Assert.Equal(SKColors.White, shot.GetPixel(margin, 9));
        if (margin > 0) Assert.Equal(SKColors.Black, shot.GetPixel(margin - 1, 9));
    }
}
