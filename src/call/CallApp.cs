using Zintavo.Call.Scenes;
using Zintavo.Platform.Calling;
using Zintavo.Platform.Capture;
using Zintavo.Platform.Device;

namespace Zintavo.Call;

/// <summary>
/// The clinician's call: a chat call that listens from login on, and a video call once the child has accepted.
/// Games pause on <see cref="onCallStart"/> and go on at <see cref="onCallEnd"/>.
/// </summary>
public sealed partial class CallApp : Component
{
    public const string ObjectName = "CallApp";
    public const int MAX_CODE_LENGTH = 256;

    readonly CallSlot chat;
    readonly CallSlot video;
    CallFactory? factory;
    CallSession? behindClosedPanels;

    public CallApp(ICallSite site)
    {
        Addresses = new(site);
        chat = new("Chat", CreateMediaConfig(false), Call_ChatEvent, Append);
        video = new("Video", CreateMediaConfig(true), Call_Event, Append);
    }

    /// <summary>Raised at the first remote video frame of a call, and at every login.</summary>
    public event Action? onCallStart;

    /// <summary>Raised at the end of a call, at every login and when the app goes to the background.</summary>
    public event Action? onCallEnd;

    public CallAddresses Addresses { get; }

    CallAppUi Panel => field ??= Node.Get<CallAppUi>()!;

    /// <summary>The persistent object that carries the call and its panel.</summary>
    public static Node Build(ICallSite site) => CallScreen.Build(site);

    public void OnCallUpdate(bool change)
    {
        Log.Info($"OnCallUpdate: {change}");
        if (change)
        {
            OnCallStarted();
            CallAudioMode.SetModeInCommunication();
            CallAudioMode.SetVolume(CallAudioMode.GetMaxVolume());
            CallAudioMode.SetSpeakerOn(true);
            Services.Find<ScreenRotation>()?.Orientation = ScreenOrientation.AutoRotation;
            Log.Info("allow screen rotation");
        }
        else
        {
            OnCallEnded();
            Services.Find<ScreenRotation>()?.Orientation = ScreenOrientation.LandscapeLeft;
            Log.Info("disable screen rotation");
            CallAudioMode.SetModeNormal();
        }
    }

    public void OnCallStarted()
    {
        Log.Info($"CallApp => OnCallStarted {onCallStart}");
        onCallStart?.Invoke();
    }

    public void OnCallEnded()
    {
        Log.Info($"CallApp => OnCallEnded {onCallEnd}");
        Panel.ClosePanel();
        Panel.isCallStarted = false;
        behindClosedPanels = mCall;
        onCallEnd?.Invoke();
        CallAudioMode.SetModeNormal();
    }

    protected override void OnStart()
    {
        StartRoutine(ExampleGlobals.RequestPermissions(audio: true, video: true));
        factory = Services.Find<CallFactory>();
        factory?.Initialize(Services.Get<ICamera>(), Services.Get<IMicrophone>(), Services.Get<ISpeaker>(),
            OnCallFactoryReady, OnCallFactoryFailed);
    }

    protected override void OnUpdate()
    {
        // Whoever closed the panels, the child is never filmed without seeing it.
        if (behindClosedPanels is not null && behindClosedPanels == mCall) CleanupCall();
        behindClosedPanels = null;
        mCallChat?.Update();
        mCall?.Update();
    }

    protected override void OnDestroy()
    {
        CleanupCallChat();
        CleanupCall();
    }

    void OnCallFactoryReady()
    {
        factory!.LogLevel = LogLevel.Log;
        Panel.SetGuiState(true);
    }

    static void OnCallFactoryFailed(string error) =>
        Log.Error($"{nameof(CallApp)} can't start. The {nameof(CallFactory)} failed to initialize with following error: {error}");
}
