namespace Zintavo.Platform.Device;

/// <summary>The names of the permissions that the app asks for.</summary>
public static class Permission
{
    public const string Microphone = "android.permission.RECORD_AUDIO";
    public const string Camera = "android.permission.CAMERA";
}

public enum PermissionAnswer { Granted, Denied, DeniedForGood }

/// <summary>What the user has allowed the app to use.</summary>
public interface IPermissions
{
    bool IsGranted(string permission);

    /// <summary>Asks the user. The answer comes on the frame thread, at once or later.</summary>
    void Request(string permission, Action<PermissionAnswer>? answered = null);

    /// <summary>Opens the system's page on which the app's permissions can be changed.</summary>
    void OpenAppSettings();
}

/// <summary>A desktop grants everything; a device that is missing shows as such when it is opened.</summary>
public sealed class DesktopPermissions : IPermissions
{
    public bool IsGranted(string permission) => true;

    public void Request(string permission, Action<PermissionAnswer>? answered = null) =>
        answered?.Invoke(PermissionAnswer.Granted);

    public void OpenAppSettings() => Log.Info("This system has no page for the app's permissions.");
}
