namespace Zintavo.Platform.Calling.Rtc;

/// <summary>The thread that moves a call's pictures and sound, in real time, whatever the frame thread is doing.</summary>
internal sealed class MediaPump : IDisposable
{
    static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(5);

    readonly ManualResetEventSlim stop = new(false, spinCount: 0);
    readonly Thread thread;

    public MediaPump(PeerConnection connection, CallMedia media)
    {
        thread = new Thread(() => Faults.Guard(() => Run(connection, media))) { Name = "Call media", IsBackground = true };
        thread.Start();
    }

    public void Dispose()
    {
        stop.Set();
        thread.Join();
    }

    void Run(PeerConnection connection, CallMedia media)
    {
        if (media.IsSilenced) return;
        var pipeline = connection.Pipeline;
        using var video = connection.Lines.VideoPayload != null ? new VideoStreams(pipeline, media) : null;
        using var audio = connection.Lines.AudioPayload != null ? new AudioStreams(pipeline, media) : null;
        while (!stop.Wait(Interval) && !media.IsSilenced)
        {
            pipeline.Poll();
            var now = pipeline.RunningTime;
            video?.Move(now);
            audio?.Move(now);
        }
    }
}
