using OpenCvSharp;
using OpenCvSharp.Dnn;

namespace Zintavo.Face.Vision;

/// <summary>A neural network that looks at one square of a grey or RGBA picture.</summary>
internal sealed class CropNetwork : IDisposable
{
    const InterpolationFlags Sampling = InterpolationFlags.Linear | InterpolationFlags.WarpInverseMap;

    readonly Net net;
    readonly int size;
    readonly bool signedInput;
    readonly string[] outputNames;
    readonly Mat[] outputs;
    readonly Mat warp = new(2, 3, MatType.CV_32FC1);
    readonly Mat square = new();
    readonly Mat rgb = new();

    /// <param name="signedInput">Whether the network takes its colours in -1..1 rather than in 0..1.</param>
    /// <param name="outputNames">The outputs to compute; all of them when none is named.</param>
    public CropNetwork(Net? net, int size, bool signedInput, params string[] outputNames)
    {
        this.net = net ?? throw new InvalidDataException("The file holds no network.");
        this.size = size;
        this.signedInput = signedInput;
        this.outputNames = outputNames.Length > 0 ? outputNames : [.. net.GetUnconnectedOutLayersNames().OfType<string>()];
        outputs = [.. this.outputNames.Select(_ => new Mat())];
    }

    public void Run(Mat picture, SquareCrop crop)
    {
        // Crops are measured from pixel corners, while the warp samples pixel centres.
        var m = Matrix3x2.CreateTranslation(0.5f, 0.5f) * crop.ToPicture(size) * Matrix3x2.CreateTranslation(-0.5f, -0.5f);
        ReadOnlySpan<float> cells = [m.M11, m.M21, m.M31, m.M12, m.M22, m.M32];
        cells.CopyTo(warp.AsSpan<float>());
        Cv2.WarpAffine(picture, square, warp, new Size(size, size), Sampling);
        Cv2.CvtColor(square, rgb, square.Channels() == 1 ? ColorConversionCodes.GRAY2RGB : ColorConversionCodes.RGBA2RGB);

        var zero = signedInput ? 127.5 : 0;
        using var blob = CvDnn.BlobFromImage(rgb, 1 / (255 - zero), default, Scalar.All(zero), swapRB: false, crop: false);
        net.SetInput(blob);
        net.Forward(outputs, outputNames);
    }

    /// <summary>An output of the last run, valid until the next.</summary>
    public ReadOnlySpan<float> Output(int index) => outputs[index].AsSpan<float>();

    public static float Sigmoid(float logit) => 1 / (1 + MathF.Exp(-logit));

    public void Dispose()
    {
        net.Dispose();
        warp.Dispose();
        square.Dispose();
        rgb.Dispose();
        Array.ForEach(outputs, output => output.Dispose());
    }
}
