using OpenCvSharp;
using Zintavo.Face.Live;
using Zintavo.Face.Mask;
using Zintavo.Face.Vision;
using Zintavo.Speech.FaceCheck;

namespace Zintavo.Face.Tests;

public class MaskTests : FaceRig
{
    const int Blurred = 8;

    static ReadOnlySpan<byte> Recorded => Stage.Find<RecordingCamera>()!.Picture;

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
        var positive = pipeline.Picture.ToArray();
        using var seen = pipeline.Frame.Clone();
        Cv2.BitwiseXor(pipeline.Frame, new Scalar(255, 255, 255, 0), pipeline.Frame);
        pipeline.Compose(new Vector2(100, 95));

        Vector2 Inner(int index) => Landmarks.InnerPoint(pipeline.Tracker.lndmrk, 1, index);
        var hair = Vector2.Lerp(Inner(Landmarks.InnerCount - 1), Inner(Landmarks.LeftEye), 1.8f);
        foreach (var point in Enumerable.Range(0, Landmarks.Lips).Where(i => i is < 15 or >= 20).Select(Inner).Append(hair))
            Assert.Equal(positive[Offset(point)], pipeline.Picture[Offset(point)]);

        using var small = seen.Resize(new Size(RecordingCamera.Width, RecordingCamera.Height), 0, 0, InterpolationFlags.Area);
        var lips = Enumerable.Range(Landmarks.Lips, Landmarks.LipPoints).Select(i => Offset(Inner(i)));
        Assert.InRange(lips.Average(at => Math.Abs(positive[at] - small.Bytes()[at])), 0, 8);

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
            Assert.True(SharpestEdge(Recorded) > 60);

            // The frame on the worker is the last with a face.
            Show(unmasked);
            Frames(2);
            Assert.InRange(SharpestEdge(Recorded), 0, Blurred);
            Assert.NotEqual(0x26, Recorded[0]);
        }
    }

    [Fact]
    public void ARecordingNeverStartsWithAFrameOfTheOneBefore()
    {
        Load(FaceCheckObjects.Build);
        InGameFaceAnalyzer.StartFaceAnalyzeAndMask();
        Until(() => SharpestEdge(Recorded) > 60);

        // A frame of the first recording is still on the worker, and the camera has no new one.
        InGameFaceAnalyzer.StopFaceAnalyzeAndMask();
        Camera.IsPresent = false;
        InGameFaceAnalyzer.StartFaceAnalyzeAndMask();
        for (var i = 0; i < 4; i++, Frames(1)) Assert.Equal(0, SharpestEdge(Recorded));
    }

    /// <summary>The largest step between two pixels side by side.</summary>
    static int SharpestEdge(ReadOnlySpan<byte> picture)
    {
        var sharpest = 0;
        for (var at = 4; at < picture.Length; at++)
        {
            if (at / 4 % RecordingCamera.Width > 0) sharpest = Math.Max(sharpest, Math.Abs(picture[at] - picture[at - 4]));
        }
        return sharpest;
    }
}
