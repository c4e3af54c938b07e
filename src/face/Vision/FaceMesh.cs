using OpenCvSharp;
using OpenCvSharp.Dnn;

namespace Zintavo.Face.Vision;

/// <summary>Fits a mesh of 468 points to a face.</summary>
internal sealed class FaceMesh(string modelPath) : IDisposable
{
    const int InputSize = 192;
    const int PointCount = 468;
    const int LeftEyeCorner = 33;
    const int RightEyeCorner = 263;

    // The network was trained with this much room around the face.
    const float Margin = 1.5f;

    readonly CropNetwork network =
        new(CvDnn.ReadNet(modelPath, "", "tflite"), InputSize, signedInput: false, "conv2d_21", "conv2d_31");

    /// <summary>The last fit, in pixels of the picture.</summary>
    public Vector2[] Points { get; } = new Vector2[PointCount];

    /// <summary>Fits the face in a box; each further pass starts from the fit before it. Gives a score, 0..1.</summary>
    public float Fit(Mat picture, SquareCrop face, int passes)
    {
        for (var pass = 0; pass < passes; pass++)
        {
            var crop = pass == 0 ? face : OwnBox();
            crop = crop with { Side = crop.Side * Margin };
            network.Run(picture, crop);
            var values = network.Output(0);
            var toPicture = crop.ToPicture(InputSize);
            for (var i = 0; i < PointCount; i++)
                Points[i] = Vector2.Transform(new Vector2(values[(i * 3)..]), toPicture);
        }
        return CropNetwork.Sigmoid(network.Output(1)[0]);
    }

    SquareCrop OwnBox()
    {
        var (min, max) = Landmarks.Bounds(Points);
        var size = max - min;
        return SquareCrop.Levelled((min + max) / 2, Math.Max(size.X, size.Y), Points[LeftEyeCorner], Points[RightEyeCorner]);
    }

    public void Dispose() => network.Dispose();
}
