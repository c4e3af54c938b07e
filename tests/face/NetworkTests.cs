/*
 * Tests the network code on OpenCV's real runtime with the hand-made models of TinyNetworks, whose
 * answers can be worked out on paper. The tests write models, class names and pictures into the
 * faceanalyzer folder, where the code under test looks for them, so these must be in place before
 * it starts. Run puts a testdnn into a scene and steps frames until it is done.
 */
using OpenCvSharp;
using Zintavo.Face.Development.Networks;
using Rect = OpenCvSharp.Rect;

namespace Zintavo.Face.Tests;

public class NetworkTests : FaceRig
{
    [Fact]
    public void TheNetworkTestClassifiesAndDetectsOnTheRealRuntime()
    {
        // Three-channel matrices are in blue, green, red order, so this is red and the third
        // channel has the highest mean; the third name in the class list below is therefore the
        // answer.
        using var red = new Mat(416, 416, MatType.CV_8UC3, new Scalar(0, 0, 255));
        Put("faceanalyzer/test_image/space_shuttle.jpg", red.ToBytes(".jpg"));
        Put("faceanalyzer/test_image/person.jpg", red.ToBytes(".jpg"));
        Put("faceanalyzer/bvlc_googlenet.prototxt", TinyNetworks.CaffeDescription);
        Put("faceanalyzer/bvlc_googlenet.caffemodel", TinyNetworks.CaffeWeights);
        Put("faceanalyzer/classification_classes_ILSVRC2012.txt", "blue\ngreen\nred\n"u8.ToArray());
        PutDetector();

        var test = Run();
        Assert.Contains("Label : red", Lines);
        Assert.Contains("outLayerType : Region", Lines);
        var found = Assert.Single(test.Detections);
        // The single cell centres the box at 208 of 416 and the anchor gives 104 by 208, so left
        // is 208 - 52 = 156 and top 208 - 104 = 104.
        Assert.Equal(("ball: 1", new Rect(156, 104, 104, 208)), (found.Label(test.YOLOV3ClassNames, "1"), found.Box));
    }

    [Fact]
    public void WithoutItsFirstPictureTheNetworkTestEndsThere()
    {
        PutDetector();
        // The detector's files are present, so names that stay null show that the run stopped
        // before reaching them.
        Assert.Null(Run().YOLOV3ClassNames);
        Assert.Single(Lines, "NO FILE");
    }

    [Fact]
    public void TheObjectDetectorFindsNothingWithoutANetworkAndTheObjectWithOne()
    {
        using var red = new Mat(480, 640, MatType.CV_8UC4, new Scalar(255, 0, 0, 255));
        using var blue = new Mat(480, 640, MatType.CV_8UC4, new Scalar(0, 0, 255, 255));
        // Created before PutDetector, so it finds no files to load.
        using var without = new ObjectDetector();
        Assert.Empty(without.Detect(red));

        PutDetector();
        using var detector = new ObjectDetector();
        // The same box as fractions of 640 by 480: a quarter of the width is 160, half of the
        // height 240, and centring gives 240 and 120.
        Assert.Equal(new Rect(240, 120, 160, 240), Assert.Single(detector.Detect(red)).Box);
        Assert.Empty(detector.Detect(blue));
    }

    /// <summary>
    /// DetectionOutput rows hold corners, both counted: 0.1 and 0.2 of 640 are 64 and 128, a width
    /// of 65. Region rows hold centre and size, so 320 - 80 = 240. A score equal to the threshold
    /// of 0.24 is not enough, and an unknown type gives nothing.
    /// </summary>
    [Theory]
    [InlineData("DetectionOutput", 5, 64, 65, new[] { 0, 5, 0.9f, 0.1f, 0.1f, 0.2f, 0.2f })]
    [InlineData("Region", 1, 240, 160, new[] { 0.5f, 0.5f, 0.25f, 0.25f, 0, 0.6f, 0.6f })]
    [InlineData("Region", null, null, null, new[] { 0.5f, 0.5f, 0.25f, 0.25f, 1, 0.24f, 0.1f })]
    [InlineData("Softmax", null, null, null, new[] { 0.5f, 0.5f, 0.25f, 0.25f, 1, 0.9f, 0.1f })]
    public void RawOutputsBecomeBoxesAndTwinsAreSuppressed(string type, int? classId, int? x, int? width, float[] row)
    {
        // Each row comes twice, and SingleOrDefault below throws if both copies survive.
        using var twice = Mat.FromPixelData(2, row.Length, MatType.CV_32FC1, (float[])[.. row, .. row]);
        var found = DetectorOutput.Read([twice], type, new Size(640, 480), 0.24f, 0.24f)
            .Cast<DetectedObject?>().SingleOrDefault();
        Assert.Equal((classId, x, width), (found?.ClassId, found?.Box.X, found?.Box.Width));
    }

    [Fact]
    public void LetterboxingKeepsTheShapeAndPadsWithGrey()
    {
        using var image = new Mat(100, 200, MatType.CV_8UC3, Scalar.All(255));
        using var boxed = NetworkSupport.yolo_v3_preprocess(image);
        // The image itself is resized by the call: 200 by 100 grows by 2.08 to 416 by 208, which
        // leaves 104 grey rows above and below.
        Assert.Equal((new Size(416, 208), new Size(416, 416)), (image.Size(), boxed.Size()));
        Assert.Equal([128, 255, 255, 128], ((int[])[103, 104, 311, 312]).Select(row => (int)boxed.At<Vec3b>(row, 0).Item2));
    }

    void PutDetector()
    {
        Put("faceanalyzer/yolov3-tiny.cfg", TinyNetworks.DarknetDescription);
        Put("faceanalyzer/yolov3-tiny.weights", TinyNetworks.DarknetWeights);
        Put("faceanalyzer/coco.names", "cat\nball\n"u8.ToArray());
    }

    testdnn Run()
    {
        var test = new testdnn();
        Load(() => new Node { test });
        Until(() => test.IsDone);
        return test;
    }
}
