/*
 * Analyses a playing video one frame at a time on a background job and shows the result. OnStart
 * makes the models in a first job; after that, OnUpdate waits for the current job to end, shows
 * its outcome, copies the player's present frame and starts the next job. Pictures that pass while
 * a job runs are skipped. OnUpdate touches the tracker, the matrices and the private frame only
 * between jobs, which is why they need no lock.
 */
using OpenCvSharp;
using Zintavo.Face.Live;
using Zintavo.Face.Mask;
using Zintavo.Face.Vision;
using Zintavo.Platform.Media;

namespace Zintavo.Face.Development.Video;

/// <summary>Plays video files and shows each frame with its landmarks, head-pose axes and head-pose box.</summary>
public class ZintavoFaceAnalyzerVideo : Component
{
    readonly VideoFrame videoFrame = new();
    VideoAnalysis? analysis;
    Task? job;
    bool analysing;
    bool newVideo;

    public ZintavoFaceAnalyzerVideo(VideoQueue videoPlayer)
    {
        this.videoPlayer = videoPlayer;
        videoPlayer.Started += () => newVideo = true;
        Worker = new EstimateWorker((frame, landmarks) => FaceAttribEst(frame, landmarks));
    }

    public VideoQueue videoPlayer { get; }
    public EstimateWorker Worker { get; }
    public int lndmrkMode { get; protected set; } = 1;
    public int lndmrkSize { get; protected set; } = 3;
    public bool kalmanOrNot { get; protected set; } = true;
    public bool poseViewOrNot { get; protected set; } = true;
    public bool multiThreadOrNot { get; private set; }

    /// <summary>Asks for one attribute estimate, on the next frame.</summary>
    public bool attribOrNot { get; protected set; }

    public string faceAttrTextThread => analysis?.Attributes.Text ?? "";

    /// <summary>The models have been loaded, as far as they can be.</summary>
    public bool IsReady => analysis is not null;

    /// <summary>The last analysed frame, with the drawings.</summary>
    public VideoFrame videoTexture { get; } = new();

    /// <summary>The findings in words.</summary>
    public string Findings { get; private set; } = "";

    protected virtual bool LoadsNetworks => true;

    /// <summary>Plays a file once those before it are over: a full path, or a name in the kit's folder.</summary>
    public void OnVideoExpButtonClick(string videoFileName) =>
        videoPlayer.Add(Path.IsPathRooted(videoFileName) ? videoFileName : FaceKitFiles.GetFilePath(videoFileName));

    public void OnAttrib_Runtime_Click()
    {
        multiThreadOrNot = !multiThreadOrNot;
        if (multiThreadOrNot) Worker.InitThread();
        else Worker.StopThread();
    }

    public bool FaceAttribEst(Mat frame, Mat landmarks) => analysis?.Attributes.Estimate(frame, landmarks) ?? false;

    /// <summary>Draws into the analysis's display matrix, on a worker.</summary>
    protected virtual void Draw(VideoAnalysis frame) =>
        FaceDrawing.DrawFindings(frame.mat4Display, frame.Tracker, lndmrkSize, poseViewOrNot);

    protected virtual string Describe(FaceTracker tracker) => FaceDrawing.Describe(tracker);

    protected override void OnStart()
    {
        job = Background.Run(() => analysis = new VideoAnalysis(ARBaseFaceModel.Mesh, LoadsNetworks));
        job.Forget();
        // The flag starts as false, so this first toggle turns the continuous estimates on and
        // starts the worker's thread.
        OnAttrib_Runtime_Click();
    }

    protected override void OnUpdate()
    {
        // IsCompleted also holds after a failure, so one failed frame does not stop the loop. If
        // making the models failed, analysis stays null and no frame is ever taken.
        if (job is not { IsCompleted: true } || analysis is not { } ready) return;
        // The analysing flag tells a frame's job from the one that made the models, which has
        // nothing to show. After a failed frame the last good picture and findings remain.
        if (analysing && job.IsCompletedSuccessfully) Show(ready);
        analysing = false;
        if (videoPlayer.Frame is not { } frame) return;

        videoFrame.CopyFrom(frame);
        // Done between jobs, before the first frame of a new file is tracked. The flag is cleared
        // only when a frame is really submitted, so a start without a picture yet is not lost.
        if (newVideo) ready.Tracker.Forget();
        (ready.Tracker.lndmrkMode, ready.Tracker.kalmanOrNot) = (lndmrkMode, kalmanOrNot);
        // Copied for the job before the flag is cleared below, so one press gives at most one
        // estimate. A frame without a face uses up the request too.
        var withAttributes = attribOrNot;
        (analysing, newVideo, attribOrNot) = (true, false, false);
        job = Background.Run(() => Analyse(ready, withAttributes));
        job.Forget();
    }

    protected override void OnDestroy()
    {
        // The order matters: the job works in the analysis's matrices, and the worker calls back
        // into it through FaceAttribEst, so both are finished with before it is disposed.
        job?.AwaitEnd();
        Worker.Dispose();
        analysis?.Dispose();
    }

    void Analyse(VideoAnalysis frame, bool withAttributes)
    {
        videoFrame.CopyTo(frame.mat4Process);
        // Drawing goes into a second copy, so the attribute estimates, here and later in Show, get
        // the picture without landmarks or axes on it.
        frame.mat4Process.CopyTo(frame.mat4Display);
        frame.Tracker.LandmarkDetect(frame.mat4Process);
        if (withAttributes && frame.Tracker.HasFace) FaceAttribEst(frame.mat4Process, frame.Tracker.lndmrk);
        Draw(frame);
    }

    void Show(VideoAnalysis frame)
    {
        if (frame.Tracker.HasFace) Worker.HandOver(frame.mat4Process, frame.Tracker.lndmrk);
        frame.mat4Display.ShowIn(videoTexture);
        Findings = Describe(frame.Tracker);
    }
}
