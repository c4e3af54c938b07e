using System.Text;
using System.Text.Json;

namespace Zintavo.Server.Clinics;

/// <summary>Finds the line (from 0) of each value of a JSON text, by a place such as "/plans/2/words/0".</summary>
static class JsonLines
{
    /// <exception cref="JsonException">The text is not JSON, or holds a null, which nothing in a clinic may be.</exception>
    public static Dictionary<string, int> Of(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        var reader = new Utf8JsonReader(bytes, new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        var lines = new Dictionary<string, int>();
        reader.Read();
        Walk(ref reader, "", bytes, lines);
        return lines;
    }

    static void Walk(ref Utf8JsonReader reader, string place, byte[] bytes, Dictionary<string, int> lines)
    {
        lines[place] = bytes.AsSpan(0, (int)reader.TokenStartIndex).Count((byte)'\n');
        switch (reader.TokenType)
        {
            case JsonTokenType.Null:
                throw new JsonException("null is not allowed here.", place, lines[place], null);
            case JsonTokenType.StartArray:
                for (var index = 0; reader.Read() && reader.TokenType != JsonTokenType.EndArray; index++)
                    Walk(ref reader, $"{place}/{index}", bytes, lines);
                break;
            case JsonTokenType.StartObject:
                while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
                {
                    var member = $"{place}/{reader.GetString()}";
                    reader.Read();
                    Walk(ref reader, member, bytes, lines);
                }
                break;
        }
    }
}
