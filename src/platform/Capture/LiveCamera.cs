using Zintavo.Platform.Media;

namespace Zintavo.Platform.Capture;

/// <summary>A camera and the GStreamer source that reads it.</summary>
public sealed record CameraDevice(string Name, string Source);

/// <summary>The machine's cameras. A device can be opened only once, so all leases share one capture.</summary>
public sealed class LiveCamera(Func<IReadOnlyList<CameraDevice>> findDevices) : ICamera, IDisposable
{
    const string DeviceClass = "/sys/class/video4linux";

    readonly Lock gate = new();
    CameraCapture? capture;

    public LiveCamera() : this(FindVideo4LinuxDevices) { }

    public IReadOnlyList<string> Devices => [.. findDevices().Select(device => device.Name)];

    public ICameraLease Open(string? device = null)
    {
        lock (gate)
        {
            if (capture?.TryJoin() == true) return new Lease(capture);
            var devices = findDevices();
            if (devices.Count == 0) return new NoCamera();
            capture = new CameraCapture(devices.FirstOrDefault(found => found.Name == device) ?? devices[0], after: capture);
            return new Lease(capture);
        }
    }

    public void Dispose() => capture?.Stop();

    static List<CameraDevice> FindVideo4LinuxDevices()
    {
        var found = new List<CameraDevice>();
        try
        {
            foreach (var folder in Directory.GetDirectories(DeviceClass, "video*").Order())
            {
                // A camera's further nodes carry its metadata, not pictures.
                if (Attribute(folder, "index") != "0") continue;
                if (int.TryParse(Path.GetFileName(folder)["video".Length..], out var number))
                    found.Add(new(Attribute(folder, "name"), $"v4l2src device=/dev/video{number}"));
            }
        }
        catch (Exception problem) when (problem.IsDiskFailure())
        {
            // No camera was ever plugged in, or one was pulled just now.
        }
        return found;
    }

    static string Attribute(string folder, string name) => File.ReadAllText(Path.Combine(folder, name)).Trim();

    sealed class Lease(CameraCapture capture) : ICameraLease
    {
        bool closed;

        public CameraState State => capture.State;

        public VideoFrame Frame { get; } = new();

        public bool Update() => !closed && capture.CopyIfNewer(Frame);

        public void Dispose()
        {
            if (!Interlocked.Exchange(ref closed, true)) capture.Leave();
        }
    }
}
