using Zintavo.Platform.Device;
using Zintavo.Session;
using Zintavo.Speech.Companion;
using Zintavo.Speech.Hub;

namespace Zintavo.Speech.Enrolment;

/// <summary>Has the companion service take one sample of each word, and then switches the child's game mode.</summary>
public abstract class SampleRecorder : WordWalk
{
    static readonly Color Cyan = Color.Hex(0x22C7DB);

    SpeechSystem? hub;

    /// <summary>From the end of a sample to the next word.</summary>
    protected abstract float DELAY_HIDE { get; }

    public override void mpShow(
        Picture? img, string wordId, int planId, string utteranceId, string utterance, Sound? au, string wordText)
    {
        ss?.StopRecognition();
        base.mpShow(img, wordId, planId, utteranceId, utterance, au, wordText);
    }

    public override void setSpeechPanel()
    {
        if (isPause) return;
        Log.Info("YESS");
        mpHide();
        View.EnableButtons(false);
    }

    public override void mpHide()
    {
        View.SetBorder(Cyan, "check");
        Mixer.Play("ui/success");
        NextWordAfter(DELAY_HIDE);
        if (Remaining.Count == 0) newAcousticModel();
    }

    public override void tryAgain()
    {
        if (isPause) return;
        base.tryAgain();
        View.EnableButtons(false);
        Store.SetInt(InteractBridge.EndRecordKey, 0);
    }

    // The service stopped listening: the word is said again, and the buttons stay as they are, also while paused.
    public override void RestartRecognition()
    {
        Log.Info(nameof(RestartRecognition));
        base.RestartRecognition();
        base.SayWord();
    }

    // Both the server's receipt of the samples and the companion's new model say so, and one switch is enough.
    public override void readyNewModel()
    {
        if (ModeSwitch.IsSwitching) return;
        Log.Info(nameof(readyNewModel));
        ModeSwitch.Request();
        InteractBridge.DeleteModel(Config.BaseDir, Child.Id);
        Services.Find<Analytics>()?.Record("update_gamemode", ("user_code", Child.Id));
    }

    protected void SetUp()
    {
        hub = ss;
        hub?.onResultRecord += mpHide;
        hub?.onGetRequestFromServer += readyNewModel;
        hub?.beginNewLevel();
        View.speechText.TextOrder = TextOrder.AsGiven;
        Begin("Recorder");
    }

    protected override string ShownText(string wordText)
    {
        var shown = wordText.Split('_') is [not "" and var first, var second, ..] ? $"{first} {second}" : wordText;
        if (!Child.IsHebrew) return shown;
        Log.Info($"Word:{_word}");
        shown = FlipText.Reverse(shown);
        Log.Info($"Reversed:{shown}");
        return shown;
    }

    protected override void SayWord()
    {
        base.SayWord();
        View.EnableButtons(true);
    }

    protected void StartSample()
    {
        ss?.StartRecordingAcousticModel(_word, _id);
        Store.SetFloat(InteractBridge.EndRecordKey, 1);
        bridge?.startRecord(_word, _id);
    }

    protected override void StopListening()
    {
        ss?.StopRecognition();
        bridge?.stopRecord();
    }

    protected override void OnDestroy()
    {
        hub?.onResultRecord -= mpHide;
        hub?.onGetRequestFromServer -= readyNewModel;
        base.OnDestroy();
    }

    void newAcousticModel()
    {
        ss?.generateAcousticModel();
        View.ShowNewModelPanel();
        bridge?.startZipWords();
    }
}
