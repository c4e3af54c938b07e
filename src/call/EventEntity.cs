using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zintavo.Call;

/// <summary>A control message between the child's app and the clinician's.</summary>
public sealed record EventEntity(string iEvent, int userId)
{
    public const string CallStart = "callStart";
    public const string CallAccept = "callAccept";
    public const string CallReject = "callReject";

    /// <summary>Throws <see cref="JsonException"/> for a text that is no JSON object. Missing fields stay empty.</summary>
    public static EventEntity CreateFromJSON(string json)
    {
        using var document = JsonDocument.Parse(json);
        if (document.RootElement is not { ValueKind: JsonValueKind.Object } fields) throw new JsonException("Not an object.");
        var name = fields.TryGetProperty(nameof(iEvent), out var text) ? text.ToString() : "";
        var id = fields.TryGetProperty(nameof(userId), out var number) ? number.ToString() : "";
        return new(name, int.TryParse(id, out var read) ? read : 0);
    }

    /// <summary>Null for chat text.</summary>
    public static EventEntity? Read(string text)
    {
        try
        {
            return text.AsSpan().TrimStart().StartsWith('{') ? CreateFromJSON(text) : null;
        }
        catch (Exception problem) when (problem is JsonException or InvalidOperationException or ArgumentException)
        {
            // The last two are how the reader refuses half a surrogate pair.
            return null;
        }
    }

    public string ToJson() => new JsonObject { [nameof(iEvent)] = iEvent, [nameof(userId)] = userId }.ToJsonString();
}
