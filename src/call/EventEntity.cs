using System.Text.Json.Nodes;

namespace Zintavo.Call;

/// <summary>A control message between the child's app and the clinician's.</summary>
public sealed record EventEntity(string iEvent, int userId)
{
    public string ToJson() => new JsonObject { [nameof(iEvent)] = iEvent, [nameof(userId)] = userId }.ToJsonString();
}
