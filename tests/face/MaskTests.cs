/*
 * Tests that a recorded picture shows no more of a face than its mouth. A frame goes through
 * FramePipeline.Analyze, which tracks the face, and then Compose, which fills Picture with the
 * masked or blurred result. Some tests drive the pipeline directly, and the scene tests read what
 * RecordingCamera holds after frames have run. Pictures are compared as raw bytes, four to a
 * pixel, at half the camera's width and height.
 */
using System.Numerics;
using OpenCvSharp;
using Zintavo.Face.Live;
using Zintavo.Face.Mask;
using Zintavo.Face.Vision;
using Zintavo.Platform.Capture;
using Zintavo.Speech.FaceCheck;

namespace Zintavo.Face.Tests;

public class MaskTests : FaceRig
{
    /// <summary>
    /// The largest step between neighbouring pixels that still counts as blurred; a picture with
    /// the mask in it exceeds 60.
    /// </summary>
    const int Blurred = 8;

    static ReadOnlySpan<byte> Recorded => Stage.Find<RecordingCamera>()!.Picture;

    /// <summary>
    /// The limits themselves are outside: a roll or pitch of 34.9 passes and 35 parks, a yaw of
    /// -44.9 passes and 45 parks. Angles wrap, so a pitch of 359 counts as -1, and the pitch window
    /// is narrower downwards, since -15 already parks.
    /// </summary>
    [Theory]
    [InlineData(34.9f, 34.9f, -44.9f, false)]
    [InlineData(0, 359, 0, false)]
    [InlineData(35, 0, 0, true)]
    [InlineData(0, -15, 0, true)]
    [InlineData(0, 35, 0, true)]
    [InlineData(0, 0, 45, true)]
    [InlineData(0, 0, 200, true)]
    public void TheMaskIsParkedOutsideThePoseWindow(float roll, float pitch, float yaw, bool parked)
    {
        var placement = new MaskFitter(ARBaseFaceModel.Mesh)
            .Place((new(288, 200), new(352, 200)), new HeadPose(roll, pitch, yaw), new Size(640, 480));
        Assert.Equal(parked, placement.IsParked);
        // Parking moves the mask far beyond a picture 480 high instead of removing it.
        Assert.Equal(parked, placement.Position.Y > 5000);
    }

    [Theory]
    [InlineData(0, 0.8, 0)]
    [InlineData(-25, 1.2, 90)]
    [InlineData(25, 0.6, -150)]
    public void OnlyTheMouthOfAMaskedFaceIsRecorded(double degrees, double scale, double right)
    {
        using var pipeline = new FramePipeline();
        using var picture = Portrait(degrees, scale, right);
        var frame = new Platform.Media.VideoFrame();
        picture.ShowIn(frame);
        pipeline.Analyze(frame);

        // Whatever of the frame gets through changes when the frame is turned into its negative.
        pipeline.Compose(new Vector2(100, 95));
        // A copy is needed, because Picture is read again after the second Compose.
        var positive = pipeline.Picture.ToArray();
        // Kept before the frame is inverted, as the reference for the mouth below.
        using var seen = pipeline.Frame.Clone();
        // The mask of 255 turns a colour value of 200 into 55, and the 0 leaves alpha as it was.
        Cv2.BitwiseXor(pipeline.Frame, new Scalar(255, 255, 255, 0), pipeline.Frame);
        pipeline.Compose(new Vector2(100, 95));

        Vector2 Inner(int index) => Landmarks.InnerPoint(pipeline.Tracker.lndmrk, 1, index);
        // A factor above 1 goes past the eye by 0.8 of the distance from the last inner point,
        // which reaches the hair.
        var hair = Vector2.Lerp(Inner(Landmarks.InnerCount - 1), Inner(Landmarks.LeftEye), 1.8f);
        // Equal bytes from a frame and its negative mean that nothing of the frame shows at that
        // point. Points 15 to 19 are left out of this claim.
        foreach (var point in Enumerable.Range(0, Landmarks.Lips).Where(i => i is < 15 or >= 20).Select(Inner).Append(hair))
            Assert.Equal(positive[Offset(point)], pipeline.Picture[Offset(point)]);

        using var small = seen.Resize(new Size(RecordingCamera.Width, RecordingCamera.Height), 0, 0, InterpolationFlags.Area);
        var lips = Enumerable.Range(Landmarks.Lips, Landmarks.LipPoints).Select(i => Offset(Inner(i)));
        // The lips must match the unmasked frame shrunk to the recording's size, on average within
        // 8 of 255, so the mouth is neither covered nor blurred.
        Assert.InRange(lips.Average(at => Math.Abs(positive[at] - small.Bytes()[at])), 0, 8);

        // Halves frame coordinates and finds the pixel's first byte: (321, 241) becomes column 160
        // of row 120, at (120 * Width + 160) * 4.
        static int Offset(Vector2 point) => ((int)point.Y / 2 * RecordingCamera.Width + (int)point.X / 2) * 4;
    }

