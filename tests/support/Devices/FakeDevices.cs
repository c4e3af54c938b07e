using Zintavo.Platform.Device;

namespace Zintavo.TestSupport.Devices;

/// <summary>A battery that a test charges and drains.</summary>
public sealed class FakeBattery : IBattery
{
    public bool IsPresent { get; set; } = true;

    public float Level { get; set; } = 1;

    public BatteryStatus Status { get; set; } = BatteryStatus.Discharging;
}

/// <summary>A network that a test switches off and on.</summary>
public sealed class FakeNetwork : INetwork
{
    public bool IsReachable { get; set; } = true;
}

/// <summary>Notes the addresses instead of opening them.</summary>
public sealed class FakeBrowser : IBrowser
{
    public List<string> Opened { get; } = [];

    public void Open(string address) => Opened.Add(address);
}

/// <summary>A user who refuses what the test lists and allows the rest.</summary>
public sealed class FakePermissions : IPermissions
{
    public HashSet<string> Denied { get; } = [];

    public PermissionAnswer Refusal { get; set; } = PermissionAnswer.Denied;

    /// <summary>The dialogs that were shown, in order.</summary>
    public List<string> Requested { get; } = [];

    public int SettingsOpened { get; private set; }

    public bool IsGranted(string permission) => !Denied.Contains(permission);

    public void Request(string permission, Action<PermissionAnswer>? answered = null)
    {
        Requested.Add(permission);
        answered?.Invoke(IsGranted(permission) ? PermissionAnswer.Granted : Refusal);
    }

    public void OpenAppSettings() => SettingsOpened++;
}
