/*
 * Lets a test talk to the signalling server in plain blocking calls. Ask and NextType build on
 * Send and Receive and take messages in the order they come, so a test must read each one before
 * it can see the next.
 */
using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;

namespace Zintavo.Call.Tests;

/// <summary>A WebSocket that says whatever a test likes.</summary>
sealed class RawClient : IDisposable
{
    readonly ClientWebSocket socket = new() { Options = { Proxy = null } };

    public RawClient(string address) => socket.ConnectAsync(new Uri(address), Patience()).Join();

    public void Send(string text, WebSocketMessageType kind = WebSocketMessageType.Text) =>
        socket.SendAsync(Encoding.UTF8.GetBytes(text), kind, endOfMessage: true, Patience()).Join();

    public JsonNode Receive()
    {
        using var message = new MemoryStream();
        var piece = new byte[4096];
        WebSocketReceiveResult read;
        do
        {
            read = socket.ReceiveAsync(piece, Patience()).Join();
            message.Write(piece, 0, read.Count);
        }
        while (!read.EndOfMessage);
        // A close arrives as an empty message, which the parser refuses with an exception.
        return JsonNode.Parse(message.ToArray())!;
    }

    /// <summary>Sends a signalling request and returns the type of the next message.</summary>
    public string Ask(string type, string address)
    {
        Send($$"""{"type":"{{type}}","address":"{{address}}"}""");
        return NextType();
    }

    public string NextType() => (string)Receive()["type"]!;

    public void Dispose() => socket.Dispose();

    /// <summary>
    /// Made anew for each connect, send or read, so the 30 seconds limit a single step and not the
    /// whole exchange.
    /// </summary>
    static CancellationToken Patience() => new CancellationTokenSource(TimeSpan.FromSeconds(30)).Token;
}
