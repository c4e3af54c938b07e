using Zintavo.Platform.Device;

namespace Zintavo.Shell.Permissions;

/// <summary>Asks for the microphone and then for the camera, each once, and waits until each is granted.</summary>
public sealed class AndroidPermissions : Component
{
    static readonly string[] Needed = [Permission.Microphone, Permission.Camera];

    readonly bool[] permissions = new bool[Needed.Length];

    public bool canAskPermissionsAgain { get; private set; } = true;

    static IPermissions System => Services.Get<IPermissions>();

    public static void GoToAppSettings()
    {
        try
        {
            System.OpenAppSettings();
        }
        catch (Exception e)
        {
            Log.Error(e.Message);
        }
    }

    public bool CheckPermissions()
    {
        Log.Info("Check permissions on Android!");
        var granted = !permissions.Contains(false);
        Log.Info(granted ? "We already had permissions on Android!" : "Re-Check permissions on Android!");
        return granted;
    }

    public void PermissionCallbacks_PermissionDeniedAndDontAskAgain(string permissionName) => canAskPermissionsAgain = false;

    protected override void OnStart() => StartRoutine(Ask());

    IEnumerable<Wait> Ask()
    {
        foreach (var (index, name) in Needed.Index())
        {
            if (!System.IsGranted(name)) System.Request(name, answer => OnAnswer(name, answer));
            // It may also be granted much later, in the system's settings.
            while (!System.IsGranted(name)) yield return Wait.EndOfFrame;
            permissions[index] = true;
        }
    }

    void OnAnswer(string name, PermissionAnswer answer)
    {
        if (answer == PermissionAnswer.DeniedForGood) PermissionCallbacks_PermissionDeniedAndDontAskAgain(name);
    }
}
