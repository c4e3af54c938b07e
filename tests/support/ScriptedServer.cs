using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Microsoft.AspNetCore.WebUtilities;
using Microsoft.Net.Http.Headers;

namespace Zintavo.TestSupport;

/// <summary>One field of a form that a <see cref="ScriptedServer"/> received.</summary>
public sealed record SeenField(string Name, string? FileName, string? ContentType, byte[] Bytes)
{
    public string Text => Encoding.UTF8.GetString(Bytes);
}

/// <summary>A request as it came over the wire. The target is the raw path and query.</summary>
public sealed record SeenRequest(string Target, string? Authorization, IReadOnlyList<SeenField> Form)
{
    public string Path => "/" + Target.Split('?')[0].TrimStart('/');

    public SeenField this[string name] => Form.Single(field => field.Name == name);
}

/// <summary>
/// What a <see cref="ScriptedServer"/> answers. A reply that is cut short promises more than it sends; one with a location
/// sends it along, as a redirect does. A gzipped one is sent compressed; a dribbled one in four pieces with that pause
/// after each but the last.
/// </summary>
public sealed record Reply(
    string Body, int Status = 200, bool CutShort = false, Task? HeldUntil = null, string? Location = null,
    bool Gzipped = false, TimeSpan? Dribbled = null);

/// <summary>An HTTP server on loopback that keeps every request and answers as the test says, also badly.</summary>
public sealed class ScriptedServer : IDisposable
{
    readonly HttpListener listener = new();
    readonly ConcurrentQueue<SeenRequest> seen = new();
    readonly ConcurrentDictionary<string, Reply> replies = new();

    /// <summary>It starts by naming itself in the device-server lookup, and acknowledges everything else.</summary>
    public ScriptedServer()
    {
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            Address = $"http://{probe.LocalEndpoint}";
        }
        listener.Prefixes.Add(Address + "/");
        listener.Start();
        Answer("/get_device_server", new($$"""{"server":{"id":1,"code":"T1","url":"{{Address}}"},"mixed_id":"device-7"}"""));
        _ = Task.Run(Serve);
    }

    public string Address { get; }

    public void Answer(string path, Reply reply) => replies[path] = reply;

    public SeenRequest[] Requests(string path) => [.. seen.Where(request => request.Path == path)];

    public void Dispose() => listener.Close();

    async Task Serve()
    {
        while (listener.IsListening) _ = Respond(await listener.GetContextAsync());
    }

    async Task Respond(HttpListenerContext context)
    {
        var raw = context.Request;
        var request = new SeenRequest(raw.RawUrl!, raw.Headers["Authorization"], await Form(raw));
        var reply = replies.GetValueOrDefault(request.Path) ?? new Reply("response");
        seen.Enqueue(request);
        await (reply.HeldUntil ?? Task.CompletedTask);

        var body = Encoding.UTF8.GetBytes(reply.Body);
        if (reply.Gzipped)
        {
            body = Gzip(body);
            context.Response.AddHeader("Content-Encoding", "gzip");
        }
        context.Response.StatusCode = reply.Status;
        if (reply.Location is not null) context.Response.RedirectLocation = reply.Location;
        context.Response.ContentLength64 = body.Length + (reply.CutShort ? 1 : 0);
        await Send(context.Response.OutputStream, body, reply.Dribbled);
        if (reply.CutShort) context.Response.Abort();
        else context.Response.Close();
    }

    static byte[] Gzip(byte[] body)
    {
        using var packed = new MemoryStream();
        using (var gzip = new System.IO.Compression.GZipStream(packed, System.IO.Compression.CompressionLevel.SmallestSize))
            gzip.Write(body);
        return packed.ToArray();
    }

    static async Task Send(Stream output, byte[] body, TimeSpan? pause)
    {
        if (pause is not { } gap)
        {
            await output.WriteAsync(body);
            return;
        }
        const int Pieces = 4;
        var size = (body.Length + Pieces - 1) / Pieces;
        for (var start = 0; start < body.Length; start += size)
        {
            await output.WriteAsync(body.AsMemory(start, Math.Min(size, body.Length - start)));
            await output.FlushAsync();
            if (start + size < body.Length) await Task.Delay(gap);
        }
    }

    static async Task<List<SeenField>> Form(HttpListenerRequest request)
    {
        var fields = new List<SeenField>();
        if (request.ContentType is null) return fields;
        var reader = new MultipartReader(MediaTypeHeaderValue.Parse(request.ContentType).Boundary.Value!, request.InputStream);
        while (await reader.ReadNextSectionAsync() is { } section)
        {
            using var bytes = new MemoryStream();
            await section.Body.CopyToAsync(bytes);
            var names = section.GetContentDispositionHeader()!;
            fields.Add(new SeenField(names.Name.Value!, names.FileName.Value, section.ContentType, bytes.ToArray()));
        }
        return fields;
    }
}
