using Zintavo.Platform.Media;

namespace Zintavo.Platform.Capture;

/// <summary>The front camera, at 640 x 480 and 30 frames a second. Any number of users may hold a lease at once.</summary>
public interface ICamera
{
    const int Width = 640;
    const int Height = 480;
    const int FrameRate = 30;

    /// <summary>The names of the cameras, the default one first; empty when there is none.</summary>
    IReadOnlyList<string> Devices { get; }

    /// <summary>Starts the camera without waiting. One that is running already is shared, whichever is asked for.</summary>
    ICameraLease Open(string? device = null);
}

public enum CameraState
{
    /// <summary>No picture has come yet.</summary>
    Starting,
    Running,

    /// <summary>There is no camera.</summary>
    Missing,

    /// <summary>The camera has gone, or could not be started.</summary>
    Lost,
}

/// <summary>One user's hold on the camera, to be read by one thread at a time.</summary>
public interface ICameraLease : IDisposable
{
    CameraState State { get; }

    /// <summary>The picture that <see cref="Update"/> last took. It belongs to this lease.</summary>
    VideoFrame Frame { get; }

    /// <summary>Takes the newest picture. False when there is none newer than <see cref="Frame"/>. Never waits.</summary>
    bool Update();
}

/// <summary>A device without a camera.</summary>
public sealed class NoCamera : ICamera, ICameraLease
{
    public IReadOnlyList<string> Devices => [];

    public CameraState State => CameraState.Missing;

    public VideoFrame Frame { get; } = new();

    public ICameraLease Open(string? device = null) => this;

    public bool Update() => false;

    public void Dispose() { }
}
