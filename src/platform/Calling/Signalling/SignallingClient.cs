using System.Net.WebSockets;

namespace Zintavo.Platform.Calling.Signalling;

/// <summary>The WebSocket to the signalling server. Every failure shows as one call of <c>lost</c>.</summary>
internal sealed class SignallingClient(Action<Signal> received, Action<string> lost) : IAsyncDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);
    static readonly TimeSpan ClosePatience = TimeSpan.FromMilliseconds(500);

    readonly ClientWebSocket socket = new() { Options = { KeepAliveInterval = Patience, KeepAliveTimeout = Patience } };
    Task receiving = Task.CompletedTask;

    public async Task ConnectAsync(string address, CancellationToken cancel)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        limit.CancelAfter(Patience);
        try
        {
            var url = new Uri(address);
            if (url.IsLoopback) socket.Options.Proxy = null;
            await socket.ConnectAsync(url, limit.Token);
            receiving = ReceiveAsync();
        }
        catch (Exception problem) when (IsFailure(problem) || problem is ArgumentException or UriFormatException)
        {
            lost($"The signalling server cannot be reached: {problem.Message}");
        }
    }

    public async Task SendAsync(Signal signal)
    {
        if (socket.State != WebSocketState.Open) return;
        using var limit = new CancellationTokenSource(Patience);
        try
        {
            await socket.SendAsync(signal.ToJson(), WebSocketMessageType.Text, endOfMessage: true, limit.Token);
        }
        catch (Exception problem) when (IsFailure(problem))
        {
            // The receiving side fails too, and reports it.
        }
    }

    /// <summary>Drops the connection at once, from any thread.</summary>
    public void Abort() => socket.Abort();

    /// <summary>Once the server has answered the close, the address is free again.</summary>
    public async ValueTask DisposeAsync()
    {
        using var limit = new CancellationTokenSource(ClosePatience);
        try
        {
            if (socket.State == WebSocketState.Open)
                await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, limit.Token);
            await receiving.WaitAsync(limit.Token);
        }
        catch (Exception problem) when (IsFailure(problem))
        {
            // Dropping the connection tells the server as much.
        }
        socket.Dispose();
    }

    async Task ReceiveAsync()
    {
        // One byte more than the limit tells a message of the greatest size from a longer one.
        var buffer = new byte[Signal.MaxBytes + 1];
        var length = 0;
        try
        {
            while (true)
            {
                var room = buffer.AsMemory(length < buffer.Length ? length : 0);
                var piece = await socket.ReceiveAsync(room, CancellationToken.None);
                if (piece.MessageType == WebSocketMessageType.Close) break;
                length = Math.Min(length + piece.Count, buffer.Length);
                if (!piece.EndOfMessage) continue;
                if (length <= Signal.MaxBytes && Signal.Parse(buffer.AsSpan(0, length)) is { } signal) received(signal);
                length = 0;
            }
        }
        catch (Exception problem) when (IsFailure(problem))
        {
            // Closed or broken, the outcome is the same.
        }
        lost("The connection to the signalling server was lost.");
    }

    static bool IsFailure(Exception problem) =>
        problem is WebSocketException or OperationCanceledException or ObjectDisposedException;
}
