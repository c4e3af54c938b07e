using OpenCvSharp;
using Zintavo.Face.Vision;
using Rect = OpenCvSharp.Rect;

namespace Zintavo.Face.Mask;

/// <summary>Makes the recorded picture from a camera frame. The family is promised that only the mouth is seen.</summary>
public sealed class PictureComposer(MaskRenderer mask) : IDisposable
{
    // Centimetres around the lips, enough for a tongue that comes out.
    const float MouthMargin = 1.8f;

    readonly GaussianBlur gaussianBlur = new();
    readonly KawaseBlur kawaseBlur = new();
    readonly Mat canvas = new();
    readonly Mat recorded = new();

    /// <summary>The mask and the mouth, over a heavy blur, since others may be in the room.</summary>
    public void Masked(Mat frame, MaskPlacement placement, MouthWindow lips, Span<byte> picture)
    {
        kawaseBlur.OnRenderImage(frame, canvas);
        Reveal(frame, lips.Grown(MouthMargin * placement.Scale));
        mask.Draw(canvas, placement);
        // A small child's lips lie closer to the eyes than the mask expects, and must not be covered.
        Reveal(frame, lips);
        Film(picture);
    }

    /// <summary>The whole frame blurred beyond recognition.</summary>
    public void Hidden(Mat frame, Span<byte> picture)
    {
        kawaseBlur.OnRenderImage(frame, canvas);
        Film(picture);
    }

    void Reveal(Mat frame, MouthWindow window)
    {
        if (window.BoundsIn(frame.Size()) is not { Width: > 0, Height: > 0 } bounds) return;
        using var aroundMouth = frame[bounds];
        gaussianBlur.OnNewFrame(aroundMouth);
        window.Reveal(gaussianBlur.targetRenderTexture, bounds, canvas);
    }

    /// <summary>Shrinks the largest middle part of the right shape, which also smooths the mask's edges.</summary>
    void Film(Span<byte> picture)
    {
        var width = Math.Clamp(canvas.Rows * RecordingCamera.Width / RecordingCamera.Height, 1, canvas.Cols);
        var height = Math.Clamp(canvas.Cols * RecordingCamera.Height / RecordingCamera.Width, 1, canvas.Rows);
        using var middle = canvas[new Rect((canvas.Cols - width) / 2, (canvas.Rows - height) / 2, width, height)];
        var size = new Size(RecordingCamera.Width, RecordingCamera.Height);
        Cv2.Resize(middle, recorded, size, interpolation: InterpolationFlags.Area);
        recorded.Bytes().CopyTo(picture);
    }

    public void Dispose()
    {
        gaussianBlur.Dispose();
        kawaseBlur.Dispose();
        canvas.Dispose();
        recorded.Dispose();
    }
}
