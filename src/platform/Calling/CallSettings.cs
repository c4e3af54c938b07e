using Zintavo.Platform.Capture;

namespace Zintavo.Platform.Calling;

public enum FramePixelFormat
{
    Invalid,

    /// <summary>Red in the lowest byte of a 32-bit pixel: the layout of <see cref="Media.VideoFrame"/>.</summary>
    ABGR,
}

/// <summary>What a call sends. It receives whatever its peer offers. Copy it with <c>with</c>.</summary>
public sealed record MediaSettings
{
    public bool Audio { get; set; }
    public bool Video { get; set; }
    public string? VideoDeviceName { get; set; }
    public int? MinWidth { get; set; }
    public int? MinHeight { get; set; }
    public int? MaxWidth { get; set; }
    public int? MaxHeight { get; set; }
    public int? IdealWidth { get; set; }
    public int? IdealHeight { get; set; }
    public int? IdealFrameRate { get; set; }
    public FramePixelFormat Format { get; set; } = FramePixelFormat.ABGR;

    internal int FrameRate => Math.Clamp(IdealFrameRate ?? ICamera.FrameRate, 1, ICamera.FrameRate);

    /// <summary>The camera's shape, whichever way round the ideal is, and no larger than the camera gives.</summary>
    internal (int Width, int Height) Size
    {
        get
        {
            const int Step = 8;
            var ideal = Math.Max(IdealWidth ?? ICamera.Width, IdealHeight ?? ICamera.Height);
            var least = Math.Max(MinWidth ?? Step, (MinHeight ?? 0) * ICamera.Width / ICamera.Height);
            var most = Math.Min(MaxWidth ?? ICamera.Width, (MaxHeight ?? ICamera.Height) * ICamera.Width / ICamera.Height);
            var width = Math.Clamp(Math.Min(Math.Max(ideal, least), most), Step, ICamera.Width) / Step * Step;
            return (width, width * ICamera.Height / ICamera.Width);
        }
    }
}

/// <summary>A STUN server or a relay, as "stun:host:port", "turn:host:port" or "turns:host:port".</summary>
public sealed record IceServer(string Url, string User = "", string Credential = "")
{
    /// <summary>For the log, so without the credential.</summary>
    public override string ToString() => Url;
}

/// <summary>How a call finds its peer.</summary>
public sealed record NetworkSettings(string SignalingUrl, IReadOnlyList<IceServer> IceServers)
{
    /// <summary>A peer that is met through this machine alone is on this machine, so nothing needs to leave it.</summary>
    internal bool LoopbackOnly => IceServers.Count == 0 && Url is { IsLoopback: true };

    Uri? Url => Uri.TryCreate(SignalingUrl, UriKind.Absolute, out var url) ? url : null;

    /// <summary>For the log, so without a login or a query in the address.</summary>
    public override string ToString()
    {
        const UriComponents Public = UriComponents.SchemeAndServer | UriComponents.Path;
        var shown = Url?.GetComponents(Public, UriFormat.Unescaped);
        return $"{{ SignalingUrl = {shown}, IceServers = [{string.Join(", ", IceServers)}] }}";
    }
}
