using SkiaSharp;
using Zintavo.Platform.Media;

namespace Zintavo.Platform.Capture;

/// <summary>A camera that sees a picture, or a looping video at its own size, at the clock's pace.</summary>
public sealed class FileCamera : ICamera, IDisposable
{
    readonly TimeProvider clock;
    readonly long startedAt;
    readonly Lock gate = new();
    VideoFrame? picture;
    Task<VideoPlayback>? video;
    VideoPlayback? playback;
    long playedTick;
    string name = "";
    int users;

    public FileCamera(TimeProvider clock, string path)
    {
        this.clock = clock;
        startedAt = clock.GetTimestamp();
        Load(path);
    }

    /// <summary>False unplugs it, also under leases that are open.</summary>
    public bool IsPresent { get; set; } = true;

    public IReadOnlyList<string> Devices => IsPresent ? [name] : [];

    /// <summary>How many leases are open.</summary>
    public int Users => users;

    /// <summary>Completes when the first picture can be had; fails when the file is neither picture nor video.</summary>
    public Task Ready { get; private set; } = Task.CompletedTask;

    /// <summary>Shows another file from now on.</summary>
    public void Load(string path)
    {
        var still = LoadPicture(path);
        lock (gate)
        {
            Dispose();
            (picture, name) = (still, Path.GetFileName(path));
            video = still == null ? VideoPlayback.OpenAsync(path, withSound: false, loop: true) : null;
            Ready = video == null ? Task.CompletedTask : AdoptAsync(video);
        }
    }

    public ICameraLease Open(string? device = null)
    {
        if (!IsPresent) return new NoCamera();
        Interlocked.Increment(ref users);
        return new Lease(this);
    }

    public void Dispose()
    {
        lock (gate)
        {
            playback?.Dispose();
            (video, playback) = (null, null);
        }
    }

    async Task AdoptAsync(Task<VideoPlayback> opening)
    {
        var opened = await opening.ConfigureAwait(false);
        lock (gate)
        {
            if (video == opening) playback = opened;
            else opened.Dispose();
        }
    }

    bool CopyIfNewer(VideoFrame into)
    {
        var elapsed = clock.GetElapsedTime(startedAt);
        // Rounded, so that a clock that steps by thirtieths of a second gives one picture for each step.
        var tick = 1 + (long)Math.Round(elapsed.TotalSeconds * ICamera.FrameRate);
        if (tick <= into.Sequence) return false;
        lock (gate)
        {
            // The video stands still while nobody looks, so the decoder never has a backlog to work off.
            if (tick > playedTick) playback?.Advance(TimeSpan.FromSeconds(Math.Min(tick - playedTick, 2.0) / ICamera.FrameRate));
            playedTick = Math.Max(tick, playedTick);
            if ((picture ?? playback?.Frame) is not { } newest) return false;
            into.CopyFrom(newest);
        }
        (into.Sequence, into.Time) = (tick, elapsed);
        return true;
    }

    /// <summary>The whole picture at the camera's size, its edges drawn out to fill the rest; null for other files.</summary>
    static unsafe VideoFrame? LoadPicture(string path)
    {
        using var file = File.OpenRead(path);
        using var codec = SKCodec.Create(file);
        if (codec == null) return null;
        using var image = SKImage.FromEncodedData(path);

        var frame = new VideoFrame();
        frame.Resize(ICamera.Width, ICamera.Height);
        var scale = Math.Min((float)frame.Width / image.Width, (float)frame.Height / image.Height);
        var placement = SKMatrix.CreateScaleTranslation(
            scale, scale, (frame.Width - image.Width * scale) / 2, (frame.Height - image.Height * scale) / 2);
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        using var shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, sampling, placement);
        using var paint = new SKPaint { Shader = shader };
        fixed (byte* pixels = frame.Pixels)
        {
            using var surface = SKSurface.Create(new SKImageInfo(frame.Width, frame.Height, SKColorType.Rgba8888), (nint)pixels);
            surface.Canvas.Clear(SKColors.White);
            surface.Canvas.DrawPaint(paint);
        }
        return frame;
    }

    sealed class Lease(FileCamera owner) : ICameraLease
    {
        bool closed;
        bool lost;

        public VideoFrame Frame { get; } = new();

        public CameraState State => (lost |= !owner.IsPresent || owner.Ready.IsFaulted) ? CameraState.Lost
            : owner.Ready.IsCompleted ? CameraState.Running
            : CameraState.Starting;

        public bool Update() => !closed && State == CameraState.Running && owner.CopyIfNewer(Frame);

        public void Dispose()
        {
            if (!Interlocked.Exchange(ref closed, true)) Interlocked.Decrement(ref owner.users);
        }
    }
}
