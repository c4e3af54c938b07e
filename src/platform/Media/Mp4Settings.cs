namespace Zintavo.Platform.Media;

/// <summary>The format of an MP4 recording. A sample rate of 0 makes a file without a sound track.</summary>
public sealed record Mp4Settings(
    int Width,
    int Height,
    float FrameRate = 30,
    int SampleRate = 0,
    int Channels = 0,
    int VideoBitRate = 10_000_000,
    int KeyFrameSeconds = 2,
    int AudioBitRate = 64_000)
{
    public bool HasSound => SampleRate > 0 && Channels > 0;

    public int FrameBytes => Width * Height * VideoFrame.BytesPerPixel;
}
