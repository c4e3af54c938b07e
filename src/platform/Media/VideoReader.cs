using Zintavo.Platform.Gst;

namespace Zintavo.Platform.Media;

/// <summary>Reads every picture of a video file in turn. It waits for the decoder, so it belongs on a worker.</summary>
public sealed class VideoReader(string path) : IDisposable
{
    readonly FileDecoder decoder = new(path, "video/x-raw", "videoconvert ! video/x-raw,format=RGBA");

    /// <summary>Known once the first picture has been read.</summary>
    public TimeSpan Duration => decoder.Duration;

    /// <summary>False at the end of the file. A damaged file throws <see cref="MediaException"/>.</summary>
    public bool Read(VideoFrame into)
    {
        using var sample = decoder.Next();
        if (sample.IsEmpty) return false;
        sample.CopyTo(into);
        return true;
    }

    public void Dispose() => decoder.Dispose();
}