    [Fact]
    public void AFaceMissedForAMomentStaysUnderTheHeldMaskAndThenIsWhollyBlurred()
    {
        using var pipeline = new FramePipeline();
        var offset = new Vector2(100, 95);
        Compose(Portrait());
        Assert.True(pipeline.Placement is { IsParked: false });
        var placed = pipeline.Placement;
        Vector2 Inner(int index) => Landmarks.InnerPoint(pipeline.Tracker.lndmrk, 1, index);
        var hair = Vector2.Lerp(Inner(Landmarks.InnerCount - 1), Inner(Landmarks.LeftEye), 1.8f);
        // Taken while the tracker still has the upright face; the turned pictures give it no
        // landmarks to read.
        Vector2[] upright = [.. Enumerable.Range(0, Landmarks.Lips).Where(i => i is < 15 or >= 20).Select(Inner).Append(hair)];

        // The same face turned about the point between its eyes, which the kit cannot follow.
        var centre = new Vector2(ICamera.Width / 2f, ICamera.Height / 2f);
        // With y pointing down, a negative angle turns anticlockwise, the same way as Portrait
        // does for 45 degrees.
        var turn = Matrix3x2.CreateRotation(-MathF.PI / 4, centre);
        var turned = upright.Select(point => Vector2.Transform(point, turn)).ToArray();
        // Each of the two pictures of a step is a frame without a face.
        for (var missed = 2; missed <= FramePipeline.HeldFrames; missed += 2)
        {
            Compose(Portrait(degrees: 45));
            // The mask keeps its old placement while the face is missed; the points checked below
            // must stay covered by it although they have turned.
            Assert.Equal(placed, pipeline.Placement);
            // Whatever of the frame gets through changes when the frame is turned into its negative.
            var positive = pipeline.Picture.ToArray();
            Cv2.BitwiseXor(pipeline.Frame, new Scalar(255, 255, 255, 0), pipeline.Frame);
            pipeline.Compose(offset);
            foreach (var point in turned) Assert.Equal(positive[Offset(point)], pipeline.Picture[Offset(point)]);
        }

        // One picture past HeldFrames ends the holding, and the whole picture must then be smooth.
        Compose(Portrait(degrees: 45));
        Assert.True(pipeline.Placement is null or { IsParked: true });
        Assert.InRange(SharpestEdge(pipeline.Picture), 0, Blurred);

        void Compose(Mat picture)
        {
            var frame = new Platform.Media.VideoFrame();
            // The picture may be disposed here because the pipeline is handed only the frame.
            using (picture) picture.ShowIn(frame);
            pipeline.Analyze(frame);
            pipeline.Compose(offset);
        }

        static int Offset(Vector2 point) => ((int)point.Y / 2 * RecordingCamera.Width + (int)point.X / 2) * 4;
    }

    [Fact]
    public void EveryFrameWithoutAMaskIsWhollyBlurred()
    {
        Load(FaceCheckObjects.Build);
        InGameFaceAnalyzer.StartFaceAnalyzeAndMask();
        foreach (var unmasked in (Mat[])[Portrait(degrees: 45), Chequers()])
        {
            Show(Portrait());
            Frames(4);
            // Proves that a sharp masked picture was being recorded, so that the blur found later
            // is a real change.
            Assert.True(SharpestEdge(Recorded) > 60);

            // The frame on the worker is the last with a face, and the mask is held a moment longer.
            Show(unmasked);
            Frames(FramePipeline.HeldFrames + 3);
            Assert.InRange(SharpestEdge(Recorded), 0, Blurred);
            Assert.NotEqual(0x26, Recorded[0]);
        }
    }

    [Fact]
    public void ARecordingNeverStartsWithAFrameOfTheOneBefore()
    {
        Load(FaceCheckObjects.Build);
        InGameFaceAnalyzer.StartFaceAnalyzeAndMask();
        // The first recording must have produced a masked picture, or there would be nothing to
        // carry over.
        Until(() => SharpestEdge(Recorded) > 60);

        // A frame of the first recording is still on the worker, and the camera has no new one.
        InGameFaceAnalyzer.StopFaceAnalyzeAndMask();
        Camera.IsPresent = false;
        InGameFaceAnalyzer.StartFaceAnalyzeAndMask();
        // A largest step of 0 means one flat colour. The first look comes before any frame has
        // run, the others after each of the next ones.
        for (var i = 0; i < 4; i++, Frames(1)) Assert.Equal(0, SharpestEdge(Recorded));
    }

    /// <summary>The largest step between two pixels side by side.</summary>
    static int SharpestEdge(ReadOnlySpan<byte> picture)
    {
        var sharpest = 0;
        // Compares each byte with the same channel of the pixel to its left, four bytes back. The
        // first pixel of a row is skipped, since four bytes before it lies the end of the row
        // above.
        for (var at = 4; at < picture.Length; at++)
        {
            if (at / 4 % RecordingCamera.Width > 0) sharpest = Math.Max(sharpest, Math.Abs(picture[at] - picture[at - 4]));
        }
        return sharpest;
    }
}
