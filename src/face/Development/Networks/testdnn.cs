/*
 * Tries a classifier and then a detector on a background task that begins when the component
 * starts. Each trial loads its labels, picture and network, times a forward pass and reports
 * through Say. A network that does not load ends only its own trial, while a missing picture or an
 * OpenCV error ends the whole run with an error line. Destroying the component waits for the task
 * to end.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using OpenCvSharp;
using OpenCvSharp.Dnn;
using Zintavo.Face.Vision;
using static Zintavo.Face.Development.Networks.NetworkSupport;
using LogLevel = Zintavo.Engine.Logging.LogLevel;

namespace Zintavo.Face.Development.Networks;

/// <summary>
/// Tries the network runtime with a classifier and a detector, and reports through the log. Their trained weights and test
/// pictures do not come with the app: put them in the kit's folder.
/// </summary>
public sealed class testdnn : Component
{
    const int ClassifierInputSize = 224;
    const float Threshold = 0.24f;

    /// <summary>
    /// The worker adds lines while the scene's text enumerates them, so the collection has to allow
    /// both at once; a plain list could throw when it changed during the enumeration.
    /// </summary>
    readonly ConcurrentQueue<string> report = [];
    Task? run;

    public List<string>? YOLOV3ClassNames { get; private set; }

    /// <summary>What the detection test drew.</summary>
    public IReadOnlyList<DetectedObject> Detections { get; private set; } = [];

    /// <summary>The lines that the test has logged so far.</summary>
    public IEnumerable<string> Report => report;

    /// <summary>
    /// Turns true after a failed run as well, since IsCompleted does not tell success from failure.
    /// </summary>
    public bool IsDone => run is { IsCompleted: true };

    protected override void OnStart() => (run = Background.Run(RunTests)).Forget();

    protected override void OnDestroy() => run?.AwaitEnd();

    void RunTests()
    {
        try
        {
            OpenCVCaffeExample();
            OpenCVYoloV3Example();
        }
        catch (Exception problem) when (problem is FileNotFoundException or OpenCVException)
        {
            Say(problem.Message, LogLevel.Error);
        }
    }

    void OpenCVCaffeExample()
    {
        var labels = readClassNames(FaceKitFiles.GetFilePath("classification_classes_ILSVRC2012.txt"));
        using var picture = LoadPicture("test_image/space_shuttle.jpg");
        using var net = LoadNet("bvlc_googlenet.caffemodel", "bvlc_googlenet.prototxt");
        if (net is null) return;

        // The means are those of blue, green and red, so the picture stays in that order.
        var size = new Size(ClassifierInputSize, ClassifierInputSize);
        using var blob = CvDnn.BlobFromImage(picture, 1, size, new Scalar(104, 117, 123), swapRB: false, crop: false);
        net.SetInput(blob);
        // Started after the blob is set, so the figure covers the forward pass and not the
        // preparation of the picture.
        var watch = Stopwatch.StartNew();
        using var output = net.Forward();
        Say($"Class Inference time, ms: {watch.ElapsedMilliseconds}");

        var scores = output.AsSpan<float>().ToArray();
        var best = scores.Max();
        // The position of the highest score is the index into the label list, and on a tie the
        // first one wins. A list that is absent or too short gives an empty label.
        Say($"Label : {labels?.ElementAtOrDefault(Array.IndexOf(scores, best))}");
        Say($"maxVal : {best}");
    }

    void OpenCVYoloV3Example()
    {
        using var net = LoadNet("yolov3-tiny.weights", "yolov3-tiny.cfg");
        // Assigned before postprocess runs, because drawPred looks up its labels here.
        YOLOV3ClassNames = readClassNames(FaceKitFiles.GetFilePath("coco.names"));
        using var picture = LoadPicture("test_image/person.jpg");
        if (net is null) return;

        var size = new Size(YoloInputSize, YoloInputSize);
        // ImRead delivers blue, green, red, and swapRB turns that round for this network, unlike
        // the classifier's blob. The factor maps bytes 0..255 to 0..1.
        using var blob = CvDnn.BlobFromImage(picture, 1f / 255, size, Scalar.All(0), swapRB: true, crop: false);
        net.SetInput(blob);
        // Only a network that accepts the second input gets its picture resized. postprocess reads
        // the size from the picture it draws in, so boxes and drawing share one scale either way.
        if (TrySetImageInfo(net)) Cv2.Resize(picture, picture, size);
        var types = getOutputsTypes(net);

        var watch = Stopwatch.StartNew();
        var outs = Forward(net, getOutputsNames(net));
        Say($"estTime : {watch.ElapsedMilliseconds}");
        postprocess(picture, outs, types, Threshold, Threshold);
        Array.ForEach(outs, output => output.Dispose());
    }

    public void postprocess(
        Mat frame, IReadOnlyList<Mat> outs, List<string> outBlobTypes, float confThreshold, float nmsThreshold)
    {
        Say($"outLayerType : {outBlobTypes[0]}");
        Detections = DetectorOutput.Read(outs, outBlobTypes[0], frame.Size(), confThreshold, nmsThreshold);
        foreach (var found in Detections) drawPred(found, frame);
    }

    void drawPred(DetectedObject found, Mat frame)
    {
        frame.Rectangle(found.Box.TopLeft, found.Box.BottomRight, new Scalar(0, 255, 0, 255), 2);
        var corner = new Point(found.Box.Left, Math.Max(found.Box.Top, 0));
        frame.Rectangle(corner, corner, Scalar.All(255), -1);
        var label = found.Label(YOLOV3ClassNames, $"{found.Confidence}");
        frame.PutText(label, corner, HersheyFonts.HersheySimplex, 0.5, new Scalar(0, 0, 0, 255));
    }

    /// <summary>Two-stage detectors take the picture's size as a second input. The binding can only tell by trying.</summary>
    static bool TrySetImageInfo(Net net)
    {
        using var info = Mat.FromArray(new[,] { { YoloInputSize, YoloInputSize, 1.6f } });
        try
        {
            net.SetInput(info, "im_info");
            return true;
        }
        catch (OpenCVException)
        {
            return false;
        }
    }

    /// <summary>
    /// Reading is attempted even when a path came back empty, so callers must check the result for
    /// null.
    /// </summary>
    Net? LoadNet(string weights, string description)
    {
        string[] paths = [FaceKitFiles.GetFilePath(weights), FaceKitFiles.GetFilePath(description)];
        foreach (var missing in paths.Where(path => path.Length == 0))
            Say($"{missing} file is not loaded.", LogLevel.Error);
        return Read(paths[0], paths[1]);
    }

    /// <summary>
    /// Throwing here ends the run through the handler in RunTests: without the classifier's
    /// picture, the detector is not tried. The caller owns the returned matrix and disposes it.
    /// </summary>
    Mat LoadPicture(string name)
    {
        var path = FaceKitFiles.GetFilePath(name);
        if (path.Length > 0) return Cv2.ImRead(path);
        Say("NO FILE");
        throw new FileNotFoundException($"The network test ends here: there is no {name}.");
    }

    void Say(string line, LogLevel level = LogLevel.Log)
    {
        report.Enqueue(line);
        Log.Write(level, line);
    }
}
