using OpenCvSharp;

namespace Zintavo.Face.Mask;

/// <summary>The light blur, through which the mouth can still be read.</summary>
public sealed class GaussianBlur : IDisposable
{
    public enum Quality { LITTLE_KERNEL, MEDIUM_KERNEL, BIG_KERNEL }

    public Quality quality { get; set; } = Quality.LITTLE_KERNEL;
    public float sigma { get; set; } = 10;

    /// <summary>The last blurred picture.</summary>
    public Mat targetRenderTexture { get; } = new();

    public void OnNewFrame(Mat sourceTexture)
    {
        var taps = quality switch { Quality.LITTLE_KERNEL => 3, Quality.MEDIUM_KERNEL => 9, _ => 17 };
        Cv2.GaussianBlur(sourceTexture, targetRenderTexture, new Size(taps, taps), sigma);
    }

    public void Dispose() => targetRenderTexture.Dispose();
}
