/*
 * Connects the face analyzer to the development switches and shows its findings. OnStart
 * subscribes to it and starts it; each frame then reaches OnFrameAnalyzed, which sets up the
 * tracker, fills Recorded and either draws the landmarks at once or starts a detection in the
 * background, whose result OnUpdate shows. In landmark mode the frame also goes to Worker, which
 * calls Estimate on its own thread.
 */
using OpenCvSharp;
using Zintavo.Face.Development.Networks;
using Zintavo.Face.Live;
using Zintavo.Face.Vision;
using Zintavo.Platform.Media;

namespace Zintavo.Face.Development;

/// <summary>The live analyzer's development switches, its estimate worker, and a view of what it sees.</summary>
public sealed class AnalyzerControls : Component
{
    const int UsualLevel = 3;
    const int HighestLevel = 4;
    const int LandmarkRadius = 2;

    readonly FaceClassifier attributes = new(FaceClassifier.Attributes);
    readonly FaceClassifier expressions = new(FaceClassifier.Expressions);
    readonly DevelopmentDetectors detectors = new();
    ZintavoFaceAnalyzer analyzer = null!;
    MouthMovementDetector? extraFunction;
    Mat? mat4Display;
    /// <summary>
    /// Until OnUpdate clears this, mat4Display belongs to the task, and OnFrameAnalyzed leaves that
    /// picture alone.
    /// </summary>
    Task<string>? detecting;
    bool classifiersLoaded;

    public AnalyzerControls() => Worker = new EstimateWorker(Estimate);

    public EstimateWorker Worker { get; }
    public AnalysisMode mode { get; set; }
    public int lndmrkLevel { get; private set; } = UsualLevel;
    public bool faceAttrEstMultiThread { get; private set; }
    public bool faceExpEstMultiThread { get; private set; }
    public bool detectMouthMovementOrNot { get; private set; }

    public string faceAttrTextThread => attributes.Text;
    public string ExpressionText => expressions.Text;

    /// <summary>The camera picture with the findings drawn in.</summary>
    public VideoFrame videoTexture { get; } = new();

    /// <summary>The picture that a recording would get.</summary>
    public VideoFrame Recorded { get; } = new();

    /// <summary>The findings in words.</summary>
    public string Findings { get; private set; } = "";

    FaceTracker? Tracker { get; set; }

    public void OnPlayButtonClick()
    {
        analyzer.StartAnalyzerWithMask();
        Log.Info("WebCam Start Again!");
        // The click flips this flag, so clearing it first makes Play end with attribute estimates
        // on, whatever they were.
        faceAttrEstMultiThread = false;
        OnAttrib_Runtime_Click();
    }

    public void OnStopButtonClick() => analyzer.StopAnalyzerWithMask();

    /// <summary>
    /// The level goes round from 1 to 4: 3 % 4 + 1 is 4, and 4 % 4 + 1 is 1.
    /// </summary>
    public void OnLndmrkEstLevelButtonClick() => (mode, lndmrkLevel) = (AnalysisMode.Landmarks, lndmrkLevel % HighestLevel + 1);

    public void OnMouthMovementDetectButtonClick() => detectMouthMovementOrNot = !detectMouthMovementOrNot;

    public void OnAttrib_Runtime_Click()
    {
        faceAttrEstMultiThread = !faceAttrEstMultiThread;
        SwitchWorker();
    }

    public void OnExp_Runtime_Click()
    {
        faceExpEstMultiThread = !faceExpEstMultiThread;
        SwitchWorker();
    }

    protected override void OnStart() => OldStart();

    protected override void OnUpdate()
    {
        if (detecting is not { IsCompleted: true } done) return;
        detecting = null;
        Findings = done.Outcome();
        mat4Display!.ShowIn(videoTexture);
    }

    protected override void OnDestroy()
    {
        if (analyzer is null) return;
        // Both handlers go before the stop, so that it calls neither; the worker is ended by its
        // own Dispose below.
        analyzer.FrameAnalyzed -= OnFrameAnalyzed;
        analyzer.Released -= Worker.StopThread;
        analyzer.StopAnalyzerWithMask();
        // The analyzer lives on, and the games need it as it was.
        Configure(UsualLevel, mouthMovement: false);

        // The task uses the detectors and mat4Display, so it must end before they are disposed.
        // Worker comes first in the list because its Dispose waits for a running estimate, which
        // uses the classifiers.
        detecting?.AwaitEnd();
        foreach (var owned in (IDisposable?[])[Worker, attributes, expressions, detectors, mat4Display]) owned?.Dispose();
    }

    void OldStart()
    {
        analyzer = ZintavoFaceAnalyzer.Instance ?? throw new InvalidOperationException("The scene has no face analyzer.");
        analyzer.FrameAnalyzed += OnFrameAnalyzed;
        analyzer.Released += Worker.StopThread;
        analyzer.StartAnalyzerWithMask();
        OnAttrib_Runtime_Click();
        extraFunction = new MouthMovementDetector();
    }

    void SwitchWorker()
    {
        // Frames are handed to the worker only in landmark mode, so a switch returns to it. One
        // thread serves both estimates and stops when both are off.
        mode = AnalysisMode.Landmarks;
        if (faceAttrEstMultiThread || faceExpEstMultiThread)
        {
            Worker.InitThread();
            return;
        }
        Log.Info(ZintavoFaceAnalyzer.StopThreadLine);
        Worker.StopThread();
    }

    void Estimate(Mat frame, Mat landmarks)
    {
        if (!classifiersLoaded)
        {
            // Set before loading, so that a load that throws is not tried again. Loading here
            // keeps it on the worker, off the frame loop.
            classifiersLoaded = true;
            attributes.Load();
            expressions.Load();
        }
        if (faceAttrEstMultiThread) attributes.Estimate(frame, landmarks);
        if (faceExpEstMultiThread) expressions.Estimate(frame, landmarks);
    }

    void Configure(int level, bool mouthMovement)
    {
        // Does nothing until a frame has brought a tracker; OnFrameAnalyzed then applies the
        // current switches with each frame.
        Tracker?.lndmrkLevel = level;
        Tracker?.detectMouthMovementOrNot = mouthMovement;
        Tracker?.extraFunction = extraFunction;
    }

    void OnFrameAnalyzed(FramePipeline pipeline)
    {
        Tracker = pipeline.Tracker;
        Configure(lndmrkLevel, detectMouthMovementOrNot);
        Recorded.Resize(Mask.RecordingCamera.Width, Mask.RecordingCamera.Height);
        pipeline.Picture.CopyTo(Recorded.Pixels, 0);
        Recorded.Sequence++;
        // Recorded is already filled, so it keeps up while a slow detection makes the display skip
        // frames.
        if (detecting is not null) return;

        var (picture, wanted) = (mat4Display ??= new Mat(), mode);
        pipeline.Frame.CopyTo(picture);
        if (wanted != AnalysisMode.Landmarks)
        {
            detecting = Background.Run(() => detectors.DetectAndDraw(wanted, picture));
            return;
        }
        // The worker copies the frame without the drawings, or skips it while busy.
        if (Tracker.HasFace) Worker.HandOver(pipeline.Frame, Tracker.lndmrk);
        FaceDrawing.DrawFindings(picture, Tracker, LandmarkRadius);
        picture.ShowIn(videoTexture);
        Findings = FaceDrawing.Describe(Tracker);
    }
}
