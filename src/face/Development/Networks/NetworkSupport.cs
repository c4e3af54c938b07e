using System.Text;
using System.Text.RegularExpressions;
using OpenCvSharp;
using OpenCvSharp.Dnn;
using Zintavo.Face.Vision;
using Rect = OpenCvSharp.Rect;

namespace Zintavo.Face.Development.Networks;

/// <summary>Small jobs around running a general network.</summary>
public static class NetworkSupport
{
    public const int YoloInputSize = 416;

    /// <summary>Null when either file is missing or damaged.</summary>
    public static Net? Read(string weightsPath, string descriptionPath) => descriptionPath.Length == 0
        ? null
        : FaceKitFiles.TryLoad(weightsPath, path => CvDnn.ReadNet(path, descriptionPath) ?? throw new InvalidDataException());

    public static List<string> getOutputsNames(Net net) => [.. net.GetUnconnectedOutLayersNames().OfType<string>()];

    /// <summary>The binding tells a layer's type only in its graph drawing, which needs the network's input to be set.</summary>
    public static List<string> getOutputsTypes(Net net)
    {
        var graph = net.Dump();
        string TypeOf(string layer) => Regex.Match(graph, $@"[""|]{Regex.Escape(layer)}\\n(\w+)").Groups[1].Value;
        return [.. getOutputsNames(net).Select(TypeOf)];
    }

    /// <summary>Runs the network to its end. The caller disposes the outputs.</summary>
    public static Mat[] Forward(Net net, IReadOnlyList<string> outputNames)
    {
        Mat[] outputs = [.. outputNames.Select(_ => new Mat())];
        net.Forward(outputs, outputNames);
        return outputs;
    }

    /// <summary>The lines of a file; null when it cannot be read.</summary>
    public static List<string>? readClassNames(string filename)
    {
        try
        {
            return filename.Length > 0 ? [.. File.ReadLines(filename)] : throw new IOException("The class names are missing.");
        }
        catch (Exception problem) when (problem.IsDiskFailure())
        {
            Log.Error(problem.Message);
            return null;
        }
    }

    /// <summary>Scales <paramref name="image"/> in place to fit, and gives it centred on a grey ground of that size.</summary>
    public static Mat letterbox_image(Mat image, Size size)
    {
        var factor = Math.Min((double)size.Width / image.Cols, (double)size.Height / image.Rows);
        Cv2.Resize(image, image, new Size((int)(image.Cols * factor + 0.5), (int)(image.Rows * factor + 0.5)));
        var boxed = new Mat(size, image.Type(), Scalar.All(128));
        using var middle = boxed[new Rect((size.Width - image.Cols) / 2, (size.Height - image.Rows) / 2, image.Cols, image.Rows)];
        image.CopyTo(middle);
        return boxed;
    }

    public static Mat yolo_v3_preprocess(Mat image) => letterbox_image(image, new Size(YoloInputSize, YoloInputSize));

    /// <summary>Logs a matrix of floats, a row to a line.</summary>
    public static void PrintMat(Mat matrix)
    {
        var text = new StringBuilder();
        foreach (var row in matrix.AsSpan<float>().ToArray().Chunk(matrix.Cols)) text.AppendJoin(", ", row).AppendLine();
        Log.Info(text.ToString());
    }
}
