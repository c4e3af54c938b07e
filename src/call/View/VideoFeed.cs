using Zintavo.Platform.Calling;
using Zintavo.Platform.Media;

namespace Zintavo.Call.View;

/// <summary>One side's video as a picture to show, with its statistics.</summary>
public sealed class VideoFeed(string name) : IDisposable
{
    RenderTarget? texture;
    int frameCounter;
    (bool, int, int, int, int)? described;

    public bool HasVideo { get; private set; }
    public int Width { get; private set; } = -1;
    public int Height { get; private set; } = -1;
    public int Rotation { get; private set; }
    public int Fps { get; private set; }
    public FramePixelFormat Format { get; private set; }

    /// <summary>Copies the frame into the picture. Without a frame there is no picture.</summary>
    public Picture? Take(VideoFrame? frame, FramePixelFormat format)
    {
        (HasVideo, Rotation) = (frame is not null, frame?.Rotation ?? 0);
        if (frame is null) return null;
        texture ??= new RenderTarget(frame.Width, frame.Height, opaque: true);
        texture.SetPixels(frame.Pixels, frame.Width, frame.Height);
        (Width, Height, Format) = (frame.Width, frame.Height, format);
        frameCounter++;
        return texture;
    }

    /// <summary>Takes the rate from the frames of the last seconds, and starts counting again.</summary>
    public void MeasureRate(double seconds) => (Fps, frameCounter) = ((int)Math.Round(frameCounter / seconds), 0);

    /// <summary>Whether the statistics differ from when this was last asked.</summary>
    public bool TakeChange()
    {
        var before = described;
        described = (HasVideo, Width, Height, Rotation, Fps);
        return described != before;
    }

    public override string ToString() =>
        HasVideo ? $"{name}:{Width}x{Height}{Format} r:{Rotation} FPS:{Fps}" : $"{name}:no video";

    public void Dispose() => texture?.Dispose();
}
