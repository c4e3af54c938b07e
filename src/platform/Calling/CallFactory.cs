using Zintavo.Platform.Capture;

namespace Zintavo.Platform.Calling;

/// <summary>Makes calls over one camera, microphone and speaker. The media library starts only when a peer turns up.</summary>
public sealed class CallFactory : IDisposable
{
    static readonly TimeSpan GoodbyePatience = TimeSpan.FromSeconds(2);

    readonly List<CallSession> sessions = [];
    bool ready;

    /// <summary>The least level at which the calls write to the log.</summary>
    public LogLevel LogLevel { get; set; } = LogLevel.Warning;

    /// <summary>A desktop has one output, so this only holds the state.</summary>
    public bool LoudspeakerStatus { get; set; }

    public IReadOnlyList<string> VideoDevices => Camera.Devices;

    public string? DefaultVideoDevice => VideoDevices.FirstOrDefault();

    public bool CanSelectVideoDevice => VideoDevices.Count > 0;

    internal ICamera Camera { get; private set; } = new NoCamera();

    internal IMicrophone Microphone { get; private set; } = new NoMicrophone();

    internal ISpeaker Speaker { get; private set; } = new MixerSpeaker();

    /// <summary>A desktop's cameras all look at their user.</summary>
    public bool IsFrontFacing(string device) => VideoDevices.Contains(device);

    /// <summary>Calls one of the two at once. It looks for the libraries without starting them.</summary>
    public void Initialize(ICamera camera, IMicrophone microphone, ISpeaker speaker, Action onReady, Action<string> onFailed)
    {
        (Camera, Microphone, Speaker) = (camera, microphone, speaker);
        var problem = Gst.GStreamer.FindWebRtc();
        ready = problem == null;
        if (problem == null) onReady();
        else onFailed(problem);
    }

    /// <summary>Null when the factory is not ready.</summary>
    public CallSession? Create(NetworkSettings network)
    {
        if (!ready) return null;
        sessions.RemoveAll(session => session.Closed.IsCompleted);
        // A call that is still saying goodbye holds its address, which the new one may want. A plain loop finds those
        // calls without the first-time work of a query, in the login's frame that sets up the chat.
        var leaving = new List<Task>();
        foreach (var session in sessions)
            if (session.IsDisposed) leaving.Add(session.Leaving);
        sessions.Add(new CallSession(this, network, Task.WhenAll(leaving)));
        return sessions[^1];
    }

    /// <summary>For the end of the app: ends every call, and waits a moment for them to let go of the devices.</summary>
    public void Dispose()
    {
        ready = false;
        foreach (var session in sessions) session.Dispose();
        Task.WhenAny(Task.WhenAll(sessions.Select(session => session.Closed)), Task.Delay(GoodbyePatience)).Join();
    }

    internal void Note(string text)
    {
        if (LogLevel == LogLevel.Log) Log.Info($"Call layer: {text}");
    }
}
