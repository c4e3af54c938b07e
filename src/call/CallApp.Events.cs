/*
 * Reacts to the events of the chat call, which stays open for a clinician to ring on, and of the
 * video call that follows. Both handlers share one sequence: a completed configuration leads to
 * joining an address, and the answer is either waiting for a caller or a failure to listen. They
 * differ at the end, since the chat call is set up again and the video call is only cleaned up.
 * Messages and frames from either call go through PassOn to the panel.
 */
using Zintavo.Call.View;
using Zintavo.Platform.Calling;

namespace Zintavo.Call;

// What the controller does when something happens to one of its calls.
public sealed partial class CallApp
{
    void Call_ChatEvent(CallEvent happened)
    {
        Log.Info($"Call_ChatEvent: {happened.Type}");
        switch (happened.Type)
        {
            case CallEventType.WaitForIncomingCall:
                // Listening works again, so the next failure waits 1 second. Without this the
                // pause would keep doubling from 1 through 2, 4, 8 and 16 up to its limit of 30.
                ForgetFailures();
                Append($"Call_ChatEvent Waiting for incoming call address: {happened.Text}");
                break;
            case CallEventType.CallAccepted:
                Panel.Ring();
                NoteConnection(nameof(Call_ChatEvent), mCallChat!, happened.Peer);
                break;
            case CallEventType.CallEnded:
                Append("Call_ChatEvent Call ended");
                // A normal end sets up the next chat call at once, whereas a failure below waits
                // first, so that a dead network is not tried in a tight loop.
                InternalResetCallChat();
                break;
            case CallEventType.ConnectionFailed or CallEventType.ConfigurationFailed:
                NoteFailure(nameof(Call_ChatEvent), happened);
                ResetFailedChatCall();
                break;
            case CallEventType.ListeningFailed:
                StartRoutine(chat.TryRejoin("TryRejoinChat", recallDelay));
                break;
            case CallEventType.ConfigurationComplete:
                JoinChat(Panel.RoomName);
                break;
            default:
                PassOn(happened);
                break;
        }
    }

    void Call_Event(CallEvent happened)
    {
        // Frames arrive many times a second and would drown the log.
        if (happened.Type != CallEventType.FrameUpdate) Log.Info($"video Call_Event: {happened.Type}");
        switch (happened.Type)
        {
            case CallEventType.WaitForIncomingCall:
                Append($"Call_Event Waiting for incoming call address: {happened.Text}");
                CallAudioMode.SetModeNormal();
                // Only now, or a quick clinician would dial an address on which nobody listens yet.
                SendAcceptance();
                break;
            case CallEventType.CallAccepted:
                NoteConnection(nameof(Call_Event), mCall!, happened.Peer);
                Panel.OpenPanel();
                break;
            case CallEventType.CallEnded:
                Append("Call_Event Call ended");
                OnCallUpdate(false);
                // Also restores the rejoin tries of both calls, and tells the panel only if a
                // video call was still there to end.
                CleanupCall();
                Panel.ClosePanel();
                break;
            case CallEventType.ConnectionFailed or CallEventType.ConfigurationFailed:
                NoteFailure(nameof(Call_Event), happened);
                CleanupCall();
                break;
            case CallEventType.ListeningFailed:
                SendAcceptance();
                StartRoutine(video.TryRejoin("TryRejoinCall", recallDelay));
                break;
            case CallEventType.ConfigurationComplete:
                Join(Panel.vRoomName);
                break;
            default:
                PassOn(happened);
                break;
        }
    }

    /// <summary>
    /// Goes out on the chat call, because the video call has no peer yet. Without a chat session
    /// nothing is sent.
    /// </summary>
    void SendAcceptance() => Send(new EventEntity(EventEntity.CallAccept, Panel.id).ToJson());

    void NoteConnection(string handler, CallSession call, ConnectionId peer)
    {
        Append($"{handler} Connection established");
        // SetRemoteVolume uses this id on the video call, so the video peer takes precedence. A
        // chat peer is kept only while no video call exists.
        if (call == mCall || mCall is null) mRemoteUserId = peer;
        Log.Info($"{handler} New connection with id: {peer} audio:{call.HasAudioTrack(peer)} video:{call.HasVideoTrack(peer)}");
    }

    void NoteFailure(string handler, CallEvent failure)
    {
        var what = failure.Type == CallEventType.ConnectionFailed ? "Connection" : "Configuration";
        Append($"{handler} {what} failed error: {failure.Text}");
    }

    void PassOn(CallEvent happened)
    {
        // A frame is passed on whatever the event's type, and an event with neither message nor
        // frame is ignored.
        if (happened.Type == CallEventType.Message) Panel.Append(happened.Text, Author.Clinician);
        else if (happened.Frame is not null) UpdateFrame(happened);
    }

    void UpdateFrame(CallEvent args)
    {
        if (args.IsRemote) Panel.UpdateRemoteTexture(args.Frame, args.Format);
        else Panel.UpdateLocalTexture(args.Frame, args.Format);
    }

    void Append(string txt) => Panel.Append(txt);
}
