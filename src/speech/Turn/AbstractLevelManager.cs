using Zintavo.Session;
using Zintavo.Speech.DataSets;
using Zintavo.Speech.Dragon;
using Zintavo.Speech.FaceCheck;
using Zintavo.Speech.Hub;
using Zintavo.Speech.Recognition;
using Zintavo.Speech.Recorder;
using Zintavo.Speech.WordPanel;

namespace Zintavo.Speech.Turn;

/// <summary>
/// The base of every scene's word controller. The controller starts a recording; this class takes it from the recorder's
/// stop to the verdict, the data set and the dragon, and hands the decision back through the virtual operations.
/// </summary>
public abstract class AbstractLevelManager : Component
{
    const float SecondsBetweenDragonChecks = 0.2f;

    public Node? howToButtton;
    public MainPanel mp = null!;

    /// <summary>A word is open.</summary>
    public bool wordPanelWasActive;

    public bool canHidePanel;
    public bool canProcessFeedback;

    Routine? feedback;

    // The child was taken away after speaking: the utterance is still judged and sent, but its verdict is not shown.
    bool interrupted;

    /// <summary>An utterance is not yet in its data set, so the engine's record must not be replaced.</summary>
    public bool IsBusy => !ProcessedVideoRecorder.finishWritingFile || feedback is { IsRunning: true };

    public virtual void ExitFromLevel()
    {
        DetachFromRecorder();
        ProcessedVideoRecorder.CancelRecording(this);
    }

    public abstract void delayHideMP(bool isShow);

    public virtual void MoveToNextWord() { }

    public virtual void mpHide(string word, string p, string score) { }

    public virtual void mpHide() { }

    public virtual void mpShow(Picture? img, string wordId, int planId, string utteranceId, string utterance, Sound? au,
        string wordText)
    { }

    public virtual void setSpeechPanel() { }

    public abstract void tryAgain();

    public virtual void readyNewModel() { }

    public virtual void RestartRecognition() { }

    public virtual void ClearRecognition() { }

    public virtual void StartSendData(string data, string requestName) { }

    public virtual void ClearSendData() { }

    public virtual void SendlogDetailedScoring(string action, string uiFeedback) { }

    public void StartRecordingUI() => mp.ShowMicOn();

    public void StopRecordingUI() => mp.ShowMicOff();

    /// <summary>Attaches the three handlers to the recording that has just started, each once.</summary>
    public void AttachToRecorder()
    {
        RemoveHandlers();
        interrupted = false;
        ProcessedVideoRecorder.onFinishRecordingAudio += OnFinishRecordingAudio;
        ProcessedVideoRecorder.onFinishRecordingVideo += OnFinishRecordingVideo;
        ProcessedVideoRecorder.onStopRecording += OnStopRecording;
    }

    /// <summary>
    /// Lets go of the recorder. A word that was said to its end still gets its data set, but calls nothing back.
    /// </summary>
    public void DetachFromRecorder()
    {
        interrupted = true;
        if (!ProcessedVideoRecorder.IsStopping) RemoveHandlers();
    }

    /// <summary>Drops a running recording with its mask, and a running face check.</summary>
    public void CancelListening()
    {
        interrupted = true;
        ProcessedVideoRecorder.CancelRecording(this);
        DetachFromRecorder();
        InGameFaceAnalyzer.StopFaceAnalyzeAndMask();
        InGameFaceAnalyzer.CancelEvaluateForFace();
    }

    public void OnStopRecording()
    {
        Log.Info(nameof(OnStopRecording));
        ProcessedVideoRecorder.onStopRecording -= OnStopRecording;
        StopRecordingUI();
        canProcessFeedback = false;
    }

    public void OnFinishRecordingAudio(string audioFileName, int endStreamResult)
    {
        Log.Info($"OnFinishRecordingAudio: {audioFileName} endStreamResult: {endStreamResult}");
        ProcessedVideoRecorder.onFinishRecordingAudio -= OnFinishRecordingAudio;
        StopRecordingUI();
        InGameFaceAnalyzer.StopFaceAnalyzeAndMask();
        var fetching = Stage.Lasting.StartRoutine(Verdict.Fetch(audioFileName, endStreamResult));
        Stage.Lasting.After(Wait.For(fetching), () => canProcessFeedback = true);
    }

