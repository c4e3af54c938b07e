using Zintavo.Call;
using Zintavo.Session;

namespace Zintavo.Speech.Enrolment;

/// <summary>The sample recorder that waits for its start button.</summary>
public sealed class RecorderAcousticModel : SampleRecorder
{
    const float DELAY_BETWEEN_RECOGNITION = 2.5f;

    public Node? startPanel { get; set; }

    /// <summary>The counter's template, with the markers "[count]" and "[total]".</summary>
    public string counterWords { get; set; } = Child.Reads("Word [count] of [total]", "מילה [count] מתוך [total]");

    public Label counterWordsLabel => View.counterWords;

    protected override float DELAY_HIDE => 0.5f;

    protected override string CounterText =>
        counterWords.Replace("[count]", $"{counterWord}").Replace("[total]", $"{counts}");

    public void StartRecorder()
    {
        startPanel?.Active = false;
        SetUp();
        CallAudioMode.SetModeNormal();
    }

    public void LoadGames()
    {
        // The words that were recorded have left the list, and the games need them all.
        if (UserObject.instance is { usr: { } child } session) child.GenerateWordsList(session.GetWordsData());
        Stage.Load("GameScene");
    }

    protected override void OnStart()
    {
        startPanel?.Active = true;
        counterWordsLabel.Text = "";
    }

    protected override IEnumerable<Wait> OpenWindow()
    {
        StartSample();
        yield return Wait.Seconds(DELAY_BETWEEN_RECOGNITION);
        View.SetBorder(Green);
    }
}
