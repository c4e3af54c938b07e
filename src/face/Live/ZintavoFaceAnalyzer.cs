using Zintavo.Face.Mask;
using Zintavo.Face.Vision;
using Zintavo.Platform.Device;
using Zintavo.Platform.Media;

namespace Zintavo.Face.Live;

/// <summary>
/// The live analyzer of the front camera. It gives the face check its samples and the recorder its masked picture.
/// One frame at a time goes to a worker; frames that come meanwhile are passed over.
/// </summary>
public sealed class ZintavoFaceAnalyzer : Component
{
    internal const string StopThreadLine = "FaceAnalyzer stop thread";

    const float ParkedDepth = -100;

    readonly byte[] maskedPicture = new byte[RecordingCamera.ByteCount];
    CameraMatSource? cameraMatSource;
    Node? aRMask;
    bool hasMaskedPicture;

    // Belongs to the worker while a job runs, and to the frame thread between jobs.
    FramePipeline? pipeline;

    // The next masked frame is a recording's first.
    bool maskStarts;
    Task? job;

    // The frame on the worker; null once a start or a stop has made it one of an earlier check or recording.
    (float Time, bool Sampled, bool Masked)? wanted;

    /// <summary>Raised for each analysed frame. The pipeline may be read and set until the handler returns.</summary>
    public event Action<FramePipeline>? FrameAnalyzed;

    public event Action? Released;

    public static ZintavoFaceAnalyzer? Instance { get => field.Alive(); private set; }

    public static List<FaceFrameData> faceFramesData => FaceCheckState.Current.Samples;

    public float aRMaskPosX { get; init; } = -100;
    public float aRMaskPosY { get; init; } = -100;

    /// <summary>Mask mode.</summary>
    public bool arExampleOrNot { get; private set; }

    /// <summary>The newest picture since mask mode was switched on; empty before the first.</summary>
    public ReadOnlySpan<byte> MaskedPicture => hasMaskedPicture ? maskedPicture : [];

    Vector2 MaskOffset => new(aRMaskPosX, aRMaskPosY);

    /// <summary>The analyzer and its mask. The first ones outlive their scene; later copies destroy themselves.</summary>
    public static Node Objects() => new("Face analysis")
    {
        // These offsets undo the shift that a shown mask is given, which puts its eyes on the child's.
        new Node("FaceAnalyzer") { new CameraMatSource(), new ZintavoFaceAnalyzer { aRMaskPosX = 100, aRMaskPosY = 95 } },
        new Node(nameof(ARBaseFaceModel)) { new ARBaseFaceModel() },
    };

    public void StartAnalyzerForEvaluation()
    {
        Stage.Find<IDetectedImageOwner>()?.HideDetectedImage();
        Log.Info(nameof(StartAnalyzerForEvaluation));
        faceFramesData.Clear();
        WebcamInit();
        arExampleOrNot = false;
    }

    public void StopAnalyzerForEvaluation()
    {
        Log.Info(nameof(StopAnalyzerForEvaluation));
        if (cameraMatSource is not null) ReleaseAnalyzer();
    }

    public void StartAnalyzerWithMask()
    {
        Log.Info(nameof(StartAnalyzerWithMask));
        WebcamInit();
        SetMaskMode(true);
    }

    public void StopAnalyzerWithMask()
    {
        SetMaskMode(false);
        if (cameraMatSource is not null) ReleaseAnalyzer();
    }

    public void ReleaseAnalyzer()
    {
        Log.Info(nameof(ReleaseAnalyzer));
        Log.Info(StopThreadLine);
        Released?.Invoke();
        cameraMatSource?.Dispose();
        (cameraMatSource, wanted, hasMaskedPicture) = (null, null, false);
    }

    protected override void OnCreate()
    {
        if (Instance is not null)
        {
            Node.Destroy();
            return;
        }
        Log.Info("ZintavoFaceAnalyzer instance Singleton was create");
        Instance = this;
        Stage.Persist(Node);
        FaceCheckState.Current.ErrorCounter = 1;
        StartJob(() => pipeline = new FramePipeline());

        var source = Node.Get<CameraMatSource>()!;
        source.Initialized += OnCameraMatSourceInitialized;
        source.Disposed += () => Log.Info("OnCameraMatSourceDisposed");
        source.ErrorOccurred += code => Log.Info($"OnCameraMatSourceErrorOccurred {code}");
        WebcamInit();
    }

    protected override void OnStart() => InitAR();

    protected override void OnUpdate()
    {
        if (job is { IsCompleted: false } || pipeline is null) return;
        if (job is { IsCompletedSuccessfully: true } && wanted is { } done)
            Publish(pipeline, done.Time, done.Sampled, done.Masked);
        (job, wanted) = (null, null);

        var sampling = FaceCheckState.Current.IsEvaluating;
        if ((sampling || arExampleOrNot) && cameraMatSource?.TakeNewFrame() is { } frame) Analyze(pipeline, frame, sampling);
    }

    protected override void OnDestroy()
    {
        job?.AwaitEnd();
        pipeline?.Dispose();
    }

    void InitAR()
    {
        aRMask = Stage.Find(nameof(ARBaseFaceModel));
        SetMaskMode(arExampleOrNot);
    }

    void WebcamInit()
    {
        (wanted, hasMaskedPicture) = (null, false);
        cameraMatSource = Node.Get<CameraMatSource>()!;
        cameraMatSource.Initialize();
    }

    void OnCameraMatSourceInitialized()
    {
        var (screen, frame) = (Screen.Size, cameraMatSource!.FrameSize);
        var orientation = Services.Find<ScreenRotation>()?.Orientation ?? default;
        Log.Info($"Screen.width {screen.X} Screen.height {screen.Y} Screen.orientation {orientation}");
        Log.Info(screen.Y / frame.Height > screen.X / frame.Width ? "widthScale < heightScale" : "widthScale >= heightScale");
        Log.Info(nameof(OnCameraMatSourceInitialized));
    }

    void SetMaskMode(bool on)
    {
        (arExampleOrNot, maskStarts) = (on, on);
        aRMask?.Active = on;
        ARBaseFaceModel.instance?.Placement = MaskPlacement.Parked(MaskOffset, ParkedDepth);
    }

    void Analyze(FramePipeline work, VideoFrame frame, bool sampling)
    {
        var (time, masking, fresh) = ((float)Time.Elapsed, arExampleOrNot, arExampleOrNot && maskStarts);
        if (masking) maskStarts = false;
        Log.Info($"Getting frame at faceAnalyzer at time: {time}");
        wanted = (time, sampling, masking);
        StartJob(() =>
        {
            work.Analyze(frame);
            if (masking) work.Compose(MaskOffset, fresh);
        });
    }

    void StartJob(Action work)
    {
        job = Background.Run(work);
        job.Forget();
    }

    void Publish(FramePipeline work, float time, bool sampled, bool masked)
    {
        if (sampled && FaceCheckState.Current.IsEvaluating) faceFramesData.Add(Sample(work.Tracker, time));
        if (masked)
        {
            work.Picture.CopyTo(maskedPicture, 0);
            hasMaskedPicture = true;
            if (work.Placement is { } placement) ARBaseFaceModel.instance?.Placement = placement;
        }
        FrameAnalyzed?.Invoke(work);
    }

    static FaceFrameData Sample(FaceTracker tracker, float time)
    {
        var sample = new FaceFrameData { detected = tracker.faceLibrary.LandmarkSuccess, time = time };
        if (tracker.Pose is null) return sample;
        sample.position = FaceFrameData.PositionOf(tracker.poseBox);
        Log.Info($"angle: {sample.position}");
        return sample;
    }
}
