using System.Text;

namespace Zintavo.TestSupport;

/// <summary>How much of a reply goes over the wire.</summary>
public enum Portion
{
    All,
    Half,
    Nothing,
}

/// <summary>One way in which a reply goes wrong.</summary>
public sealed record Tampering(string Name)
{
    public static readonly Tampering None = new("none");

    public static readonly Tampering Dropped = new("dropped") { ReachesServer = false, Sends = Portion.Nothing };
    public static readonly Tampering Stalled = Dropped with { Name = "stalled", Stalls = true };
    public static readonly Tampering ServerError = Saying("<h1>Internal Server Error</h1>") with
    {
        Name = "500",
        Status = 500,
        ReachesServer = false,
    };

    /// <summary>What a bad line or a sick server does to any request.</summary>
    public static readonly Tampering[] Outages =
    [
        Dropped, Stalled, ServerError,
        new("reply dropped") { Sends = Portion.Nothing },
        new("dropped half-way") { Sends = Portion.Half },
        new("stalled half-way") { Sends = Portion.Half, Stalls = true },
        new("500 with the usual body") { Status = 500 },
        new("404 without a body") { Status = 404, Body = _ => [], ReachesServer = false },
    ];

    public bool ReachesServer { get; init; } = true;
    public int? Status { get; init; }
    public Func<byte[], byte[]>? Body { get; init; }
    public Portion Sends { get; init; }

    /// <summary>The connection stays open after what was sent.</summary>
    public bool Stalls { get; init; }

    public static Tampering Saying(string text) => new($"says '{text}'") { Body = _ => Encoding.UTF8.GetBytes(text) };

    public override string ToString() => Name;
}
