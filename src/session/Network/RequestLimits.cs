namespace Zintavo.Session.Network;

/// <summary>How long a request waits for its server, and how much it takes from it. The host may be given others.</summary>
public sealed record RequestLimits
{
    static readonly RequestLimits Defaults = new();

    /// <summary>A request that has sent and heard no byte for this long has lost its server.</summary>
    public TimeSpan Silence { get; init; } = TimeSpan.FromSeconds(60);

    /// <summary>A reply that grows beyond this many bytes, as received after decompression, is a failed request.</summary>
    public long LargestReply { get; init; } = 512L * 1024 * 1024;

    internal static RequestLimits Current => Services.Find<RequestLimits>() ?? Defaults;
}
