namespace Zintavo.Shell.Permissions;

/// <summary>Keeps a child from logging in until the microphone and the camera may be used.</summary>
public sealed class PermissionsManager(Node permissionsErrorMessageInstance) : Component
{
    public AndroidPermissions? androidPermissions { get; set; }

    /// <summary>Shows the permissions message when they are not all held, and hides it when they are.</summary>
    public bool HasAllPermissions()
    {
        Log.Info("Check if HasAllPermissions");
        var granted = androidPermissions?.CheckPermissions() ?? false;
        permissionsErrorMessageInstance.Active = !granted;
        return granted;
    }

    public void OpenAppSettings() => AndroidPermissions.GoToAppSettings();

    protected override void OnStart() => androidPermissions ??= Node.Attach(new AndroidPermissions());
}
