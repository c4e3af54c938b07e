/*
 * Builds complete answers in memory and sends them. Json and Error go through Text, which encodes
 * as UTF-8 and leaves the status at 200, while Zip packs files into one body. Nothing reaches the
 * client until SendAsync, so a failure while building leaves the response untouched.
 */
using System.IO.Compression;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Zintavo.Server.Http;

/// <summary>A whole answer. Its length is always sent, so that the app can show progress and notice a cut.</summary>
sealed record Reply(byte[] Body, string ContentType, int Status = StatusCodes.Status200OK)
{
    /// <summary>Leaves Hebrew readable.</summary>
    public static readonly JsonSerializerOptions Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The API's plain acknowledgement, which the app takes as "nothing to read".</summary>
    public static Reply Received { get; } = Text("response");

    public static Reply Text(string text, string type = "text/plain") =>
        new(Encoding.UTF8.GetBytes(text), $"{type}; charset=utf-8");

    public static Reply Json(JsonNode body) => Text(body.ToJsonString(Readable), "application/json");

    public static Reply Error(int status, string message)
    {
        var record = new JsonObject
        {
            ["success"] = false,
            ["error_code"] = status,
            ["message"] = message,
            ["description"] = message,
        };
        // Json gives status 200, so the copy sets the real one; the body and the HTTP status then
        // agree.
        return Json(record) with { Status = status };
    }

    public static Reply Zip(
        IEnumerable<(string Name, byte[] Bytes)> files, CompressionLevel level = CompressionLevel.NoCompression)
    {
        using var bytes = new MemoryStream();
        // The archive writes its directory when disposed, so this block must end before ToArray.
        // ToArray still works on the stream that the archive has closed.
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var file in files)
            {
                // Disposed on each pass, because an archive being created allows only one open
                // entry at a time.
                using var entry = archive.CreateEntry(file.Name, level).Open();
                entry.Write(file.Bytes);
            }
        }
        return new Reply(bytes.ToArray(), "application/zip");
    }

    public async Task SendAsync(HttpResponse response)
    {
        // Status and headers must be set before the first write, which starts the response and
        // fixes them.
        response.StatusCode = Status;
        response.ContentType = ContentType;
        response.ContentLength = Body.Length;
        await response.Body.WriteAsync(Body);
    }
}
