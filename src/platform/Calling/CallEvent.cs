using Zintavo.Platform.Media;

namespace Zintavo.Platform.Calling;

public enum CallEventType
{
    WaitForIncomingCall,
    CallAccepted,
    CallEnded,
    FrameUpdate,
    Message,
    ConnectionFailed,
    ListeningFailed,
    ConfigurationComplete,
    ConfigurationFailed,
}

/// <summary>Names one connection to a peer.</summary>
public readonly record struct ConnectionId(short Id)
{
    public static readonly ConnectionId Invalid = new(-1);

    static int count;

    internal static ConnectionId Next() => new((short)(Interlocked.Increment(ref count) & short.MaxValue));

    public override string ToString() => $"{Id}";
}

/// <summary>Something that happened to a call.</summary>
/// <param name="Text">The address listened on, the message or the error, by the type.</param>
public readonly record struct CallEvent(CallEventType Type, string Text = "")
{
    public ConnectionId Peer { get; init; } = ConnectionId.Invalid;

    /// <summary>Valid until the call's next update.</summary>
    public VideoFrame? Frame { get; init; }

    public bool IsRemote { get; init; }

    public FramePixelFormat Format => Frame == null ? FramePixelFormat.Invalid : FramePixelFormat.ABGR;
}
