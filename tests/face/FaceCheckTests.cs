/*
 * Tests the face check that decides whether a recording may go ahead, first as a bare verdict over
 * frame samples and then as whole checks inside a scene. A check is a routine that Start launches
 * and that runs only as FaceRig steps its manual clock, so the times measured are simulated
 * seconds. Its results are read from static members such as faceOKForRecording and faceFramesData,
 * which makes the order of checks within a test matter.
 */
using Zintavo.Face.Live;
using Zintavo.Session;
using Zintavo.Session.Records;
using Zintavo.Speech.FaceCheck;

namespace Zintavo.Face.Tests;

public class FaceCheckTests : FaceRig
{
    const int Absent = FaceFrameData.NoPosition;

    /// <summary>
    /// One usable sample is enough: 75 beside 74 passes, while 75 beside a missing sample fails. A
    /// list of one sample is refused whatever its angle.
    /// </summary>
    [Theory]
    [InlineData(true, "Head position: Good!", 74, 75)]
    [InlineData(true, "Head position: Good!", Absent, 3)]
    [InlineData(false, "Head position angle not OK!", 75, Absent)]
    [InlineData(false, "Head position: Not OK! - face was not detected at all frames", Absent, Absent)]
    [InlineData(false, "Got only 1 frames after 2 sec of trying , abort!", 3)]
    public void OneSampleMayBeMissingOrTurnedAway(bool verdict, string line, params int[] angles)
    {
        // The angle doubles as the detection flag, so Absent yields an undetected sample.
        var samples = angles.Select(angle => new FaceFrameData { detected = angle != Absent, position = angle });
        Assert.Equal(verdict, FaceVerdict.Of([.. samples]));
        Assert.Equal(line, Lines.Last());
    }

    [Fact]
    public void EachCheckJudgesItsOwnFramesAndLetsTheCameraGo()
    {
        Load(FaceCheckObjects.Build);
        var first = ZintavoFaceAnalyzer.Instance;
        Assert.InRange(Check(), 0, 0.5);
        Assert.True(InGameFaceAnalyzer.faceOKForRecording);

        Show(Chequers());
        Load(FaceCheckObjects.Build);
        // The analyzer outlives the reload, and building the same scene again must not leave a
        // second one beside it.
        Assert.Same(first, Assert.Single(Stage.FindAll<ZintavoFaceAnalyzer>()));
        Check();
        Assert.False(InGameFaceAnalyzer.faceOKForRecording);
        // Two absent positions show that no sample of the first, successful check was carried
        // over.
        Assert.Equal([Absent, Absent], ZintavoFaceAnalyzer.faceFramesData.Select(sample => sample.position));
        Assert.Equal(0, Camera.Users);
    }

    [Fact]
    public void ACameraThatVanishesIsLoggedAndTheCheckEndsAtItsTimeLimit()
    {
        Load(FaceCheckObjects.Build);
        // The camera goes away once a frame has been analysed, so the check starts normally and
        // then runs out of frames.
        ZintavoFaceAnalyzer.Instance!.FrameAnalyzed += _ => Camera.IsPresent = false;
        Assert.InRange(Check(), 2, 2.2);
        Assert.False(InGameFaceAnalyzer.faceOKForRecording);
        Assert.Single(Lines, "OnCameraMatSourceErrorOccurred UNKNOWN");

        // The camera is still absent, so this check meets the error at its start and logs a
        // different code.
        Check();
        Assert.Single(Lines, "OnCameraMatSourceErrorOccurred CAMERA_DEVICE_NOT_EXIST");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void ACancelledCheckGivesNoVerdict(int framesBefore)
    {
        Load(FaceCheckObjects.Build);
        Start();
        Frames(framesBefore);
        InGameFaceAnalyzer.CancelEvaluateForFace();
        // Further frames would let a routine that was still alive set a verdict or take the camera
        // again.
        Frames(10);
        Assert.False(InGameFaceAnalyzer.isEvaluate || InGameFaceAnalyzer.faceOKForRecording);
        Assert.Equal(0, Camera.Users);
    }

    [Fact]
    public void TheCameraDoesNotStayOnAfterItsScene()
    {
        Load(FaceCheckObjects.Build);
        InGameFaceAnalyzer.StartFaceAnalyzeAndMask();
        Frames(3);
        Load(() => new Node());
        Assert.Equal(0, Camera.Users);
    }

    [Fact]
    public void TheDragonIsIntroducedOnceInEachSession()
    {
        Load(() => new Node { new UserObject() });
        var introductions = 0;
        // The repeated "one" must leave its panel inactive and its callback unused, hence two
        // introductions from three panels.
        foreach (var (uid, first) in ((string, bool)[])[("one", true), ("one", false), ("two", true)])
        {
            UserObject.instance!.usr = new User { session_uid = uid };
            var panel = new Node { new FaceAnalyzerMessageOnGameScene(Kit.Text(""), () => introductions++) };
            Load(() => panel);
            Assert.Equal(first, panel.Active);
        }
        Assert.Equal(2, introductions);
    }

    static void Start() => Stage.Find<InGameFaceAnalyzer>()!.StartRoutine(InGameFaceAnalyzer.StartEvaluateForFace(2));

    /// <summary>Runs a face check and gives the seconds that it took.</summary>
    double Check()
    {
        var began = Time.Elapsed;
        Start();
        // Waiting for the rise first matters: isEvaluate may still be false just after Start, and
        // the second wait would then end at once.
        Until(() => InGameFaceAnalyzer.isEvaluate);
        Until(() => !InGameFaceAnalyzer.isEvaluate);
        return Time.Elapsed - began;
    }
}
