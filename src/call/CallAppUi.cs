namespace Zintavo.Call;

/// <summary>The call's panel, on the same persistent object as <see cref="CallApp"/>.</summary>
public sealed partial class CallAppUi : Component
{
    /// <summary>The user id that the call listens on.</summary>
    public int id;

    /// <summary>A remote video frame has arrived since the last call was set up or ended.</summary>
    public bool isCallStarted;

    public static CallAppUi? instance { get => field.Alive(); private set; }

    public CallApp mApp => Node.Get<CallApp>()!;

    /// <summary>The text of the room-name field.</summary>
    public string RoomName { get; set; } = "";

    /// <summary>The text of the message field: the last control message for the peer.</summary>
    public string Message { get; private set; } = "";

    public void JoinButtonPressed()
    {
        Log.Info($"JoinButtonPressed : {id}");
        mApp.OnCallUpdate(true);
    }

    public void CallReject()
    {
        Log.Info("call Reject by user");
        Message = new EventEntity("callReject", id).ToJson();
        mApp.OnCallUpdate(false);
    }

    protected override void OnCreate() => instance = this;
}
