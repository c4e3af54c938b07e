/*
 * Turns one good server body into a series of named Tamperings, each of which spoils a reply in
 * one way. Of picks them by the first bytes: every body gets foreign texts, cuts and scrambled
 * bytes, a JSON object also gets odd values at each place, and a zip gets repacked entries. Apart
 * from the foreign texts, each holds an edit that works on the body it is given later, and fixed
 * seeds make the scrambling repeatable.
 */
using System.IO.Compression;
using System.Text;
using System.Text.Json.Nodes;

namespace Zintavo.TestSupport;

/// <summary>Wrong bodies under a good status, made from the body that the server really sends.</summary>
public static class Mutations
{
    const int Cuts = 4, Scrambles = 4;

    static readonly string[] Strangers =
        ["", "response", "null", "[]", "{}", "<html><body>Sign in to the network</body></html>", """{"message":"error"}"""];

    /// <summary>A long JSON string with broken tags, control characters, Hebrew and surrogate pairs.</summary>
    public static readonly string Gibberish =
        $"\"<color=#>{{0}}<b>\\u0000\\n שלום {string.Concat(Enumerable.Repeat("🐉", 200))}\"";

    // Null takes the value out.
    static readonly string?[] OddValues = [null, "\"\"", "-1", "2147483647", "[{}]", "\"../../../../outside\"", Gibberish];

    /// <summary>
    /// The cuts count from one byte less than the length, so even the last one loses something: 101
    /// bytes are cut to 25, 50, 75 and 100.
    /// </summary>
    public static IEnumerable<Tampering> Of(byte[] usual) =>
    [
        .. Strangers.Select(Tampering.Saying),
        .. Enumerable.Range(1, Cuts)
            .Select(cut => Editing($"cut at {cut}/{Cuts}", body => body[..((body.Length - 1) * cut / Cuts)])),
        .. Enumerable.Range(1, Scrambles).Select(seed => Editing($"scrambled {seed}", body => Scramble(body, new Random(seed)))),
        .. usual is [(byte)'{', ..] ? OfJson(JsonNode.Parse(usual)!) : [],
        .. usual is [(byte)'P', (byte)'K', ..] ? OfArchive() : [],
    ];

    /// <summary>Puts a value, in JSON, at a place such as "plans/0/words".</summary>
    public static Tampering Replacing(string place, string? value) =>
        Editing($"{place} = {value?[..Math.Min(value.Length, 24)] ?? "absent"}", body =>
        {
            // Parsed anew on each call, so one edit leaves no trace in the next.
            var root = JsonNode.Parse(body)!;
            var steps = place.Split('/');
            // Walks to the owner of the last step. In a list it takes the first item whatever the
            // step says, in line with Places, which names only "0".
            var owner = steps[..^1].Aggregate(root, (node, step) => (node is JsonArray ? node[0] : node[step])!);
            if (owner is JsonArray list)
            {
                // Taking out a list's item empties the whole list, so that no second item moves up
                // into its place.
                if (value is null) list.Clear();
                else list[0] = JsonNode.Parse(value);
            }
            else if (value is null) owner.AsObject().Remove(steps[^1]);
            else owner[steps[^1]] = JsonNode.Parse(value);
            return Encoding.UTF8.GetBytes(root.ToJsonString());
        });

    static Tampering Editing(string name, Func<byte[], byte[]> edit) => new(name) { Body = edit };

    static byte[] Scramble(byte[] body, Random chance)
    {
        byte[] changed = [.. body];
        // One byte, plus one for each full 2000: a body of 5000 gets three. The body must not be
        // empty, as there would be no byte to change.
        for (var left = 1 + body.Length / 2000; left > 0; left--) changed[chance.Next(body.Length)] = (byte)chance.Next(256);
        return changed;
    }

    static IEnumerable<Tampering> OfJson(JsonNode usual) =>
        Places(usual, "").SelectMany(_ => OddValues, (place, value) => Replacing(place, value));

    // Of a list, the first item stands for all.
    static IEnumerable<string> Places(JsonNode? node, string prefix)
    {
        KeyValuePair<string, JsonNode?>[] members = node switch
        {
            JsonObject record => [.. record],
            JsonArray and [var first, ..] => [new("0", first)],
            _ => [],
        };
        // Names each place before those inside it: {"plans":[{"words":[]}]} gives plans, plans/0
        // and plans/0/words. Plain values and empty lists end the descent.
        return members.SelectMany(member => Places(member.Value, $"{prefix}{member.Key}/").Prepend(prefix + member.Key));
    }

    static IEnumerable<Tampering> OfArchive() =>
    [
        Repacking("empty files", (name, _) => (name, [])),
        Repacking("files cut short", (name, bytes) => (name, bytes[..(bytes.Length / 2)])),
        Repacking("files scrambled", (name, bytes) => (name, Scramble(bytes, new Random(1)))),
        Repacking("files outside the folder", (name, bytes) => ($"../../../../{name}", bytes)),
        Repacking("folders for files", (name, bytes) => ($"{name}/inner", bytes)),
        Repacking("names that no file can have", (name, bytes) => ($"\0{name}", bytes)),
    ];

    static Tampering Repacking(string name, Func<string, byte[], (string Name, byte[] Bytes)> change) => Editing(name, body =>
    {
        var packed = new MemoryStream();
        using (var usual = new ZipArchive(new MemoryStream(body)))
        using (var changed = new ZipArchive(packed, ZipArchiveMode.Create))
        {
            foreach (var entry in usual.Entries)
            {
                var bytes = new byte[entry.Length];
                using (var stream = entry.Open()) stream.ReadExactly(bytes);
                var file = change(entry.FullName, bytes);
                // Closed at the end of each round, because an archive in create mode can have only
                // one entry open for writing at a time.
                using var target = changed.CreateEntry(file.Name).Open();
                target.Write(file.Bytes);
            }
        }
        // Read only after the block above has disposed the archive, which is when the zip's
        // directory is written; ToArray still works on the closed stream.
        return packed.ToArray();
    });
}
