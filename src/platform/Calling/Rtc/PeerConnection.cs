using Zintavo.Platform.Gst;
using static Zintavo.Platform.Gst.Native;

namespace Zintavo.Platform.Calling.Rtc;

/// <summary>One WebRTC connection with its encoders, decoders and data channel. Its operations block briefly.</summary>
internal sealed class PeerConnection : IDisposable
{
    const nint None = 0;

    readonly MediaSettings settings;
    readonly NetworkSettings network;
    readonly nint rtc;

    public PeerConnection(MediaLines lines, MediaSettings settings, NetworkSettings network)
    {
        (Lines, this.settings, this.network) = (lines, settings, network);
        if (lines.HasMedia) NativeHeap.StopHoarding();
        Pipeline = new Pipeline(CallPipeline.Describe(lines, settings));
        rtc = Pipeline[CallPipeline.Connection].Handle;
    }

    /// <summary>A way to reach this end, with the number of its media line. Raised on one of the library's threads.</summary>
    public event Action<int, string>? CandidateFound;

    public MediaLines Lines { get; }

    public Pipeline Pipeline { get; }

    public MessageChannel Channel { get; } = new();

    public void Start()
    {
        IceSetup.Apply(Pipeline[CallPipeline.Connection], network);
        var transceiver = 0;
        Element? videoIn = Lines.VideoPayload != null ? Pipeline[CallPipeline.VideoIn] : null;
        Element? audioIn = Lines.AudioPayload != null ? Pipeline[CallPipeline.AudioIn] : null;
        if (videoIn != null) SetUpTransceiver(transceiver++, CallPipeline.VideoFormat(Lines), settings.Video, resend: true);
        if (audioIn != null) SetUpTransceiver(transceiver, CallPipeline.AudioFormat(Lines), settings.Audio, resend: false);

        GObjects.Connect(rtc, "on-ice-candidate", found => CandidateFound?.Invoke(found[0].Number, found[1].Text ?? ""));
        GObjects.Connect(rtc, "prepare-data-channel", prepared => Channel.Adopt(prepared[0].Pointer));
        GObjects.Connect(rtc, "pad-added", added => Route(added[0].Pointer, videoIn, audioIn));
        Pipeline.Play();
    }

    public string CreateOffer()
    {
        var channel = GObjects.Emit(rtc, "create-data-channel", "messages", None);
        if (channel != 0) g_object_unref(channel);
        return Descriptions.CreateLocal(rtc, DescriptionKind.Offer);
    }

    public string Answer(string offer)
    {
        Descriptions.SetRemote(rtc, DescriptionKind.Offer, offer);
        return Descriptions.CreateLocal(rtc, DescriptionKind.Answer);
    }

    public void Accept(string answer) => Descriptions.SetRemote(rtc, DescriptionKind.Answer, answer);

    public void AddCandidate(int line, string candidate)
    {
        if (line >= 0 && IceSetup.Allows(network, candidate)) GObjects.Emit(rtc, "add-ice-candidate", line, candidate);
    }

    public void Dispose()
    {
        // The library's threads use the channel without owning it, and once the peer has closed it ours is the last hold.
        Channel.Silence();
        Pipeline.Stop();
        Channel.Dispose();
        Pipeline.Dispose();
        if (Lines.HasMedia) NativeHeap.Trim();
    }

    void SetUpTransceiver(int index, string format, bool sends, bool resend)
    {
        var transceiver = new Element(GObjects.Emit(rtc, "get-transceiver", index));
        // Nothing flows before the connection stands, so the format cannot be learned from the stream.
        transceiver.Set("codec-preferences", format);
        transceiver.Set("direction", sends ? "sendrecv" : "recvonly");
        transceiver.Set("do-nack", resend ? "true" : "false");
        g_object_unref(transceiver.Handle);
    }

    static void Route(nint pad, Element? videoIn, Element? audioIn)
    {
        var format = GObjects.Read(pad, "caps", caps => caps.Pointer == 0 ? "" : TakeText(gst_caps_to_string(caps.Pointer)));
        var branch = format.Contains("(string)VP8") ? videoIn : format.Contains("(string)OPUS") ? audioIn : null;
        if (branch == null) return;
        var entry = gst_element_get_static_pad(branch.Value.Handle, "sink");
        gst_pad_link(pad, entry);
        g_object_unref(entry);
    }
}
