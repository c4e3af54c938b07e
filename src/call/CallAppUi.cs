using Zintavo.Call.View;

namespace Zintavo.Call;

/// <summary>The call's panel, on one object with <see cref="CallApp"/>: the ringing and the child's answer.</summary>
public sealed partial class CallAppUi(CallWidgets widgets, SetupForm form) : Component
{
    /// <summary>The user id that the call listens on.</summary>
    public int id;

    /// <summary>A remote video frame has arrived since the last call was set up or ended.</summary>
    public bool isCallStarted;

    public static CallAppUi? instance { get => field.Alive(); private set; }

    public static CallAppUi? Instance => instance;

    public CallApp mApp => field ??= Node.Get<CallApp>()!;

    public CallWidgets Widgets => widgets;

    public SetupForm Form => form;

    public TextField uRoomNameInputField => form.uRoomNameInputField;

    /// <summary>The text of the room-name field.</summary>
    public string RoomName { get => uRoomNameInputField.Text; set => uRoomNameInputField.Text = value; }

    public string vRoomName { get; private set; } = "";

    public bool uLoadSettings { get; set; } = true;

    /// <summary>At every login: listens for the child's clinician from now on.</summary>
    public void JoinButtonPressed()
    {
        ListenForCalls();
        mApp.OnCallUpdate(true);
    }

    /// <summary>
    /// The first part of <see cref="JoinButtonPressed"/>, for a caller that runs <see cref="CallApp.OnCallUpdate"/>
    /// in a later frame: each takes a few milliseconds.
    /// </summary>
    public void ListenForCalls()
    {
        Log.Info($"JoinButtonPressed : {id}");
        form.Save();
        widgets.uMessageOutput.BelongTo(id);
        mApp.ForgetFailures();
        SetupCallAppChat();
    }

    public void SetupCallAppChat()
    {
        form.ApplyToChatCall(mApp);
        mApp.SetupCallChat();
        EnsureLengthChat();
        NoteListening(RoomName);
    }

    public void Ring() => widgets.uCallNotification.Active = widgets.uNotificationButtons.Active = true;

    public void CallAccepted()
    {
        widgets.uNotificationButtons.Active = false;
        vRoomName = $"call_{id}";
        OnAudioSettingsChanged();
        OnVideoSettingsChanged();
        form.ApplyToVideoCall(mApp);
        mApp.SetupCall();
        widgets.uCallNotification.Get<AudioSource>()?.Stop();
        EnsureLength();
        NoteListening(vRoomName);
        mApp.Join(vRoomName);
    }

    /// <summary>The reject button, and the app going to the background.</summary>
    public void CallReject()
    {
        Log.Info("call Reject by user");
        widgets.uMessageInputField.Text = Rejection;
        mApp.OnCallUpdate(false);
        mApp.Send(Rejection);
        mApp.ResetCall();
        ClosePanel();
    }

    /// <summary>The hang-up button.</summary>
    public void CallDisconnect()
    {
        widgets.uMessageInputField.Text = Rejection;
        mApp.SendVideo(Rejection);
        mApp.OnCallUpdate(false);
        mApp.ResetCall();
    }

    public void ShutdownButtonPressed() => mApp.ResetCallChat();

    /// <summary>The video call is connected.</summary>
    public void OpenPanel()
    {
        widgets.uCallNotification.Active = false;
        widgets.uMainPanel.Active = widgets.uInCallBase.Active = true;
        // Left there by the last call's end, one press of Send would end this one.
        if (widgets.uMessageInputField.Text == Rejection) widgets.uMessageInputField.Text = "";
        OnVolumeChanged(widgets.uVolumeSlider.Value);
        RefreshMuteToggle();
    }

    public void ClosePanel()
    {
        Log.Info("CLOSE PANEL: hiding All panels (video and chat)");
        widgets.uCallNotification.Active = widgets.uMainPanel.Active = widgets.uInCallBase.Active = false;
    }

    /// <summary>Either call has been ended.</summary>
    public void CallEnded()
    {
        Log.Info("call app UI received call ended");
        Log.Info("CallEnded uCallNotification FALSE");
        if (!widgets.uCallNotification.Active) return;
        widgets.uCallNotification.Active = false;
        mApp.OnCallUpdate(false);
    }

    public void SetGuiState(bool showSetup)
    {
        if (showSetup) form.FillCameras(mApp.GetVideoDevices(), mApp.CanSelectVideoDevice());
        form.uSetupPanel.Active = showSetup;
        widgets.uSendMessageButton.Interactable = form.uShutdownButton.Interactable = !showSetup;
        widgets.uMessageInputField.IgnoresTouches = showSetup;
        UpdateLocalTexture(null, default);
        UpdateRemoteTexture(null, default);
        SetFullscreen(false);
    }

    public string GetRoomname()
    {
        EnsureLength();
        return RoomName;
    }

    protected override void OnCreate()
    {
        if (instance is not null)
        {
            Node.Destroy();
            return;
        }
        Log.Info("callapp instance was create");
        instance = this;
        Stage.Persist(Node);
    }

    protected override void OnStart()
    {
        // Only a tablet has a second, quiet speaker to choose.
        widgets.uLoudspeakerToggle.Active = OperatingSystem.IsAndroid() || OperatingSystem.IsIOS();
        form.mPrefix += $"{Node.Name}_";
        if (uLoadSettings) form.Load();
        form.CheckPermissions();
        widgets.uVideoOverlay.Active = false;
    }

    string Rejection => new EventEntity(EventEntity.CallReject, id).ToJson();

    void NoteListening(string address)
    {
        Append($"Trying to listen on address {address}");
        Log.Info($"Trying to listen on address {address}");
    }

    void EnsureLength() => vRoomName = Shortened(vRoomName);

    void EnsureLengthChat() => RoomName = Shortened(RoomName);

    static string Shortened(string name) => name.Length > CallApp.MAX_CODE_LENGTH ? name[..CallApp.MAX_CODE_LENGTH] : name;
}
