/*
 * Relays HTTP requests to a test server, one per TCP connection, and changes, cuts short, stalls
 * or withholds the replies to marked paths. The constructor starts an accept loop that hands
 * connections to Serve, which reads the request through ReadRequest, looks up its path in targets
 * and writes the reply by hand. Serve calls overlap, so they share concurrent collections and
 * counters raised by Interlocked.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Zintavo.TestSupport;

namespace Zintavo.App.Tests.Losses;

/// <summary>Stands in front of a server on loopback, and spoils chosen replies. It speaks plain TCP, to drop at will.</summary>
sealed class TamperingProxy : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port; Address gives the real one once Start has run.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly HttpClient server;
    readonly CancellationTokenSource stopped = new();
    readonly ConcurrentDictionary<string, Tampering> targets = new();
    int requests, stalled;

    public TamperingProxy(string serverAddress)
    {
        server = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = new Uri(serverAddress) };
        listener.Start();
        // Serve is not awaited, so a stalled connection does not hold up the next one.
        _ = Task.Run(async () =>
        {
            while (true) _ = Serve(await listener.AcceptTcpClientAsync(stopped.Token));
        });
    }

    public string Address => $"http://{listener.LocalEndpoint}";
    public int Requests => requests;
    public bool IsStalling => stalled > 0;

    /// <summary>The paths of the requests that were not answered as usual.</summary>
    public ConcurrentQueue<string> Spoilt { get; } = new();

    /// <summary>The server's own last reply to each path.</summary>
    public ConcurrentDictionary<string, byte[]> Replies { get; } = new();

    /// <summary>
    /// The path is compared without its query, so "/a" also catches "/a?b=1".
    /// </summary>
    public void Spoil(string path, Tampering how) => targets[path] = how;

    /// <summary>Later requests pass; one that is stalled stays so.</summary>
    public void Mend() => targets.Clear();

    /// <summary>Drops the stalled requests and stops listening.</summary>
    public void Dispose()
    {
        // Cancelling ends the endless delays in Serve, whose exception then closes their
        // connections.
        stopped.Cancel();
        listener.Dispose();
        server.Dispose();
    }

    async Task Serve(TcpClient client)
    {
        using var connection = client;
        Interlocked.Increment(ref requests);
        var stream = client.GetStream();
        using var request = await ReadRequest(stream);
        // The URI is relative, and AbsolutePath would throw on it.
        var path = request.RequestUri!.OriginalString.Split('?')[0];
        var how = targets.GetValueOrDefault(path, Tampering.None);

        var (status, body) = (200, Array.Empty<byte>());
        if (how.ReachesServer)
        {
            using var reply = await server.SendAsync(request);
            (status, body) = ((int)reply.StatusCode, Replies[path] = await reply.Content.ReadAsByteArrayAsync());
        }

        body = how.Body?.Invoke(body) ?? body;
        // The length is that of the whole body even if half is sent: of 10 bytes, 10 are promised
        // and 5 arrive before the close.
        var head = $"HTTP/1.1 {how.Status ?? status} Status\r\nConnection: close\r\nContent-Length: {body.Length}\r\n\r\n";
        if (how != Tampering.None) Spoilt.Enqueue(path);
        if (how.Sends != Portion.Nothing) await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
        if (how.Sends != Portion.Nothing) await stream.WriteAsync(how.Sends == Portion.Half ? body[..(body.Length / 2)] : body);
        if (!how.Stalls) return;
        // The count never falls, so IsStalling stays true after Mend.
        Interlocked.Increment(ref stalled);
        await Task.Delay(Timeout.Infinite, stopped.Token);
    }

    // The Host header is kept, so the server names the proxy as this device's server.
    static async Task<HttpRequestMessage> ReadRequest(Stream stream)
    {
        // Reading single bytes stops exactly at the blank line and leaves the body in the stream
        // for the later read.
        var (head, next) = ("", new byte[1]);
        while (!head.EndsWith("\r\n\r\n", StringComparison.Ordinal))
        {
            await stream.ReadExactlyAsync(next);
            head += (char)next[0];
        }

        var lines = head.TrimEnd().Split("\r\n");
        var start = lines[0].Split(' ');
        var headers = lines.Skip(1).Select(line => line.Split(": ", 2)).ToDictionary(pair => pair[0], pair => pair[1]);
        var request = new HttpRequestMessage(new HttpMethod(start[0]), "/" + start[1].TrimStart('/'));
        request.Headers.Host = headers["Host"];
        if (headers.TryGetValue("Authorization", out var token)) request.Headers.Add("Authorization", token);
        // A body is read only if Content-Type is given, and then Content-Length must be there too.
        if (!headers.TryGetValue("Content-Type", out var type)) return request;

        var body = new byte[int.Parse(headers["Content-Length"])];
        await stream.ReadExactlyAsync(body);
        request.Content = new ByteArrayContent(body) { Headers = { { "Content-Type", type } } };
        return request;
    }
}
