namespace Zintavo.Platform.Calling.Rtc;

/// <summary>Describes a call's pipeline: for each kind of media one branch into the connection and one out of it.</summary>
internal static class CallPipeline
{
    public const int SampleRate = 48_000;

    public const string Connection = "connection";
    public const string Camera = "camera";
    public const string Microphone = "microphone";
    public const string EchoReference = "echoReference";
    public const string VideoIn = "videoIn";
    public const string AudioIn = "audioIn";
    public const string Screen = "screen";
    public const string Speaker = "speaker";

    // Without a greatest latency a source claims that nothing can wait, and the receiving branches get no time to buffer.
    const string Live = "is-live=true format=time min-latency=0 max-latency=2000000000";
    const int VideoBitRate = 900_000;
    const int JitterMilliseconds = 100;
    const int KeyFrameSeconds = 2;
    static readonly string Sound = $"audio/x-raw,layout=interleaved,rate={SampleRate}";

    static int count;

    public static string Describe(MediaLines lines, MediaSettings settings) =>
        $"pipeline. ( webrtcbin name={Connection} bundle-policy=max-bundle latency={JitterMilliseconds} " +
        (lines.VideoPayload != null ? Video(lines, settings) : "") +
        (lines.AudioPayload != null ? Audio(lines) : "") + ")";

    public static string VideoFormat(MediaLines lines) =>
        $"application/x-rtp,media=video,encoding-name=VP8,clock-rate=90000,payload={lines.VideoPayload}," +
        $"ssrc=(uint){lines.StreamId},rtcp-fb-nack-pli=true,rtcp-fb-ccm-fir=true" +
        (lines.FeedbackExtension is { } id ? $",rtcp-fb-transport-cc=true,extmap-{id}={MediaLines.FeedbackExtensionName}" : "");

    public static string AudioFormat(MediaLines lines) =>
        $"application/x-rtp,media=audio,encoding-name=OPUS,clock-rate={SampleRate},payload={lines.AudioPayload}," +
        $"ssrc=(uint){lines.StreamId + 1},encoding-params=(string)2";

    static string Video(MediaLines lines, MediaSettings settings) =>
        $"appsrc name={Camera} {Live} max-buffers=2 max-bytes=0 leaky-type=downstream " +
        "! videoconvert ! videoscale " +
        $"! video/x-raw,format=I420,width={settings.Size.Width},height={settings.Size.Height},pixel-aspect-ratio=1/1 " +
        $"! vp8enc deadline=1 cpu-used=8 end-usage=cbr lag-in-frames=0 target-bitrate={VideoBitRate} " +
        $"keyframe-max-dist={KeyFrameSeconds * settings.FrameRate} error-resilient=default " +
        $"! rtpvp8pay picture-id-mode=15-bit mtu=1200 ! {VideoFormat(lines)} ! {Connection}. " +
        $"rtpvp8depay name={VideoIn} request-keyframe=true wait-for-keyframe=true ! queue ! vp8dec ! videoconvert " +
        $"! video/x-raw,format=RGBA ! appsink name={Screen} async=false max-buffers=2 drop=true ";

    /// <summary>Its source takes two channels: what the speaker played, and what the microphone heard meanwhile.</summary>
    static string Audio(MediaLines lines)
    {
        // The canceller finds what the speaker played by a name that holds for the whole process.
        var echo = $"echo{Interlocked.Increment(ref count)}";
        return
            $"appsrc name={Microphone} {Live} caps={Sound},format=F32LE,channels=2 ! tee name=both " +
            $"both. ! audioconvert mix-matrix=\"<<(float)1,(float)0>>\" ! {Sound},format=S16LE,channels=1 " +
            $"! webrtcechoprobe name={echo} ! fakesink name={EchoReference} sync=false async=false " +
            $"both. ! audioconvert mix-matrix=\"<<(float)0,(float)1>>\" ! {Sound},format=S16LE,channels=1 " +
            $"! webrtcdsp probe={echo} delay-agnostic=true gain-control=false " +
            $"! opusenc audio-type=voice inband-fec=true ! rtpopuspay ! {AudioFormat(lines)} ! {Connection}. " +
            $"rtpopusdepay name={AudioIn} ! queue ! opusdec plc=true ! audioconvert ! {Sound},format=F32LE,channels=1 " +
            $"! appsink name={Speaker} async=false max-buffers=25 drop=true ";
    }
}
