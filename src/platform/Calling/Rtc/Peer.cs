using System.Diagnostics;
using Zintavo.Platform.Calling.Signalling;

namespace Zintavo.Platform.Calling.Rtc;

/// <summary>
/// The other end of a call, from pairing to parting: negotiation, messages, media and the heartbeat.
/// Its events come on any thread; its operations belong to the link's queue.
/// </summary>
internal sealed class Peer : IDisposable
{
    const int MostEarlyCandidates = 64;
    static readonly TimeSpan BeatInterval = TimeSpan.FromSeconds(1);
    static readonly TimeSpan SilenceLimit = TimeSpan.FromSeconds(6);
    static readonly TimeSpan ConnectLimit = TimeSpan.FromSeconds(15);
    static readonly TimeSpan GoodbyePatience = TimeSpan.FromMilliseconds(500);

    readonly NetworkSettings network;
    readonly CallMedia media;
    readonly Timer ticker;
    readonly List<Negotiation> earlyCandidates = [];
    readonly List<Negotiation> heldCandidates = [];
    readonly TaskCompletionSource left = new(TaskCreationOptions.RunContinuationsAsynchronously);
    PeerConnection? connection;
    MediaPump? pump;
    long heardAt = Stopwatch.GetTimestamp();
    bool awaitsAnswer;
    bool described;
    bool disposed;

    public Peer(NetworkSettings network, CallMedia media)
    {
        (this.network, this.media) = (network, media);
        ticker = new Timer(_ => Ticked?.Invoke(), null, BeatInterval, BeatInterval);
    }

    /// <summary>Something to relay to the peer.</summary>
    public event Action<Negotiation>? Negotiating;

    /// <summary>Messages can pass: time for <see cref="Begin"/>.</summary>
    public event Action? Opened;

    public event Action<string>? TextReceived;

    /// <summary>The peer has left, or the connection broke, for the reason given.</summary>
    public event Action<string>? Gone;

    /// <summary>Time for <see cref="Check"/>.</summary>
    public event Action? Ticked;

    public ConnectionId Id { get; } = ConnectionId.Next();

    public bool IsConnected { get; private set; }

    public void Offer()
    {
        var offer = Connect(MediaLines.ToOffer(media.Settings)).CreateOffer();
        awaitsAnswer = true;
        Describe(new(Offer: offer));
    }

    /// <summary>Takes what the peer relayed. What is out of turn or makes no sense is ignored.</summary>
    public void Negotiate(Negotiation data)
    {
        if (data.Offer is { } offer && connection == null && MediaLines.Read(offer) is { } offered)
        {
            media.Remote = offered;
            Describe(new(Answer: Connect(offered).Answer(offer)));
            foreach (var candidate in earlyCandidates) Negotiate(candidate);
        }
        else if (data.Answer is { } answer && awaitsAnswer && MediaLines.Read(answer) is { } answered)
        {
            (media.Remote, awaitsAnswer) = (answered, false);
            connection?.Accept(answer);
        }
        else if (data.Candidate is { } candidate)
        {
            if (connection != null) connection.AddCandidate(data.Line, candidate);
            else if (earlyCandidates.Count < MostEarlyCandidates) earlyCandidates.Add(data);
        }
    }

    /// <summary>Starts the media. False when that has been done before.</summary>
    public bool Begin()
    {
        if (IsConnected || connection == null) return false;
        IsConnected = true;
        Hear();
        // Only now, so that the first picture sent, the one the others build on, is not lost.
        if (connection.Lines.HasMedia) pump = new MediaPump(connection, media);
        return true;
    }

    public void Send(string text)
    {
        if (IsConnected) connection?.Channel.Send(text);
    }

    /// <summary>ICE does not notice a dead peer that sends no media, hence the heartbeat.</summary>
    public void Check()
    {
        if (disposed) return;
        connection?.Pipeline.ThrowIfFailed();
        if (IsConnected) connection?.Channel.Send(Control.Heartbeat);
        if (Stopwatch.GetElapsedTime(Volatile.Read(ref heardAt)) > (IsConnected ? SilenceLimit : ConnectLimit))
            Leave(IsConnected ? "The peer fell silent." : "No connection to the peer came about.");
    }

    /// <summary>The goodbye follows the last text on the same channel, so its answer proves that text's arrival.</summary>
    public async Task SayGoodbyeAsync()
    {
        if (!IsConnected) return;
        connection?.Channel.Send(Control.Goodbye);
        await Task.WhenAny(left.Task, Task.Delay(GoodbyePatience));
    }

    public void Dispose()
    {
        disposed = true;
        ticker.Dispose();
        pump?.Dispose();
        connection?.Dispose();
    }

    void Describe(Negotiation description)
    {
        lock (heldCandidates)
        {
            described = true;
            foreach (var each in heldCandidates.Prepend(description)) Negotiating?.Invoke(each);
            heldCandidates.Clear();
        }
    }

    // The library finds candidates before it has handed over the description, and a browser drops one that comes first.
    void Announce(Negotiation candidate)
    {
        lock (heldCandidates)
        {
            if (described) Negotiating?.Invoke(candidate);
            else heldCandidates.Add(candidate);
        }
    }

    PeerConnection Connect(MediaLines lines)
    {
        var made = connection = new PeerConnection(lines, media.Settings, network);
        made.CandidateFound += (line, candidate) => Announce(new(Candidate: candidate, Line: line));
        made.Channel.Opened += () => Opened?.Invoke();
        made.Channel.Closed += () => Leave("The peer closed the connection.");
        made.Channel.TextReceived += text => TextReceived?.Invoke(text);
        made.Channel.ControlReceived += control =>
        {
            Hear();
            if (control != Control.Goodbye) return;
            if (!left.Task.IsCompleted) made.Channel.Send(Control.Goodbye);
            Leave("The peer said goodbye.");
        };
        made.Start();
        return made;
    }

    void Hear() => Volatile.Write(ref heardAt, Stopwatch.GetTimestamp());

    void Leave(string why)
    {
        if (left.TrySetResult()) Gone?.Invoke(why);
    }
}
