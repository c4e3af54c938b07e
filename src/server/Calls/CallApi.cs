/*
 * Carries call signalling over WebSockets, with one Line per connection. ServeAsync runs two loops
 * on it: ListenAsync gathers pieces into whole messages and hands them to Take, which acts on the
 * shared switchboard, while SpeakAsync sends what lands in the line's Outbox. Replies and relayed
 * messages go through that queue, so a single loop does the sending. When listening ends, the
 * Outbox is completed, which lets the sending loop finish too.
 */
using System.Buffers;
using System.Net.WebSockets;
using System.Text.Json;
using Zintavo.Server.Http;

namespace Zintavo.Server.Calls;

/// <summary>The call's signalling: a WebSocket for each end of a call. The protocol is in src/call/PROTOCOL.md.</summary>
sealed class CallApi
{
    const int LargestMessage = 65_536;
    const int ReadSize = 4096;
    static readonly TimeSpan PingInterval = TimeSpan.FromSeconds(10);

    readonly Switchboard switchboard = new();

    public void Map(Router router) => router.Map(HttpMethods.Get, "/callapp", ServeAsync);

    async Task ServeAsync(HttpContext context)
    {
        if (!context.WebSockets.IsWebSocketRequest) throw Refusal.NotFound("Only a WebSocket is served here");
        // The pings free the address of a client that went away without closing.
        using var socket = await context.WebSockets.AcceptWebSocketAsync(
            new WebSocketAcceptContext { KeepAliveInterval = PingInterval, KeepAliveTimeout = PingInterval });
        var line = new Line();
        // Waits for both loops, because leaving the method disposes the socket they share.
        await Task.WhenAll(Quietly(ListenAsync(socket, line, context.RequestAborted)), Quietly(SpeakAsync(socket, line)));
    }

    async Task ListenAsync(WebSocket socket, Line line, CancellationToken aborted)
    {
        var message = new ArrayBufferWriter<byte>();
        var piece = new byte[ReadSize];
        try
        {
            while (await socket.ReceiveAsync(piece, aborted) is { MessageType: not WebSocketMessageType.Close } read)
            {
                // Storing stops once the limit is passed, so the buffer holds at most 65,536 +
                // 4,096 = 69,632 bytes. Later pieces are still read, to find the message's end and
                // keep the connection usable.
                if (message.WrittenCount <= LargestMessage) message.Write(piece.AsSpan(0, read.Count));
                if (!read.EndOfMessage) continue;
                if (read.MessageType == WebSocketMessageType.Text && message.WrittenCount <= LargestMessage)
                    Take(line, message.WrittenMemory);
                message.ResetWrittenCount();
            }
        }
        finally
        {
            // Runs however the loop ends. A partner is told goodbye, and completing the Outbox
            // lets SpeakAsync send what is queued and then close its side.
            switchboard.Disconnect(line);
            line.Outbox.Writer.Complete();
        }
    }

    static async Task SpeakAsync(WebSocket socket, Line line)
    {
        await foreach (var message in line.Outbox.Reader.ReadAllAsync())
            await socket.SendAsync(message, WebSocketMessageType.Text, endOfMessage: true, CancellationToken.None);
        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, CancellationToken.None);
    }

    /// <summary>
    /// A message counts only if its type and fields both fit. Anything else, unparsable JSON
    /// included, matches no case and gets no reply.
    /// </summary>
    void Take(Line line, ReadOnlyMemory<byte> message)
    {
        switch (Request.Parse(message.Span))
        {
            case { Type: "listen", HasAddress: true } request:
                switchboard.Listen(line, request.Address!);
                break;
            case { Type: "dial", HasAddress: true } request:
                switchboard.Dial(line, request.Address!);
                break;
            case { Type: "relay", Data.ValueKind: JsonValueKind.Object }:
                // Passes on the client's own bytes, extra fields included. The copy is needed
                // because ListenAsync reuses its buffer while the message may still be queued.
                switchboard.Relay(line, message.ToArray());
                break;
            case { Type: "goodbye" }:
                switchboard.Unpair(line);
                break;
        }
    }

    /// <summary>A client may vanish at any moment, and that is only the end of its line.</summary>
    static async Task Quietly(Task work)
    {
        try
        {
            await work;
        }
        catch (Exception failure) when (failure is WebSocketException or OperationCanceledException or IOException)
        {
        }
    }

    sealed record Request(string? Type, string? Address, JsonElement Data)
    {
        const int LongestAddress = 256;

        public bool HasAddress => Address is { Length: > 0 and <= LongestAddress };

        public static Request? Parse(ReadOnlySpan<byte> json)
        {
            try
            {
                return JsonSerializer.Deserialize<Request>(json, JsonSerializerOptions.Web);
            }
            catch (JsonException)
            {
                return null;
            }
        }
    }
}
