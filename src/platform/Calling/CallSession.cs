using Zintavo.Platform.Calling.Rtc;
using Zintavo.Platform.Capture;

namespace Zintavo.Platform.Calling;

/// <summary>
/// One call with one peer, for a thread that must not wait: every operation returns at once, and what comes of it is
/// delivered by <see cref="Update"/>.
/// </summary>
public sealed class CallSession : IDisposable
{
    readonly CallFactory factory;
    readonly CallMedia media;
    readonly CallLink link;
    ICameraLease? preview;
    ConnectionId peer = ConnectionId.Invalid;
    Action? heldRequest;
    bool configured;

    internal CallSession(CallFactory factory, NetworkSettings network, Task after)
    {
        this.factory = factory;
        media = new CallMedia(factory);
        link = new CallLink(network, media, factory.Note, after);
    }

    /// <summary>A handler may dispose the call; nothing is delivered after that.</summary>
    public event Action<CallEvent>? CallEvent;

    /// <summary>Whether the camera's own pictures are delivered too, while a peer is connected.</summary>
    public bool LocalFrameEvents { get; set; } = true;

    /// <summary>A muted microphone sends silence.</summary>
    public bool IsMute { get => media.IsMute; set => media.IsMute = value; }

    public bool IsDisposed { get; private set; }

    /// <summary>Completes, after disposal, when the goodbye has been said and everything is released.</summary>
    public Task Closed => link.Closed;

    /// <summary>
    /// Completes, after disposal, when the call has closed, or when its closing has hung for a while and the call has let
    /// go of its address: what the next call waits for.
    /// </summary>
    internal Task Leaving => link.Left;

    public void Configure(MediaSettings settings)
    {
        if (settings.Video && settings.Format != FramePixelFormat.ABGR)
        {
            link.Events.Enqueue(new(CallEventType.ConfigurationFailed, $"The pixel format {settings.Format} is not offered."));
            return;
        }
        media.Settings = settings with
        {
            Audio = settings.Audio && factory.Microphone.IsPresent,
            Video = settings.Video && factory.VideoDevices.Count > 0,
        };
        link.Events.Enqueue(new(CallEventType.ConfigurationComplete));
    }

    /// <summary>Waits for a peer to dial the address. Asking again for the same address changes nothing.</summary>
    public void Listen(string address) => WhenConfigured(() => link.Listen(address));

    public void Call(string address) => WhenConfigured(() => link.Dial(address));

    /// <summary>Sends a text to the peer, after all that was asked for before. Empty and oversized texts are dropped.</summary>
    public void Send(string text) => link.Send(text);

    /// <summary>What this call does next, its goodbye too, goes out after what the other call has been given to send.</summary>
    public void Follow(CallSession other) => link.WaitFor(other.link);

    /// <summary>From 0 to 1.</summary>
    public void SetVolume(float volume, ConnectionId of)
    {
        if (of == peer) media.Volume = Math.Clamp(volume, 0, 1);
    }

    public bool HasAudioTrack(ConnectionId of) => of == peer && media.Remote.SendsAudio;

    public bool HasVideoTrack(ConnectionId of) => of == peer && media.Remote.SendsVideo;

    /// <summary>Delivers what has happened since the last update, and the next picture of each side.</summary>
    public void Update()
    {
        while (!IsDisposed && link.Events.TryDequeue(out var next)) Deliver(next);
        if (IsDisposed || peer == ConnectionId.Invalid) return;

        if (LocalFrameEvents && media.Settings.Video) preview ??= factory.Camera.Open(media.Settings.VideoDeviceName);
        if (LocalFrameEvents && preview?.Update() == true) Deliver(new(CallEventType.FrameUpdate) { Frame = preview.Frame });
        if (!IsDisposed && media.TakeRemoteFrame() is { } picture)
            Deliver(new(CallEventType.FrameUpdate) { Frame = picture, IsRemote = true, Peer = peer });
    }

    /// <summary>Stops the camera and microphone at once. Texts already sent still go out, and then the goodbye.</summary>
    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        media.Silence();
        ClosePreview();
        link.Close();
    }

    void WhenConfigured(Action request)
    {
        if (configured) request();
        else heldRequest = request;
    }

    void Deliver(CallEvent next)
    {
        switch (next.Type)
        {
            case CallEventType.ConfigurationComplete:
                configured = true;
                heldRequest?.Invoke();
                heldRequest = null;
                break;
            case CallEventType.CallAccepted:
                peer = next.Peer;
                break;
            case CallEventType.CallEnded:
                peer = ConnectionId.Invalid;
                ClosePreview();
                break;
        }
        CallEvent?.Invoke(next);
    }

    void ClosePreview()
    {
        preview?.Dispose();
        preview = null;
    }
}
