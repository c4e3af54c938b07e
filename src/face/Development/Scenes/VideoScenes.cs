/*
 * Builds two scenes that play files through a VideoQueue and show what a ZintavoFaceAnalyzerVideo,
 * or its subclass, makes of them. The analyzer gets the queue in its constructor, and both are put
 * into the node tree. The notes read the analyzer's state anew in each LateUpdate.
 */
using Zintavo.Face.Development.Video;
using static Zintavo.Face.Development.Scenes.Bench;

namespace Zintavo.Face.Development.Scenes;

/// <summary>The scenes that run the face kit on video files.</summary>
public static class VideoScenes
{
    /// <summary>Every video in the sub-folders of the recordings folder, with landmarks, axes and box.</summary>
    public static Node Recordings()
    {
        var player = new VideoQueue();
        var analyzer = new ZintavoFaceAnalyzerVideo(player);
        var search = new RecordingFaceAnalyzer(analyzer);
        // The analyzer's node starts hidden. RecordingFaceAnalyzer makes it active once it has
        // found at least one video, then waits for IsReady before it queues the files.
        return Scene("Recorded videos").With(search).With(
            new Node("VideoPlayer") { player },
            new Node("Video analyzer") { analyzer }.Hidden(),
            MainPicture(analyzer.videoTexture),
            Notes("Findings", () => $"Videos found: {search.filesToProcess.Count}\n{Findings(analyzer)}")
                .At(NotesX, Top + Height / 2),
            Switches(Switch("Attributes", "glasses", analyzer.OnAttrib_Runtime_Click, () => analyzer.multiThreadOrNot)));
    }

    /// <summary>One fixed video of the data folder, under the mask.</summary>
    public static Node Example()
    {
        var player = new VideoQueue();
        var example = new FaceAnalyzerExampleVideo(player);
        // The analyzer sits on the scene itself here, as it queues its own file when ready. Mode,
        // Dot size and Once pass no state and so show no tick.
        return Scene("Video under the mask").With(example).With(
            new Node("VideoPlayer") { player },
            MainPicture(example.videoTexture),
            Notes("AttributeInfo", () => $"{Findings(example)}\n\nLandmark mode {example.lndmrkMode}, size {example.lndmrkSize}")
                .At(NotesX, Top + Height / 2),
            Switches(
                Switch("Time", "stopwatch", example.OnTimeButtonClick, () => example.timeViewOrNot),
                Switch("Score", "bullseye", example.OnScoreButtonClick, () => example.scoreViewOrNot),
                Switch("Pose", "compass", example.OnPoseButtonClick, () => example.poseViewOrNot),
                Switch("Mode", "shuffle-tracks-button", example.OnModeButtonClick),
                Switch("Smooth", "water-wave", example.OnKalmanButtonClick, () => example.kalmanOrNot),
                Switch("Dot size", "red-circle", example.OnLndmrkSizeButtonClick),
                Switch("Once", "camera-with-flash", example.OnAttribButtonClick),
                Switch("Attributes", "glasses", example.OnAttrib_Runtime_Click, () => example.multiThreadOrNot)));
    }

    /// <summary>
    /// The table depends on the switch, so a text left over from before it was turned off is not
    /// shown. While it is on and no text exists, Table says that there is no estimate.
    /// </summary>
    static string Findings(ZintavoFaceAnalyzerVideo analyzer) =>
        $"{analyzer.videoPlayer.Status}\n\n{analyzer.Findings}\n\n"
        + (analyzer.multiThreadOrNot ? Table("Attributes", analyzer.faceAttrTextThread) : "");
}
