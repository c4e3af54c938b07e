using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Zintavo.Call.Tests;

/// <summary>One message that the signalling server sends to an app that listens on an address.</summary>
/// <param name="Kind">Its type, and for a relayed one what it carries: "relay offer", "relay candidate".</param>
sealed record Delivery(string Address, string Kind, byte[] Text)
{
    public override string ToString() => $"{Kind} on {Address}";

    public static string KindOf(byte[] text)
    {
        try
        {
            var message = JsonNode.Parse(text);
            var type = $"{message?["type"]}";
            return message?["data"] is JsonObject { Count: > 0 } data ? $"{type} {data.First().Key}" : type;
        }
        catch (Exception problem) when (problem is System.Text.Json.JsonException or InvalidOperationException)
        {
            return "";
        }
    }
}

/// <summary>
/// Stands between the signalling server and its clients on loopback, and spoils one chosen message on its way to a
/// client that listens, as the app does. The clinician's side, which dials, passes untouched.
/// </summary>
sealed class SpoilingSignalling : IDisposable
{
    const string Handshake = "258EAFA5-E914-47DA-95CA-C5AB0DC85B11";

    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly Func<string> upstream;
    readonly CancellationTokenSource stopping = new();
    readonly Lock gate = new();
    readonly ConcurrentDictionary<string, Func<byte[], Task>> listeners = new();
    (string Address, string Kind, Func<byte[], byte[]> Edit)? armed;

    /// <param name="upstream">The server's address, asked at each connection.</param>
    public SpoilingSignalling(Func<string> upstream)
    {
        this.upstream = upstream;
        listener.Start();
        Task.Run(AcceptAsync);
    }

    public string Address => $"ws://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/callapp";

    /// <summary>Everything that reached a listening client, as it was sent to it.</summary>
    public ConcurrentQueue<Delivery> Delivered { get; } = new();

    /// <summary>The spoilt message has gone out.</summary>
    public bool Spent
    {
        get
        {
            lock (gate) return armed is null;
        }
    }

    /// <summary>The next message of the kind to the client on the address goes out edited.</summary>
    public void Spoil(string address, string kind, Func<byte[], byte[]> edit)
    {
        lock (gate) armed = (address, kind, edit);
    }

    public void Disarm()
    {
        lock (gate) armed = null;
    }

    /// <summary>Sends a message of its own to the client that listens on the address.</summary>
    public void Say(string address, byte[] text) => listeners[address](text).Join();

    public void Dispose()
    {
        stopping.Cancel();
        listener.Stop();
    }

    async Task AcceptAsync()
    {
        while (!stopping.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stopping.Token);
            }
            catch (Exception problem)
                when (problem is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            _ = Task.Run(() => ServeAsync(client));
        }
    }

    async Task ServeAsync(TcpClient client)
    {
        using (client)
        using (var server = new ClientWebSocket { Options = { Proxy = null } })
        {
            try
            {
                var stream = client.GetStream();
                await AcceptUpgradeAsync(stream);
                using var near = WebSocket.CreateFromStream(stream, new WebSocketCreationOptions { IsServer = true });
                await server.ConnectAsync(new Uri(upstream()), stopping.Token);
                string? listensOn = null;
                using var turn = new SemaphoreSlim(1);
                Func<byte[], Task> send = async text =>
                {
                    await turn.WaitAsync(stopping.Token);
                    try
                    {
                        await near.SendAsync(text, WebSocketMessageType.Text, endOfMessage: true, stopping.Token);
                    }
                    finally
                    {
                        turn.Release();
                    }
                };
                var outward = PumpAsync(near, text =>
                {
                    if (Delivery.KindOf(text) == "listen")
                        listeners[listensOn = $"{JsonNode.Parse(text)!["address"]}"] = send;
                    return server.SendAsync(text, WebSocketMessageType.Text, endOfMessage: true, stopping.Token);
                });
                var inward = PumpAsync(server, text => send(listensOn is { } to ? ToListener(to, text) : text));
                await Task.WhenAny(outward, inward);
            }
            catch (Exception problem) when (problem is WebSocketException or IOException or OperationCanceledException)
            {
                // Either end went away: the other's connection is dropped with it.
            }
        }
    }

    byte[] ToListener(string address, byte[] text)
    {
        var kind = Delivery.KindOf(text);
        lock (gate)
        {
            if (armed is { } spoil && spoil.Address == address && spoil.Kind == kind)
            {
                armed = null;
                text = spoil.Edit(text);
            }
        }
        Delivered.Enqueue(new(address, kind, text));
        return text;
    }

    /// <summary>Passes the texts on until the sender closes. Binary messages play no part in the signalling.</summary>
    async Task PumpAsync(WebSocket from, Func<byte[], Task> pass)
    {
        var piece = new byte[4096];
        using var message = new MemoryStream();
        while (true)
        {
            var read = await from.ReceiveAsync(piece, stopping.Token);
            if (read.MessageType == WebSocketMessageType.Close) break;
            message.Write(piece, 0, read.Count);
            if (!read.EndOfMessage) continue;
            if (read.MessageType == WebSocketMessageType.Text) await pass(message.ToArray());
            message.SetLength(0);
        }
    }

    static async Task AcceptUpgradeAsync(NetworkStream stream)
    {
        var request = new StringBuilder();
        var one = new byte[1];
        while (!request.ToString().EndsWith("\r\n\r\n") && await stream.ReadAsync(one) == 1)
            request.Append((char)one[0]);
        var key = request.ToString().Split("\r\n")
            .Select(line => line.Split(':', 2))
            .First(header => header[0].Trim().Equals("Sec-WebSocket-Key", StringComparison.OrdinalIgnoreCase))[1]
            .Trim();
        var accept = Convert.ToBase64String(SHA1.HashData(Encoding.ASCII.GetBytes(key + Handshake)));
        var reply = "HTTP/1.1 101 Switching Protocols\r\nUpgrade: websocket\r\nConnection: Upgrade\r\n" +
            $"Sec-WebSocket-Accept: {accept}\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(reply));
    }
}
