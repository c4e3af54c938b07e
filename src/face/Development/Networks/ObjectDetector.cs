/*
 * Runs an object-detection network over an RGBA picture and returns the boxes it finds. The first
 * entry in the model table whose weights exist is chosen at construction, and its input size,
 * scale and mean then shape the blob that Detect builds. When no network could be loaded, Detect
 * returns an empty list instead of throwing. The output type is read from the network on the first
 * call and kept.
 */
using OpenCvSharp;
using OpenCvSharp.Dnn;
using Zintavo.Face.Vision;

namespace Zintavo.Face.Development.Networks;

/// <summary>Finds objects with whichever detection network lies in the kit's folder. None comes with the app.</summary>
public sealed class ObjectDetector : IDisposable
{
    const float Threshold = 0.24f;

    /// <summary>
    /// The mean is subtracted before scaling. The second entry maps bytes 0..255 to about -1..1, as
    /// (255 - 127.5) * 0.007843 is roughly 1; the first maps them to 0..1.
    /// </summary>
    sealed record Model(string Weights, string Description, int InputSize, double Scale, double Mean, string Input = "");

    static readonly Model[] models =
    [
        new("yolov3-tiny.weights", "yolov3-tiny.cfg", NetworkSupport.YoloInputSize, 1 / 255.0, 0),
        new("mobile_detector.caffemodel", "mobile_detector.prototxt", 352, 0.007843, 127.5, "data"),
    ];

    /// <summary>
    /// Falls back to the first entry so that the constructor still has a name to log.
    /// </summary>
    readonly Model model = models.FirstOrDefault(each => FaceKitFiles.GetFilePath(each.Weights).Length > 0) ?? models[0];
    readonly Net? net;
    string? outputType;

    public ObjectDetector()
    {
        var weights = FaceKitFiles.GetFilePath(model.Weights);
        net = NetworkSupport.Read(weights, FaceKitFiles.GetFilePath(model.Description));
        if (net is null) FaceKitFiles.LogNotLoaded(model.Weights, weights);
        else YOLOV3ClassNames = NetworkSupport.readClassNames(FaceKitFiles.GetFilePath("coco.names"));
    }

    public bool IsLoaded => net is not null;

    public List<string>? YOLOV3ClassNames { get; }

    public List<DetectedObject> Detect(Mat rgba)
    {
        if (net is null) return [];
        using var rgb = rgba.CvtColor(ColorConversionCodes.RGBA2RGB);
        var size = new Size(model.InputSize, model.InputSize);
        using var blob = CvDnn.BlobFromImage(rgb, model.Scale, size, Scalar.All(model.Mean), swapRB: false, crop: false);
        net.SetInput(blob, model.Input);
        outputType ??= NetworkSupport.getOutputsTypes(net)[0];

        var outs = NetworkSupport.Forward(net, NetworkSupport.getOutputsNames(net));
        var found = DetectorOutput.Read(outs, outputType, rgba.Size(), Threshold, Threshold);
        Array.ForEach(outs, output => output.Dispose());
        return found;
    }

    public void Dispose() => net?.Dispose();
}
