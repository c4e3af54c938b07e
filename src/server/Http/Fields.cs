/*
 * Turns request fields into plain values, or throws a Refusal with status 400 when a number, form
 * or file is unusable. Handlers can therefore use the results without checking them again. The
 * ToJson methods go the other way and build JSON nodes.
 */
using Microsoft.Extensions.Primitives;

namespace Zintavo.Server.Http;

/// <summary>Reads queries and forms, and builds JSON lists.</summary>
static class Fields
{
    public static string Text(this HttpRequest request, string name) => request.Query[name].ToString();

    public static int Number(this HttpRequest request, string name) => Parse(request.Query[name], name);

    public static int Number(this IFormCollection form, string name) => Parse(form[name], name);

    public static async Task<IFormCollection> FormAsync(this HttpRequest request)
    {
        // Comes first because ReadFormAsync throws an InvalidOperationException for other content
        // types, which the catch below does not cover.
        if (!request.HasFormContentType) throw Refusal.BadRequest("A form is expected");
        try
        {
            return await request.ReadFormAsync(request.HttpContext.RequestAborted);
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException)
        {
            throw Refusal.BadRequest("The form could not be read");
        }
    }

    public static async Task<byte[]> FileAsync(this IFormCollection form, string name)
    {
        var file = form.Files[name] ?? throw Refusal.BadRequest($"The file \"{name}\" is missing");
        // The whole upload is held in memory, and ReadExactlyAsync throws if the stream ends
        // early.
        var bytes = new byte[file.Length];
        await using var stream = file.OpenReadStream();
        await stream.ReadExactlyAsync(bytes);
        return bytes;
    }

    public static JsonObject ToJson(this IEnumerable<KeyValuePair<string, StringValues>> fields) =>
        new(fields.Select(field => KeyValuePair.Create(field.Key, (JsonNode?)field.Value.ToString())));

    /// <summary>
    /// A JsonNode can have only one parent, so describe must return a fresh node for each item.
    /// </summary>
    public static JsonArray ToJson<T>(this IEnumerable<T> items, Func<T, JsonNode?> describe) =>
        new(items.Select(describe).ToArray());

    /// <summary>
    /// A missing field, 2147483648 and a repeated field, which joins to "1,2", are all refused.
    /// </summary>
    static int Parse(StringValues value, string name) =>
        int.TryParse(value, out var number) ? number : throw Refusal.BadRequest($"\"{name}\" must be a whole number");
}
