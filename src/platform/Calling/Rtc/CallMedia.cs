using Zintavo.Platform.Gst;
using Zintavo.Platform.Media;

namespace Zintavo.Platform.Calling.Rtc;

/// <summary>What a call's user and its media thread share: the controls one way, the peer's newest picture the other.</summary>
internal sealed class CallMedia(CallFactory devices)
{
    readonly VideoFrame newest = new();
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
        lock (newest) picture.CopyTo(newest);
    }

    public bool TakeRemoteFrame(VideoFrame into)
    {
        lock (newest) return into.CopyIfNewer(newest);
    }
}
