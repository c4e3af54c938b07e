using System.Diagnostics;
using OpenCvSharp;
using OpenCvSharp.Dnn;
using Zintavo.Face.Vision;

namespace Zintavo.Face.Development.Networks;

/// <summary>
/// The attribute or the expression network. Neither comes with the app, and without its model every estimate fails.
/// A model is an ONNX file in the kit's folder that takes a face of 64 x 64 and gives one probability for each label;
/// its labels are the lines of a text file of the same name.
/// </summary>
public sealed class FaceClassifier(string modelName) : IDisposable
{
    public const string Attributes = "att_7_mobile.bin";
    public const string Expressions = "face_exp_mobile.bin";

    const int InputSize = 64;
    const float Margin = 1.3f;

    readonly Lock gate = new();
    CropNetwork? network;
    string[] labels = [];

    /// <summary>Milliseconds taken by the last estimate.</summary>
    public float EstTime { get; private set; }

    /// <summary>The probabilities of the last estimate that succeeded.</summary>
    public float[] Probabilities { get; private set; } = [];

    /// <summary>The same as a table: the first entry on a line of its own, then two to a line.</summary>
    public string Text { get; private set; } = "";

    public void Load()
    {
        var path = FaceKitFiles.GetFilePath(modelName);
        network = FaceKitFiles.TryLoad(
            path, found => new CropNetwork(CvDnn.ReadNetFromOnnx(found), InputSize, signedInput: false));
        if (network is null) FaceKitFiles.LogNotLoaded(modelName, path);
        var labelFile = FaceKitFiles.GetFilePath(Path.ChangeExtension(modelName, ".txt"));
        labels = FaceKitFiles.TryLoad(labelFile, File.ReadAllLines) ?? [];
    }

    public bool Estimate(Mat rgba, Mat landmarks)
    {
        if (network is null) return false;
        var began = Stopwatch.GetTimestamp();
        var (min, max) = Landmarks.Bounds([.. Enumerable.Range(0, Landmarks.Count).Select(i => Landmarks.Point(landmarks, i))]);
        lock (gate)
        {
            network.Run(rgba, new SquareCrop((min + max) / 2, Math.Max(max.X - min.X, max.Y - min.Y) * Margin));
            Probabilities = network.Output(0).ToArray();
            Text = string.Concat(Probabilities.Select((probability, i) =>
                $"[{labels.ElementAtOrDefault(i) ?? $"{i}"}] : {probability:F2}{(i % 2 == 0 ? "\n" : "\t\t")}"));
        }
        EstTime = (float)Stopwatch.GetElapsedTime(began).TotalMilliseconds;
        return true;
    }

    public void Dispose() => network?.Dispose();
}
