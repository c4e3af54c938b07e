namespace Zintavo.Platform.Media;

/// <summary>A picture of a video stream. Whoever hands one out reuses it for the next picture: copy what must last.</summary>
public sealed class VideoFrame
{
    public const int BytesPerPixel = 4;

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>RGBA, top row first, exactly Width x Height x 4 bytes. Not mirrored.</summary>
    public byte[] Pixels { get; private set; } = [];

    /// <summary>Grows with each new picture of the stream; 0 before the first.</summary>
    public long Sequence { get; set; }

    /// <summary>The picture's place in its stream.</summary>
    public TimeSpan Time { get; set; }

    /// <summary>Degrees by which the picture lies turned. A desktop's cameras, and browsers, send theirs upright.</summary>
    public int Rotation { get; set; }

    public void Resize(int width, int height)
    {
        (Width, Height) = (width, height);
        var size = width * height * BytesPerPixel;
        if (Pixels.Length != size) Pixels = new byte[size];
    }

    public bool CopyIfNewer(VideoFrame other)
    {
        if (other.Sequence <= Sequence) return false;
        CopyFrom(other);
        return true;
    }

    public void CopyFrom(VideoFrame other)
    {
        Resize(other.Width, other.Height);
        other.Pixels.CopyTo(Pixels, 0);
        (Sequence, Time, Rotation) = (other.Sequence, other.Time, other.Rotation);
    }
}
