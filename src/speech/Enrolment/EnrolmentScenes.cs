using Zintavo.Session;
using Zintavo.Session.Logging;
using Zintavo.Speech.Enrolment.Older;

namespace Zintavo.Speech.Enrolment;

/// <summary>The scenes that a child in game mode 1 or 5 goes through before the games.</summary>
public static class EnrolmentScenes
{
    public const string Recorder = "Recorder";
    public const string Tester = "AutoReconizer";

    // The ways out lie over every panel, so that no failure can trap the child.
    const int OverThePanels = 1;
    const float GamesGap = 116;

    public static IReadOnlyList<SceneEntry> All { get; } =
    [
        new(Recorder, BuildRecorder),
        new(Tester, () => Around(new RecognitionTester())),

        // No path of the app leads to this one.
        new(nameof(RecorderAcousticModel_SpeechSystem), () => Around(new RecorderAcousticModel_SpeechSystem())),
    ];

    static Node BuildRecorder()
    {
        var recorder = new RecorderAcousticModel();
        recorder.startPanel = new Panel("Start panel", 720, 520)
        {
            Kit.Noto("studio-microphone", 150).At(0, -150).Bobbing(),
            Kit.Text(Child.Reads("Listen to each word,\nthen say it!", "מקשיבים למילה,\nואז אומרים אותה!"), 48, 640, 140)
                .At(0, 5),
            Kit.PlayButton(recorder.StartRecorder).At(0, 160).Breathing(),
        };
        return Around(recorder).With(
            recorder.startPanel,
            // Beside the other way out, far from the buttons of the samples, so that no child skips them by mistake.
            Kit.Round("Games", "levels", Palette.Navigate, recorder.LoadGames).At(Kit.TopLeft + new Vector2(GamesGap, 0))
                .Ordered(OverThePanels));
    }

    static Node Around(WordWalk walk)
    {
        var log = new LogWindow();
        log.setActive(UserObject.instance?.usr is { developer_mode: true });
        return new Node
        {
            walk,
            (walk.View = new WalkView(walk)),
            Kit.BackButton(walk.Logout).Named("Logout").Ordered(OverThePanels),
            log,
        };
    }
}
