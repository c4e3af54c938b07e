using Zintavo.Face.Live;

namespace Zintavo.Speech.FaceCheck;

/// <summary>
/// The face check before each recording, and the switch of the recorded look. The check's verdict goes into the data set
/// and never holds a recording back.
/// </summary>
public sealed class InGameFaceAnalyzer(Node blur) : Component
{
    const int SamplesWanted = 3;

    sealed class State
    {
        public double DetectionTargetEndTime;
        public bool FaceOK;
        public int Window;
    }

    static readonly RunLocal<State> state = new(() => new State());

    /// <summary>A sampling window is open.</summary>
    public static bool isEvaluate
    {
        get => FaceCheckState.Current.IsEvaluating;
        private set => FaceCheckState.Current.IsEvaluating = value;
    }

    /// <summary>The verdict of the last window.</summary>
    public static bool faceOKForRecording => state.Value.FaceOK;

    /// <summary>Every face is accepted unless this is 1.</summary>
    public static int faceDetectionErrorCounter
    {
        get => FaceCheckState.Current.ErrorCounter;
        set => FaceCheckState.Current.ErrorCounter = value;
    }

    public static Node? staticBlurObject { get => field.Alive(); private set; }

    /// <summary>Opens a sampling window at the end of this frame, for at most so many seconds.</summary>
    public static IEnumerable<Wait> StartEvaluateForFace(float detectionTime)
    {
        var window = ++state.Value.Window;
        state.Value.FaceOK = false;
        ZintavoFaceAnalyzer.Instance?.StartAnalyzerForEvaluation();
        yield return Wait.EndOfFrame;

        // A check that was cancelled in the meantime has no camera, and its closing would cut into the next recording.
        if (window != state.Value.Window) yield break;
        Log.Info($"StartEvaluateForFace for max(timeout) {detectionTime} sec, at: {(float)Time.Elapsed}");
        state.Value.DetectionTargetEndTime = Time.Elapsed + detectionTime;
        isEvaluate = true;
    }

    /// <summary>Closes the window without a verdict.</summary>
    public static void CancelEvaluateForFace()
    {
        Log.Info(nameof(CancelEvaluateForFace));
        state.Value.Window++;
        isEvaluate = false;
        ZintavoFaceAnalyzer.Instance?.StopAnalyzerForEvaluation();
    }

    public static void StartFaceAnalyzeAndMask()
    {
        Log.Info("Start FaceAnalyze And Mask");
        staticBlurObject?.Active = true;
        ZintavoFaceAnalyzer.Instance?.StartAnalyzerWithMask();
    }

    public static void StopFaceAnalyzeAndMask()
    {
        Log.Info("Stop FaceAnalyze And Mask");
        ZintavoFaceAnalyzer.Instance?.StopAnalyzerWithMask();
        staticBlurObject?.Active = false;
    }

    public static bool isFaceOKForRecording()
    {
        if (faceDetectionErrorCounter == 1) return FaceVerdict.Of(ZintavoFaceAnalyzer.faceFramesData);
        Log.Info("faceDetectionErrorCounter is not 1 - ignore errors!");
        return true;
    }

    protected override void OnCreate() => staticBlurObject = blur;

    protected override void OnLateUpdate()
    {
        if (!isEvaluate) return;
        var faceFramesData = ZintavoFaceAnalyzer.faceFramesData;
        var enough = faceFramesData.Count >= SamplesWanted;
        if (!enough && Time.Elapsed <= state.Value.DetectionTargetEndTime) return;

        isEvaluate = false;
        // A camera's first frame is often dark or stale.
        if (enough) faceFramesData.RemoveAt(0);
        ZintavoFaceAnalyzer.Instance?.StopAnalyzerForEvaluation();
        state.Value.FaceOK = isFaceOKForRecording();
    }

    /// <summary>The analyzer outlives the scene, and must not go on watching the child in the menus.</summary>
    protected override void OnDestroy()
    {
        if (isEvaluate) CancelEvaluateForFace();
        ZintavoFaceAnalyzer.Instance?.StopAnalyzerWithMask();
    }
}
