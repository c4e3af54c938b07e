using Zintavo.Platform.Device;

namespace Zintavo.Shell.Older;

/// <summary>The permission requests for iOS, which asks for the camera first and only when the permissions are checked.</summary>
public sealed class IosPermissions : Component
{
    bool RequestingCameraPermissionNow;
    bool RequestingMicrophonePermissionNow;

    static IPermissions System => Services.Get<IPermissions>();

    public static void GoToAppSettings() => Services.Get<IBrowser>().Open("app-settings:");

    /// <summary>When one is missing, this also asks for it.</summary>
    public bool CheckPermissions()
    {
        if (!System.IsGranted(Permission.Camera)) StartRoutine(Request(Permission.Camera));
        else if (!System.IsGranted(Permission.Microphone)) StartRoutine(Request(Permission.Microphone));
        else return true;
        return false;
    }

    /// <summary>The focus comes back when the system's dialog has closed.</summary>
    public void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus) return;
        if (RequestingCameraPermissionNow)
        {
            RequestingCameraPermissionNow = false;
            Log.Info(System.IsGranted(Permission.Camera) ? "Webcam Allowed" : "Webcam not Allowed");
            StartRoutine(Request(Permission.Microphone));
        }
        else if (RequestingMicrophonePermissionNow)
        {
            RequestingMicrophonePermissionNow = false;
            Log.Info(System.IsGranted(Permission.Microphone) ? "Microphone Allowed" : "Microphone not Allowed");
        }
    }

    protected override void OnPause(bool paused) => OnApplicationFocus(!paused);

    IEnumerable<Wait> Request(string permission)
    {
        var camera = permission == Permission.Camera;
        Log.Info(camera ? "Requesting the camera permission" : "Requesting the microphone permission");
        // The dialog must not open while the one before it is still closing.
        for (var frames = 0; frames < 2; frames++)
        {
            yield return Wait.Frame;
            yield return Wait.EndOfFrame;
        }
        if (camera) RequestingCameraPermissionNow = true;
        else RequestingMicrophonePermissionNow = true;
        System.Request(permission, _ => OnApplicationFocus(true));
    }
}
