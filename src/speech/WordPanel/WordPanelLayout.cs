using Zintavo.Session;
using Zintavo.Speech.Recorder;

namespace Zintavo.Speech.WordPanel;

public static class WordPanelLayout
{
    public const string NextButton = "Next word";
    public const string RepeatButton = "Repeat word";

    /// <summary>The word panel, and beside it the engine's notice, which also shows while the panel is closed.</summary>
    public static IEnumerable<Node> Build()
    {
        MainPanel panel = null!;
        var root = new Panel("Word panel", 560, 660) { Order = MainPanel.Order };
        root.Card.Y = -34;
        root.With(
            new Box(500, 330, Color.Hex(0xDCEFFF), 26).At(0, -170),
            new Sprite((Picture?)null, 440, 300).At(0, -170).As(out var image),
            new Label("", 84, Palette.Ink) { new TextPanelPlacer() }.Sized(510, 110).At(0, 60).As(out var word),
            new PhonemeLine().At(0, 162).As(out var phonemes),
            Kit.Noto("smiling-face-with-smiling-eyes", 72).At(200, -285).Hidden().As(out var detected),
            // The word again, then the way on, read in the child's order.
            new Node("Manual panel")
            {
                Kit.Round(RepeatButton, "again", Palette.Again, () => panel.repeatWord(), 104)
                    .At(ReadingOrder.Across(-176), 0).Hidden().As(out var repeat),
                new MicrophoneIcon(() => ProcessedVideoRecorder.instance?.Loudness ?? 0).As(out var microphone),
                Kit.Round(NextButton, "next", Palette.Go, () => panel.hideMe(), 104).PointingOn()
                    .At(ReadingOrder.Across(176), 0).Hidden().As(out var next),
                AgainMark().At(ReadingOrder.Across(-176), 0).As(out var again),
            }.At(0, 296).As(out var manual),
            Notice("camera", Child.Reads("Let the camera see your face!", "בואו נסתכל אל המצלמה!")).As(out var faceNotice)
                .With(Kit.Round("OK", "check", Palette.Go, () => panel.ClickOKOnFaceDetectionErrorMessage()).At(0, 130)));

        var engineNotice = Notice("wrench", Child.Reads(
            "Oops, something went wrong. Let's go on with the game!", "אופס, משהו השתבש. בואו נמשיך לשחק!"));
        root.Add(panel = new MainPanel
        {
            image = image,
            bg = root.Card,
            wordLabel = word,
            phonemeLine = phonemes,
            detectedImage = detected,
            manualPanel = manual,
            manualMicIcon = microphone,
            manualNextButton = next,
            manualRepeatButton = repeat,
            faceDetectionErrorPanel = faceNotice,
            sonaKitErrorMessagePanel = engineNotice,
            againMark = again,
        });
        return [root, engineNotice.Named("Engine notice").At(Screen.Width / 2, 150).Ordered(MainPanel.Order + 2)];
    }

    /// <summary>The repeat button's arrow in the button's place, which nobody needs to press: the word comes again by
    /// itself. It has no disc, as everything round with a picture on it is a button.</summary>
    static Node AgainMark()
    {
        const float Size = 96, BreathSeconds = 1.2f;
        // Raised a little, so that the arrow lies on the card rather than across its edge.
        var mark = new Node("Again mark") { Kit.Icon("again", Size).Colored(Palette.Again).At(0, -16) }.Hidden();
        new Tween(mark, BreathSeconds, Ease.QuadInOut, t => mark.Scale = new Vector2(1 + 0.08f * t)).PingPong();
        return mark;
    }

    /// <summary>The picture leads the message, on the side from which it is read.</summary>
    static Node Notice(string noto, string text) =>
        new Box(760, 150, Palette.Card, 36) { Lip = 8, Border = 6, BorderColor = Palette.Gold }
        .With(Kit.Noto(noto, 96).At(ReadingOrder.Across(-300), 0), Kit.Text(text, 36, 560, 130).At(ReadingOrder.Across(60), 0));
}
