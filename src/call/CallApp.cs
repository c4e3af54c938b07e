using Zintavo.Platform.Device;

namespace Zintavo.Call;

/// <summary>The clinician's call. Games pause on <see cref="onCallStart"/> and go on at <see cref="onCallEnd"/>.</summary>
public sealed partial class CallApp : Component
{
    public const string ObjectName = "CallApp";

    /// <summary>Raised at the first remote video frame of a call, and at every login.</summary>
    public event Action? onCallStart;

    /// <summary>Raised at the end of a call, at every login and when the app goes to the background.</summary>
    public event Action? onCallEnd;

    CallAppUi? Panel => Node.Get<CallAppUi>();

    /// <summary>The persistent object that carries the call and its panel.</summary>
    public static Node Build() => new(ObjectName) { new CallApp(), new CallAppUi() };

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
        Panel?.isCallStarted = false;
        onCallEnd?.Invoke();
        CallAudioMode.SetModeNormal();
    }

    protected override void OnCreate() => Stage.Persist(Node);
}
