/*
 * Tests the face kit on still pictures, without a scene: tracking, head pose, the angle of the
 * pose box, model files and mouth movement. FaceRig.Portrait turns, scales and shifts one known
 * portrait, so the expected eyes and angles follow from the arguments. Each tracking test feeds
 * its pictures to one FaceTracker in order, because the tracker keeps its face from one picture to
 * the next.
 */
using OpenCvSharp;
using Zintavo.Face.Live;
using Zintavo.Face.Vision;

namespace Zintavo.Face.Tests;

public class FaceKitTests : FaceRig
{
    /// <summary>
    /// In pixels of the portrait's file; a scale of 0.8 therefore makes about 71 in the frame.
    /// </summary>
    const float EyeDistanceInFile = 89;

    [Theory]
    [InlineData(0, 0.8, 0, 1)]
    [InlineData(30, 0.8, -120, 1)]
    [InlineData(-30, 1.4, 60, 0)]
    [InlineData(0, 0.35, 200, 1)]
    public void EyesAndPoseFollowTheFace(double degrees, double scale, double right, int mode)
    {
        // The head is already tilted by about three degrees in the portrait, so an unturned
        // picture may give a roll from -1 to 7.
        const int ownRoll = 3;
        using var tracker = new FaceTracker { lndmrkMode = mode };
        using var picture = Portrait(degrees, scale, right);
        tracker.LandmarkDetect(picture);

        Assert.True(tracker.HasFace);
        var (leftEye, rightEye) = tracker.Eyes;
        // Portrait puts the point between the eyes at the middle of the frame and then shifts it,
        // so -120 leads to (200, 240).
        Assert.InRange(Vector2.Distance((leftEye + rightEye) / 2, new Vector2(320 + (float)right, 240)), 0, 8);
        Assert.InRange(Vector2.Distance(leftEye, rightEye) / (EyeDistanceInFile * scale), 0.9, 1.1);
        Assert.InRange(tracker.Pose!.Value.Roll - degrees, ownRoll - 4, ownRoll + 4);
        Assert.InRange(tracker.Pose.Value.Yaw, -8, 8);
        // The position has no sign: a turn of -30 gives |-30 + 3| = 27, accepted from 22 to 32.
        Assert.InRange(FaceFrameData.PositionOf(tracker.poseBox) - Math.Abs(degrees + ownRoll), -5, 5);
    }

    /// <summary>
    /// The edge runs from corner 7 to corner 3. In the third case it is (-100, -1), an angle of
    /// about -179.4 degrees, which becomes 179 without sign or fraction.
    /// </summary>
    [Theory]
    [InlineData(200, 100, 100, 100, 0)]
    [InlineData(100, 200, 100, 100, 90)]
    [InlineData(100, 100, 200, 101, 179)]
    [InlineData(100, 100, 200, 100, 180)]
    [InlineData(100, 90, 100, 100, 90)]
    public void TheHeadsAngleIsThatOfTheBoxsChinEdgeInWholeDegrees(float x3, float y3, float x7, float y7, int angle)
    {
        var box = new Vector2[FaceLibrary.BoxCorners];
        (box[3], box[7]) = (new(x3, y3), new(x7, y7));
        Assert.Equal(angle, FaceFrameData.PositionOf(box));
    }

    [Fact]
    public void TrackingFollowsAJumpAndLetsGoOfAFaceThatHasLeft()
    {
        using var tracker = new FaceTracker();
        using Mat here = Portrait(right: -100), there = Portrait(right: 40), empty = Chequers();
        tracker.LandmarkDetect(here);
        tracker.LandmarkDetect(there);
        // The middle of the frame is 320 and the shift 40, so the eyes belong around 360, far from
        // the first picture's 220.
        Assert.InRange((tracker.Eyes.Left.X + tracker.Eyes.Right.X) / 2, 352, 368);

        tracker.LandmarkDetect(empty);
        Assert.False(tracker.HasFace);
        Assert.Null(tracker.Pose);
    }

    [Fact]
    public void AMissingOrDamagedModelOnlyMakesTheEstimatesFail()
    {
        using var picture = Portrait();
        using var landmarks = Landmarks.NewMatrix();
        // The cases are an empty path, a file that does not exist and a file with unusable
        // content, each on a fresh library.
        foreach (var path in (string[])["", "nowhere.bin", Put("damaged.bin", new byte[64])])
        {
            using var library = new FaceLibrary();
            Assert.False(library.InitFaceLandmarkDetect(path));
            Assert.Equal(0, library.EstimateLandmarks(picture, new(240, 180, 160, 160), landmarks, 1, smooth: true, level: 3));
            Assert.False(library.LandmarkSuccess);
        }
    }

    [Fact]
    public void KitFilesAreMendedAndNeverLieOutsideTheirFolder()
    {
        var copy = Put($"faceanalyzer/{FaceKitFiles.LandmarkModel}", [1, 2, 3]);
        Assert.Equal(copy, FaceKitFiles.GetFilePath(FaceKitFiles.LandmarkModel));
        // The length shows that the three bytes were replaced by the real model at the same path.
        Assert.True(new FileInfo(copy).Length > 1_000_000);

        // The file exists, so the empty answer below comes from the path leaving the folder and
        // not from a missing file.
        Put("outside.txt", [1]);
        Assert.Equal("", FaceKitFiles.GetFilePath("a/../../outside.txt"));
        Assert.Equal("", FaceKitFiles.GetFilePath("unknown.bin"));
    }

    [Fact]
    public void TheMouthMovesWhenTheLipsPartButNotWhenTheHeadComesCloser()
    {
        using var tracker = new FaceTracker();
        using var picture = Portrait();
        tracker.LandmarkDetect(picture);
        var mouth = new MouthMovementDetector();
        using Mat closer = tracker.lndmrk * 1.5;

        Assert.False(mouth.DetectMouthMovement(1, tracker.lndmrk));
        Assert.False(mouth.DetectMouthMovement(1, closer));
        // Moving a single lip point changes the mouth's shape, which the even scaling by 1.5 did
        // not.
        closer.At<float>(1, Landmarks.InnerStart(1) + Landmarks.LowerLip) += 15;
        Assert.True(mouth.DetectMouthMovement(1, closer));
    }
}
