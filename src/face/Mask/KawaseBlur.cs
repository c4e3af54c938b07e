using OpenCvSharp;

namespace Zintavo.Face.Mask;

/// <summary>The heavy blur, which leaves only patches of colour: nobody and no room can be told through it.</summary>
public sealed class KawaseBlur : IDisposable
{
    // Detail is thrown away rather than smeared, so that no sharpening can bring it back.
    static readonly Size kept = new(10, 8);
    static readonly Size smoothed = new(80, 60);

    // Each pass takes the mean of four pixels on the diagonals, further out each time.
    readonly Mat[] passes = [.. Enumerable.Range(1, 4).Select(Diagonals)];
    readonly Mat patches = new();
    readonly Mat small = new();

    public void OnRenderImage(Mat source, Mat destination)
    {
        Cv2.Resize(source, patches, kept, interpolation: InterpolationFlags.Area);
        Cv2.Resize(patches, small, smoothed);
        foreach (var pass in passes) Cv2.Filter2D(small, small, -1, pass);
        Cv2.Resize(small, destination, source.Size());
    }

    static Mat Diagonals(int reach)
    {
        var last = 2 * reach;
        var kernel = new Mat(last + 1, last + 1, MatType.CV_32FC1, Scalar.All(0));
        kernel.At<float>(0, 0) = kernel.At<float>(0, last) = kernel.At<float>(last, 0) = kernel.At<float>(last, last) = 0.25f;
        return kernel;
    }

    public void Dispose()
    {
        Array.ForEach(passes, pass => pass.Dispose());
        patches.Dispose();
        small.Dispose();
    }
}
