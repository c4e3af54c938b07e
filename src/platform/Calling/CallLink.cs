using System.Collections.Concurrent;
using System.Threading.Channels;
using Zintavo.Platform.Calling.Rtc;
using Zintavo.Platform.Calling.Signalling;
using Zintavo.Platform.Media;

namespace Zintavo.Platform.Calling;

/// <summary>
/// The working side of a call: it meets a peer through the signalling server and keeps the connection to it.
/// Requests, signals and the peer's news all become steps of one queue, so nothing here needs a lock.
/// </summary>
internal sealed class CallLink
{
    const int MostUnreadEvents = 256;
    static readonly TimeSpan LongestWaitForOther = TimeSpan.FromMilliseconds(500);
    static readonly TimeSpan LongestClose = TimeSpan.FromSeconds(5);

    readonly Channel<Func<Task>> steps = Channel.CreateUnbounded<Func<Task>>(new() { SingleReader = true });
    readonly CancellationTokenSource closing = new();
    readonly NetworkSettings network;
    readonly CallMedia media;
    readonly Action<string> note;
    SignallingClient? server;
    string? listeningOn;
    bool dialling;
    Peer? peer;

    /// <param name="after">Nothing starts before this has ended.</param>
    public CallLink(NetworkSettings network, CallMedia media, Action<string> note, Task after)
    {
        (this.network, this.media, this.note) = (network, media, note);
        Closed = Task.Run(() => RunAsync(after));
        Closed.Forget();
    }

    public ConcurrentQueue<CallEvent> Events { get; } = new();

    public Task Closed { get; }

    /// <summary>Completes, after <see cref="Close"/>, when the link has closed or has been given up on.</summary>
    public Task Left { get; private set; } = Task.CompletedTask;

    public void Listen(string address) => Post(async () =>
    {
        if (listeningOn == address) return;
        (listeningOn, dialling) = (address, false);
        await TellServerAsync(new(Signal.Listen, address));
    });

    public void Dial(string address) => Post(async () =>
    {
        if (peer != null) return;
        dialling = true;
        await TellServerAsync(new(Signal.Dial, address));
    });

    public void Send(string text) => Post(() => peer?.Send(text));

    /// <summary>Holds back this link's next steps until the other has taken those it has now.</summary>
    public void WaitFor(CallLink other)
    {
        var reached = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        other.Post(reached.SetResult);
        Post(() => Task.WhenAny(reached.Task, other.Closed, Task.Delay(LongestWaitForOther)));
    }

    public void Close()
    {
        steps.Writer.TryComplete();
        closing.CancelAsync().Forget();
        Left = GiveUpAsync();
    }

    // A step that hangs, in a device or in the media library, would hold the address and keep every later call of the
    // factory waiting. After a while the connection to the server is dropped, which frees the address, and the link is
    // left to end when it can.
    async Task GiveUpAsync()
    {
        if (await Task.WhenAny(Closed, Task.Delay(LongestClose)) != Closed) Volatile.Read(ref server)?.Abort();
    }

    void Post(Func<Task> step) => steps.Writer.TryWrite(step);

    void Post(Action step) => Post(() =>
    {
        step();
        return Task.CompletedTask;
    });

    async Task RunAsync(Task after)
    {
        await after.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        try
        {
            await foreach (var step in steps.Reader.ReadAllAsync()) await TakeAsync(step);
        }
        finally
        {
            var last = peer;
            if (last != null) await last.SayGoodbyeAsync();
            if (server != null) await server.DisposeAsync();
            last?.Dispose();
        }
    }

    async Task TakeAsync(Func<Task> step)
    {
        try
        {
            await step();
        }
        catch (MediaException problem)
        {
            await LeaveAsync(peer, problem.Message);
        }
    }

    async Task TellServerAsync(Signal signal)
    {
        if (server == null)
        {
            server = new SignallingClient(heard => Post(() => Receive(heard)), why => Post(() => LoseServerAsync(why)));
            await server.ConnectAsync(network.SignalingUrl, closing.Token);
        }
        await server.SendAsync(signal);
    }

    async Task LoseServerAsync(string why)
    {
        if (server != null) await server.DisposeAsync();
        (server, listeningOn) = (null, null);
        // Peers that are connected have no more need of the server.
        if (peer == null) Events.Enqueue(new(CallEventType.ConnectionFailed, why));
        else if (!peer.IsConnected) Part(why);
    }

    void Receive(Signal signal)
    {
        switch (signal.Type)
        {
            case Signal.Listening when listeningOn != null:
                Events.Enqueue(new(CallEventType.WaitForIncomingCall, listeningOn));
                break;
            case Signal.ListenFailed when listeningOn != null:
                listeningOn = null;
                Events.Enqueue(new(CallEventType.ListeningFailed, signal.Reason ?? ""));
                break;
            case Signal.DialFailed when dialling && peer == null:
                dialling = false;
                Events.Enqueue(new(CallEventType.ConnectionFailed, signal.Reason ?? ""));
                break;
            case Signal.Paired when peer == null && !closing.IsCancellationRequested:
                Meet();
                break;
            case Signal.Relay when signal.Data != null:
                peer?.Negotiate(signal.Data);
                break;
            case Signal.Goodbye:
                Part("The peer left.");
                break;
        }
    }

    void Meet()
    {
        var met = peer = new Peer(network, media);
        note($"meeting peer {met.Id}");
        met.Negotiating += data => Post(() => TellPeerAsync(met, new(Signal.Relay, Data: data)));
        met.Opened += () => Post(() =>
        {
            if (peer == met && met.Begin()) Events.Enqueue(new(CallEventType.CallAccepted) { Peer = met.Id });
        });
        met.TextReceived += text => Post(() =>
        {
            if (Events.Count < MostUnreadEvents) Events.Enqueue(new(CallEventType.Message, text) { Peer = met.Id });
        });
        met.Gone += why => Post(() => LeaveAsync(met, why));
        met.Ticked += () => Post(met.Check);
        if (dialling) met.Offer();
        dialling = false;
    }

    Task TellPeerAsync(Peer met, Signal signal) => peer == met && server != null ? server.SendAsync(signal) : Task.CompletedTask;

    async Task LeaveAsync(Peer? met, string why)
    {
        if (met == null || peer != met) return;
        await TellPeerAsync(met, new(Signal.Goodbye));
        Part(why);
    }

    void Part(string why)
    {
        if (peer is not { } parted) return;
        peer = null;
        note($"parted from peer {parted.Id}: {why}");
        var outcome = parted.IsConnected ? CallEventType.CallEnded : CallEventType.ConnectionFailed;
        Events.Enqueue(new(outcome, why) { Peer = parted.Id });
        parted.Dispose();
    }
}
