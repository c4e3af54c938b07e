using Zintavo.Session.Localization;
using Zintavo.Speech.Recognition;

namespace Zintavo.Speech.Enrolment;

/// <summary>The recognition test: the companion service judges each word, and the frame takes the colour of its result.</summary>
public sealed class RecognitionTester : WordWalk
{
    const float ResultSeconds = 3;
    const float LeaveSeconds = 5;

    // The palette's colours, each with its own mark. A word that the service did not judge has a state of its own.
    static readonly Dictionary<int, (Color Color, string Mark)> Results = new()
    {
        [FeedbackScore.GOOD] = (Palette.Go, "check"),
        [FeedbackScore.MEDIUM] = (Palette.Gold, "speech/nearly"),
        [FeedbackScore.BAD] = (Palette.Again, "speech/notyet"),
        [FeedbackScore.NONE] = (Palette.Navigate, "help"),
    };

    public override void mpHide(string word, string p, string score)
    {
        if (!int.TryParse(p, out var code)) return;
        if (Results.TryGetValue(code, out var result)) View.SetBorder(result.Color, result.Mark);
        Mixer.Play(code == FeedbackScore.GOOD ? "ui/success" : "ui/pop");
        mpHide();
        if (Remaining.Count > 0) return;

        View.ShowNewModelPanel();
        bridge?.startZipWords();
        ModeSwitch.Request();
    }

    public override void mpHide() => NextWordAfter(ResultSeconds);

    public override void setSpeechPanel()
    {
        Log.Info("YESS");
        mpHide();
    }

    protected override void OnStart()
    {
        ModeSwitch.LeaveSeconds = LeaveSeconds;
        Begin("Recognition Test");
    }

    protected override void sendNewWord()
    {
        if (Remaining.Count == 0) return;
        base.sendNewWord();
        if (LEManager.GetLocString(_id) is { Length: > 0 } text) bridge?.initGrammarDictionary(text.ToLowerInvariant());
    }

    protected override string ShownText(string wordText) => _word;

    protected override IEnumerable<Wait> OpenWindow()
    {
        View.SetBorder(Green);
        bridge?.sendWord(LEManager.GetLocString(_id) ?? "", _id);
        yield break;
    }

    protected override void StopListening() => bridge?.stopRec();
}
