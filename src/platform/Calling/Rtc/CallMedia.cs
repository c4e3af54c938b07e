using Zintavo.Platform.Gst;
using Zintavo.Platform.Media;

namespace Zintavo.Platform.Calling.Rtc;

/// <summary>What a call's user and its media thread share: the controls one way, the peer's pictures the other.</summary>
internal sealed class CallMedia(CallFactory devices)
{
    // Pictures and screen frames come at the same rate but not in step: with room for one only, a sixth would be lost.
    const int MostWaiting = 3;

    readonly Queue<VideoFrame> waiting = new();
    readonly Stack<VideoFrame> spare = new();
    VideoFrame? shown;
    volatile bool silenced;

    public CallFactory Devices => devices;

    public MediaSettings Settings { get; set; } = new();

    public MediaLines Remote { get; set; } = new();

    public bool IsMute { get; set; }

    public float Volume { get; set; } = 1;

    /// <summary>Nothing more may be sent or played.</summary>
    public bool IsSilenced => silenced;

    public void Silence() => silenced = true;

    public void PutRemoteFrame(Sample picture)
    {
        lock (waiting)
        {
            var frame = waiting.Count == MostWaiting ? waiting.Dequeue() : spare.TryPop(out var used) ? used : new();
            picture.CopyTo(frame);
            waiting.Enqueue(frame);
        }
    }

    /// <summary>The oldest picture not shown yet, if any. It is valid until the next is taken.</summary>
    public VideoFrame? TakeRemoteFrame()
    {
        lock (waiting)
        {
            if (!waiting.TryDequeue(out var next)) return null;
            next.Sequence = (shown?.Sequence ?? 0) + 1;
            if (shown != null) spare.Push(shown);
            return shown = next;
        }
    }
}
