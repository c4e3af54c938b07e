using System.Runtime.InteropServices;
using OpenCvSharp;
using Zintavo.Platform.Media;

namespace Zintavo.Face.Vision;

/// <summary>Moves pictures between video frames and image matrices.</summary>
public static class FrameMatrices
{
    public static void CopyTo(this VideoFrame frame, Mat rgba)
    {
        rgba.Create(frame.Height, frame.Width, MatType.CV_8UC4);
        frame.Pixels.CopyTo(rgba.Bytes());
    }

    /// <summary>Makes the matrix the frame's next picture.</summary>
    public static void ShowIn(this Mat rgba, VideoFrame frame)
    {
        frame.Resize(rgba.Cols, rgba.Rows);
        rgba.Bytes().CopyTo(frame.Pixels);
        frame.Sequence++;
    }

    /// <summary>The pixels of a whole matrix, row after row.</summary>
    public static Span<byte> Bytes(this Mat rgba) => MemoryMarshal.AsBytes(rgba.AsSpan<Vec4b>());

    /// <summary>A picture file as RGBA; null when it is missing or no picture.</summary>
    public static Mat? ReadPicture(string path)
    {
        if (!File.Exists(path)) return null;
        using var bgr = Cv2.ImRead(path);
        return bgr.Empty() ? null : bgr.CvtColor(ColorConversionCodes.BGR2RGBA);
    }
}
