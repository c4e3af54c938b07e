using System.Diagnostics;
using Zintavo.Platform.Gst;
using Zintavo.Platform.Media;

namespace Zintavo.Platform.Capture;

/// <summary>A running camera: a thread that keeps its newest picture for as long as it has users.</summary>
internal sealed class CameraCapture
{
    // A practice turn lets the camera go and takes it again within moments, and a camera is slow to start.
    static readonly TimeSpan Linger = TimeSpan.FromSeconds(1);
    static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(100);
    static readonly TimeSpan SilenceLimit = TimeSpan.FromSeconds(10);

    readonly Lock gate = new();
    readonly VideoFrame newest = new();
    readonly Thread thread;
    int users = 1;
    long lastLeftAt;
    bool stopped;

    /// <param name="after">The capture before this one, which may not have let go of the device yet.</param>
    public CameraCapture(CameraDevice device, CameraCapture? after)
    {
        var previous = after?.thread;
        thread = new Thread(() =>
        {
            previous?.Join();
            Run(device);
        });
        (thread.Name, thread.IsBackground) = ("Camera", true);
        thread.Start();
    }

    public CameraState State { get; private set; } = CameraState.Starting;

    public bool TryJoin()
    {
        lock (gate)
        {
            if (!stopped) users++;
            return !stopped;
        }
    }

    public void Leave()
    {
        lock (gate) (users, lastLeftAt) = (users - 1, Stopwatch.GetTimestamp());
    }

    public void Stop()
    {
        lock (gate) stopped = true;
    }

    public bool CopyIfNewer(VideoFrame into)
    {
        lock (gate) return into.CopyIfNewer(newest);
    }

    bool IsWanted()
    {
        lock (gate) return !(stopped |= users == 0 && Stopwatch.GetElapsedTime(lastLeftAt) > Linger);
    }

    void Run(CameraDevice device)
    {
        try
        {
            // The wanted size comes first; a camera that lacks it gives what it has, raw or as JPEG, to be scaled.
            var size = $"width={ICamera.Width},height={ICamera.Height}";
            using var pipeline = new Pipeline(
                $"{device.Source} ! capsfilter caps=\"video/x-raw,{size};image/jpeg,{size};video/x-raw;image/jpeg\" " +
                $"! decodebin ! videoconvert ! videoscale ! video/x-raw,format=RGBA,{size},pixel-aspect-ratio=1/1 " +
                "! appsink name=output sync=false max-buffers=1 drop=true");
            pipeline.Play();
            Capture(pipeline);
        }
        catch (MediaException problem)
        {
            Log.Warning($"The camera {device.Name} stopped: {problem.Message}");
        }
        Stop();
        State = CameraState.Lost;
    }

    void Capture(Pipeline pipeline)
    {
        var output = pipeline["output"];
        var sinceLastPicture = Stopwatch.StartNew();
        while (IsWanted())
        {
            pipeline.ThrowIfFailed();
            if (pipeline.Finished || sinceLastPicture.Elapsed > SilenceLimit) throw new MediaException("it sends no pictures.");
            using var sample = output.Pull(PollInterval);
            if (sample.IsEmpty) continue;
            lock (gate) sample.CopyTo(newest);
            State = CameraState.Running;
            sinceLastPicture.Restart();
        }
    }
}