    public void OnFinishRecordingVideo(string fileName)
    {
        ProcessedVideoRecorder.onFinishRecordingVideo -= OnFinishRecordingVideo;
        canHidePanel = true;
        Log.Info($"*** OnFinishRecordingVideo {Node} running: {IsRunning}");
        // Not on this component, so that neither a pause nor leaving the scene can cost the clinic the utterance.
        feedback = Stage.Lasting.StartRoutine(Feedback());
    }

    public Routine StartProcessFromFile(string filePath) => StartRoutine(Verdict.FromFile(filePath));

    public IEnumerable<Wait> Feedback()
    {
        Log.Info("*** In feedback handler");
        ProcessedVideoRecorder.CancelRecording(this);
        yield return Wait.Until(() => canProcessFeedback);
        AlgoFeedbackManager.CalculateFeedback();
        StorePatientData.StartCreateDataSet();
        SpeechSystem.instance?.StartTimeOut();
        if (!interrupted) StartRoutine(Answer());
    }

    protected override void OnCreate()
    {
        mp = Stage.Find<MainPanel>() ?? throw new InvalidOperationException("The scene has no word panel.");
        mp.abstractLevelManager ??= this;
        mp.Node.Active = false;
    }

    protected override void OnPause(bool paused)
    {
        if (paused) CancelListening();
    }

    protected override void OnDestroy() => DetachFromRecorder();

    IEnumerable<Wait> Answer()
    {
        var record = SonakitManager.currentDataJson ?? new Data_JSON();
        var mode = (MainPanel.FeedbackMode)(UserObject.instance?.GetFeedbackMode() ?? 0);
        // Decided once, so that the dragon's line and the mark say what the turn then does.
        var next = AlgoFeedbackManager.repeatWord ? TurnGoes.Again
            : mode < MainPanel.FeedbackMode.SEMI_AUTOMATIC ? TurnGoes.On
            : TurnGoes.AsTheAdultChooses;
        mp.ResetTextColor();
        if (AlgoFeedbackManager.visualFeedback)
            mp.SetPhonemesFeedback(record.PracticeInfo is [var first, ..] ? first.TargetPhonemes : []);
        if (AlgoFeedbackManager.playFeedbackAnimation)
            mp.dragonFeedbacksManager.PlayDragonFeedback(record.FeedbackCode, record.TotalScore, next);
        if (next == TurnGoes.Again) mp.ShowAgainMark();
        while (mode is MainPanel.FeedbackMode.AUTOMATIC or MainPanel.FeedbackMode.SEMI_AUTOMATIC
            && DragonFeedbacksManager.isPlaying)
        {
            Log.Info("feedback handler- In waiting loop: DragonFeedbacksManager.isPlaying ");
            yield return Wait.Seconds(SecondsBetweenDragonChecks);
        }

        Log.Info("feedback handler - dragon animation is not playing now...");
        if (next == TurnGoes.Again)
        {
            Log.Info("feedback handler - need to repeat word");
            tryAgain();
        }
        else if (next == TurnGoes.On)
        {
            Log.Info(@"feedback handler - automatic mode: continue to next word \ continue with game");
            MoveToNextWord();
        }
        else if (mp.Node.Active)
        {
            mp.ActiveManualbuttons(true);
            Log.Info("feedback handler - feedback mode 2 or 3, so we do nothing just allowing the resume tryagain buttons");
        }
    }

    void RemoveHandlers()
    {
        ProcessedVideoRecorder.onFinishRecordingAudio -= OnFinishRecordingAudio;
        ProcessedVideoRecorder.onFinishRecordingVideo -= OnFinishRecordingVideo;
        ProcessedVideoRecorder.onStopRecording -= OnStopRecording;
    }
}
