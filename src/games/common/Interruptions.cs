using Zintavo.Call;
using Zintavo.Session;
using Zintavo.Speech.Hub;

namespace Zintavo.Games.Common;

/// <summary>Tells a game of trips to the background and of the clinician's call, for as long as its scene lives.</summary>
/// <remarks>Going to the background raises <see cref="Paused"/> and then <see cref="CallEnded"/>, call or no call.</remarks>
public sealed class Interruptions : Component
{
    UserObject? session;
    CallApp? call;

    public Action? Paused { get; init; }
    public Action? Resumed { get; init; }
    public Action? CallStarted { get; init; }
    public Action? CallEnded { get; init; }

    /// <summary>Pauses for a trip to the background and for a call alike, and resumes after either.</summary>
    public static Interruptions PauseAndResume(Action pause, Action resume) =>
        new() { Paused = pause, CallStarted = pause, Resumed = resume, CallEnded = resume };

    public static bool CallIsRunning =>
        CallAppUi.instance is { isCallStarted: true } || SpeechSystem.instance is { callIsNotRunning: false };

    protected override void OnCreate()
    {
        (session, call) = (UserObject.instance, Stage.Find<CallApp>());
        session?.applicationPause += Paused;
        session?.applicationResume += Resumed;
        call?.onCallStart += CallStarted;
        call?.onCallEnd += CallEnded;
    }

    protected override void OnDestroy()
    {
        session?.applicationPause -= Paused;
        session?.applicationResume -= Resumed;
        call?.onCallStart -= CallStarted;
        call?.onCallEnd -= CallEnded;
    }
}
