/*
 * Plays one fixed video from the base directory and renders a mask onto its frames instead of the
 * landmark drawings. The base class keeps its loop of copying, tracking and showing; the overrides
 * here leave out the classifiers, choose the parts of the description and place the mask from the
 * eyes and the head pose.
 */
using Zintavo.Face.Live;
using Zintavo.Face.Mask;
using Zintavo.Session;

namespace Zintavo.Face.Development.Video;

/// <summary>Plays one fixed file of the data folder, with its sound, and shows the mask in place of the drawings.</summary>
public sealed class FaceAnalyzerExampleVideo(VideoQueue player) : ZintavoFaceAnalyzerVideo(player)
{
    public const string FileName = "102062_51-97769.MP4";

    const int LargestLandmark = 8;

    public bool timeViewOrNot { get; private set; } = true;
    public bool scoreViewOrNot { get; private set; } = true;

    /// <summary>Where the last frame put the mask.</summary>
    public MaskPlacement Placement { get; private set; } = MaskPlacement.Parked(Vector2.Zero, MaskPlacement.Depth);

    protected override bool LoadsNetworks => false;

    public void OnVideoExpButtonClick() => OnVideoExpButtonClick(Path.GetFullPath(Path.Combine(Config.BaseDir, FileName)));

    public void Run() => OnVideoExpButtonClick();

    public void OnTimeButtonClick() => timeViewOrNot = !timeViewOrNot;

    public void OnScoreButtonClick() => scoreViewOrNot = !scoreViewOrNot;

    public void OnPoseButtonClick() => poseViewOrNot = !poseViewOrNot;

    public void OnModeButtonClick() => lndmrkMode = lndmrkMode == 0 ? 1 : 0;

    public void OnKalmanButtonClick() => kalmanOrNot = !kalmanOrNot;

    /// <summary>
    /// Runs through 1..8 and wraps: 3 becomes 4, and 8 becomes 8 % 8 + 1 = 1.
    /// </summary>
    public void OnLndmrkSizeButtonClick() => lndmrkSize = lndmrkSize % LargestLandmark + 1;

    public void OnAttribButtonClick() => attribOrNot = !attribOrNot;

    protected override void OnStart()
    {
        base.OnStart();
        // Must be set before the file is queued, because the queue reads it when it opens a file.
        videoPlayer.WithSound = true;
        After(Wait.Until(() => IsReady), OnVideoExpButtonClick);
    }

    protected override string Describe(FaceTracker tracker) =>
        FaceDrawing.Describe(tracker, scoreViewOrNot, timeViewOrNot, poseViewOrNot);

    protected override void Draw(VideoAnalysis frame)
    {
        // Runs on a worker as the last step of Analyse. Without a face or a pose the mask is
        // parked, so the previous frame's placement is not used again.
        Placement = frame.Tracker is { HasFace: true, Pose: { } pose }
            ? frame.Fitter.Place(frame.Tracker.Eyes, pose, frame.mat4Display.Size())
            : MaskPlacement.Parked(Vector2.Zero, MaskPlacement.Depth);
        frame.Renderer.Draw(frame.mat4Display, Placement);
    }
}
