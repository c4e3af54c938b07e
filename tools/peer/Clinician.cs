/*
 * Plays the calling side of a video call over two connections. The chat connection rings the child
 * and carries the answer; an acceptance makes Hear dial the video connection, which carries sound
 * and pictures. A timer runs Update, which dials the chat when needed and drives both sessions.
 * The public methods and the timer share the sessions and the phase under one lock, and Ring
 * itself does not dial: it sets the phase that makes Update do so.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Zintavo.Call;
using Zintavo.Platform.Calling;
using Zintavo.Platform.Capture;

namespace Zintavo.Peer;

/// <summary>
/// Dialling lasts until the chat is accepted, Ringing until the child answers, Connecting until the
/// video is accepted.
/// </summary>
public enum CallPhase { Idle, Dialling, Ringing, Connecting, Talking }

/// <summary>The clinician's end of a call, for trying and testing the app. It runs by itself, in real time.</summary>
public sealed class Clinician : IDisposable
{
    const int OwnId = 0;
    static readonly TimeSpan UpdateInterval = TimeSpan.FromMilliseconds(10);
    static readonly TimeSpan RedialPause = TimeSpan.FromMilliseconds(200);

    /// <summary>
    /// Held by Ring, Say, HangUp, Dispose and Update while they touch the sessions, since timer
    /// callbacks come on other threads and may overlap.
    /// </summary>
    readonly Lock gate = new();
    readonly NetworkSettings network;
    readonly CallFactory factory = new();
    readonly Timer timer;
    CallSession? chat;
    CallSession? video;
    int child;
    /// <summary>
    /// When the chat last failed or ended. Update waits for more than RedialPause from here before
    /// it dials again.
    /// </summary>
    long failedAt;

    public Clinician(string signallingAddress, IMicrophone? microphone = null)
    {
        network = new(signallingAddress, []);
        microphone ??= new FileMicrophone(TimeProvider.System);
        factory.Initialize(new PortraitCamera(), microphone, Ear, () => { }, problem => throw new StartupException(problem));
        timer = new Timer(_ => Faults.Guard(Update), null, UpdateInterval, UpdateInterval);
    }

    /// <summary>What happens, in words for a console.</summary>
    public event Action<string>? Noted;

    public Ear Ear { get; } = new();

    public CallPhase Phase { get; private set; }

    /// <summary>Every text from the child, as "chat: " or "video: " and the text.</summary>
    public ConcurrentQueue<string> Heard { get; } = new();

    /// <summary>Pictures received from the child in the latest call.</summary>
    public int FramesSeen { get; private set; }

    /// <summary>Rings the child, dialling again for as long as nobody listens.</summary>
    public void Ring(int childId)
    {
        lock (gate)
        {
            // A chat already open to the same child is kept and rung over again. Another child, or
            // a dial still under way, drops it, and Update dials afresh.
            if (childId != child || Phase == CallPhase.Dialling) End(ref chat);
            End(ref video);
            (child, FramesSeen) = (childId, 0);
            // A new connection rings by itself.
            chat?.Send(new EventEntity(EventEntity.CallStart, OwnId).ToJson());
            Enter(chat == null ? CallPhase.Dialling : CallPhase.Ringing);
        }
    }

    public void Say(string text)
    {
        // The video connection is preferred once it exists; with neither connection the text is
        // dropped.
        lock (gate) (video ?? chat)?.Send(text);
    }

    /// <summary>Ends the video call, or stops the ringing.</summary>
    public void HangUp()
    {
        lock (gate)
        {
            // During a talk the chat stays open, so the same child can be rung again without
            // dialling. In other phases it is closed, which stops the ringing.
            if (Phase != CallPhase.Talking) End(ref chat);
            EndVideo();
        }
    }

    public void Dispose()
    {
        // Disposing the timer does not wait for a callback already running. Taking the lock does,
        // and a callback that gets the lock later finds no sessions and an idle phase, so it does
        // nothing.
        timer.Dispose();
        lock (gate)
        {
            (chat, video, Phase) = (null, null, CallPhase.Idle);
            factory.Dispose();
        }
    }

    void Update()
    {
        lock (gate)
        {
            if (Phase == CallPhase.Dialling && chat == null && Stopwatch.GetElapsedTime(failedAt) > RedialPause)
                chat = Dial($"{child}", withMedia: false, OnChatEvent);
            chat?.Update();
            video?.Update();
        }
    }

    CallSession Dial(string address, bool withMedia, Action<CallEvent> handler)
    {
        var session = factory.Create(network)!;
        session.LocalFrameEvents = false;
        // The handler is attached before the call is made, so that no early event is missed.
        session.CallEvent += handler;
        session.Configure(new MediaSettings { Audio = withMedia, Video = withMedia });
        session.Call(address);
        return session;
    }

    void OnChatEvent(CallEvent happened)
    {
        switch (happened.Type)
        {
            case CallEventType.CallAccepted:
                Enter(CallPhase.Ringing);
                break;
            case CallEventType.Message:
                Hear("chat", happened.Text);
                break;
            // While dialling, the phase is left alone and Update tries again after the pause. A
            // chat lost while ringing gives up, and one lost later leaves the video call running.
            case CallEventType.ConnectionFailed or CallEventType.CallEnded:
                End(ref chat);
                failedAt = Stopwatch.GetTimestamp();
                if (Phase == CallPhase.Ringing) Enter(CallPhase.Idle);
                break;
        }
    }

    void OnVideoEvent(CallEvent happened)
    {
        switch (happened.Type)
        {
            case CallEventType.CallAccepted:
                Enter(CallPhase.Talking);
                break;
            case CallEventType.FrameUpdate:
                FramesSeen++;
                break;
            case CallEventType.Message:
                Hear("video", happened.Text);
                break;
            case CallEventType.ConnectionFailed or CallEventType.CallEnded:
                Noted?.Invoke(happened.Text);
                EndVideo();
                break;
        }
    }

    void Hear(string connection, string text)
    {
        Heard.Enqueue($"{connection}: {text}");
        Noted?.Invoke($"Child: {text}");
        // Text that is not one of these two events is still queued and noted above, but changes
        // nothing else.
        switch (EventEntity.Read(text)?.iEvent)
        {
            case EventEntity.CallAccept:
                End(ref video);
                // The two connections have separate addresses: for child 7 the chat dials "7" and
                // the video "call_7".
                video = Dial($"call_{child}", withMedia: true, OnVideoEvent);
                Enter(CallPhase.Connecting);
                break;
            case EventEntity.CallReject:
                EndVideo();
                break;
        }
    }

    void EndVideo()
    {
        End(ref video);
        Enter(CallPhase.Idle);
    }

    void Enter(CallPhase phase)
    {
        if (Phase != phase) Noted?.Invoke($"{phase}");
        Phase = phase;
    }

    /// <summary>
    /// Taking the field by reference clears it along with the disposal, so later null checks hold
    /// and a second call does nothing.
    /// </summary>
    static void End(ref CallSession? session)
    {
        session?.Dispose();
        session = null;
    }
}
