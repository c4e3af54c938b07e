using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zintavo.Platform.Calling.Signalling;

/// <summary>One message to or from the signalling server. The protocol is written down in src/call/PROTOCOL.md.</summary>
internal sealed record Signal(string Type, string? Address = null, string? Reason = null, Negotiation? Data = null)
{
    public const int MaxBytes = 65_536;

    public const string Listen = "listen";
    public const string Listening = "listening";
    public const string ListenFailed = "listen-failed";
    public const string Dial = "dial";
    public const string DialFailed = "dial-failed";
    public const string Paired = "paired";
    public const string Relay = "relay";
    public const string Goodbye = "goodbye";

    /// <summary>Null for anything that is not such a message.</summary>
    public static Signal? Parse(ReadOnlySpan<byte> json)
    {
        try
        {
            return JsonSerializer.Deserialize(json, SignalJson.Default.Signal);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public byte[] ToJson() => JsonSerializer.SerializeToUtf8Bytes(this, SignalJson.Default.Signal);
}

/// <summary>What two peers relay to each other: an offer, an answer or one candidate.</summary>
internal sealed record Negotiation(string? Offer = null, string? Answer = null, string? Candidate = null, int Line = 0);

[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
[JsonSerializable(typeof(Signal))]
internal sealed partial class SignalJson : JsonSerializerContext;
