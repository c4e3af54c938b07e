using Zintavo.Platform.Calling;

namespace Zintavo.Call;

// Setting the two calls up, and ending them.
public sealed partial class CallApp
{
    const float FirstResetPause = 1;
    const float LongestResetPause = 30;

    Routine? pendingChatReset;
    float resetPause = FirstResetPause;

    public CallSession? mCallChat => chat.Session;
    public CallSession? mCall => video.Session;
    public string? mUseAddressChat => chat.Address;
    public string? mUseAddress => video.Address;
    public ConnectionId mRemoteUserId { get; private set; } = ConnectionId.Invalid;
    public float recallDelay { get; set; } = 5;
    public int rejoinChatTries => chat.TriesLeft;
    public int rejoinCallTries => video.TriesLeft;

    public void SetupCallChat()
    {
        pendingChatReset?.Stop();
        CleanupCallChat();
        if (chat.SetUp(factory, Addresses, mLocalFrameEvents)) Panel.SetGuiState(false);
    }

    public void SetupCall()
    {
        // The panel is not told of the older call's end: it would take down the notification that was just accepted.
        EndVideoCall();
        if (!video.SetUp(factory, Addresses, mLocalFrameEvents)) return;
        // A call happens in real time, which a manual clock must not outrun.
        Background.Track(mCall!.Closed);
        Panel.SetGuiState(false);
    }

    public void JoinChat(string address) => chat.Join(address, $"{Panel.id}");

    public void Join(string address) => video.Join(address, $"call_{Panel.id}");

    public void Send(string msg) => mCallChat?.Send(msg);

    public void SendVideo(string msg) => mCall?.Send(msg);

    public void ResetCallChat()
    {
        mAutoRejoin = false;
        InternalResetCallChat();
    }

    /// <summary>Stops the camera and microphone at once; the video call ends when what was sent on either call is out.</summary>
    public void ResetCall()
    {
        mAutoRejoin = false;
        if (mCallChat is not null) mCall?.Follow(mCallChat);
        CleanupCall();
    }

    /// <summary>For a logout that this object outlives: nobody can ring until the next login.</summary>
    public void StopListening()
    {
        pendingChatReset?.Stop();
        CleanupCallChat();
        CleanupCall();
        Panel.ClosePanel();
        Panel.isCallStarted = false;
    }

    /// <summary>The next failure of the chat call is followed by the shortest pause again.</summary>
    public void ForgetFailures() => resetPause = FirstResetPause;

    void InternalResetCallChat()
    {
        CleanupCallChat();
        Panel.SetupCallAppChat();
    }

    void ResetFailedChatCall()
    {
        CleanupCallChat();
        pendingChatReset = After(Wait.RealSeconds(resetPause), Panel.SetupCallAppChat);
        resetPause = Math.Min(2 * resetPause, LongestResetPause);
    }

    void CleanupCallChat()
    {
        if (!chat.End()) return;
        // The volume control still needs the peer of a video call that goes on.
        if (mCall is null) mRemoteUserId = ConnectionId.Invalid;
        Panel.CallEnded();
    }

    void CleanupCall()
    {
        if (EndVideoCall()) Panel.CallEnded();
    }

    bool EndVideoCall()
    {
        if (!video.End()) return false;
        mRemoteUserId = ConnectionId.Invalid;
        video.TriesLeft = chat.TriesLeft = CallSlot.MostTries;
        return true;
    }
}
