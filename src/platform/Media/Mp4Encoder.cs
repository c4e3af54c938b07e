using Zintavo.Platform.Gst;

namespace Zintavo.Platform.Media;

/// <summary>The H.264 and AAC pipeline behind <see cref="Mp4Writer"/>; it runs on the writer's worker.</summary>
internal sealed class Mp4Encoder : IDisposable
{
    const int AacBlockSamples = 1024;
    static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(100);
    static readonly TimeSpan FinishLimit = TimeSpan.FromSeconds(60);

    readonly Mp4Settings settings;
    readonly Pipeline pipeline;
    TimeSpan? lastFrameTime;
    long samplesWritten;

    public Mp4Encoder(Mp4Settings settings)
    {
        this.settings = settings;
        pipeline = new Pipeline(Describe(settings));
    }

    public void Start(string path)
    {
        pipeline["file"].Set("location", Path.GetFullPath(path));
        pipeline.Play();
    }

    public void AddFrame(ReadOnlySpan<byte> rgba, TimeSpan time)
    {
        // The container cannot hold two pictures at one time.
        if (time <= lastFrameTime) return;
        lastFrameTime = time;
        pipeline["video"].Push(rgba, time, TimeSpan.FromSeconds(1 / settings.FrameRate));
    }

    public void AddSamples(ReadOnlySpan<float> samples)
    {
        var start = SoundTime;
        samplesWritten += samples.Length / settings.Channels;
        pipeline["audio"].Push(samples, start, SoundTime - start);
    }

    public void Finish()
    {
        // A track with nothing in it would make the whole file unreadable.
        if (lastFrameTime == null) AddFrame(new byte[settings.FrameBytes], TimeSpan.Zero);
        // At the end of its stream the H.264 encoder drains its library by asking for one more picture without giving
        // one. The library refuses, and says so on standard error as "cmInitParaError", once for each file. It holds no
        // picture back, so the file still has every picture that was added.
        pipeline["video"].EndStream();
        if (settings.HasSound)
        {
            if (samplesWritten == 0) AddSamples(new float[AacBlockSamples * settings.Channels]);
            pipeline["audio"].EndStream();
        }

        for (var waited = TimeSpan.Zero; !pipeline.Finished; waited += PollInterval)
        {
            if (waited > FinishLimit) throw new MediaException("The video encoder did not finish.");
            pipeline.Poll(PollInterval);
            pipeline.ThrowIfFailed();
        }
    }

    public void Dispose() => pipeline.Dispose();

    TimeSpan SoundTime => TimeSpan.FromTicks(samplesWritten * TimeSpan.TicksPerSecond / settings.SampleRate);

    static string Describe(Mp4Settings settings)
    {
        var frameRate = (int)MathF.Round(settings.FrameRate);
        var video =
            "appsrc name=video format=time max-bytes=0 " +
            $"caps=video/x-raw,format=RGBA,width={settings.Width},height={settings.Height},framerate={frameRate}/1 " +
            "! videoconvert ! video/x-raw,format=I420 " +
            $"! openh264enc complexity=low bitrate={settings.VideoBitRate} gop-size={settings.KeyFrameSeconds * frameRate} " +
            "! h264parse ! queue ! mux. ";
        var audio =
            "appsrc name=audio format=time max-bytes=0 " +
            $"caps=audio/x-raw,format=F32LE,layout=interleaved,rate={settings.SampleRate},channels={settings.Channels} " +
            $"! audioconvert ! audioresample ! voaacenc bitrate={settings.AudioBitRate} ! aacparse ! queue ! mux. ";
        return video + (settings.HasSound ? audio : "") + "mp4mux name=mux ! filesink name=file";
    }
}
