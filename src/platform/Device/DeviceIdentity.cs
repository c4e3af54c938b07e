namespace Zintavo.Platform.Device;

/// <summary>What the back end knows this device by: one random id, made once and kept in the data folder.</summary>
public sealed class DeviceIdentity(string dataFolder)
{
    /// <summary>A desktop has none.</summary>
    public string TelephonyId => "";

    /// <summary>A desktop has none.</summary>
    public string AndroidId => "";

    /// <summary>32 hexadecimal digits. Throws when the data folder can be neither read nor written.</summary>
    public string UniqueId => field ??= LoadOrMake(Path.Combine(dataFolder, "device-id"));

    static string LoadOrMake(string path)
    {
        if (File.Exists(path) && Guid.TryParse(File.ReadAllText(path), out var kept)) return kept.ToString("N");

        var made = Guid.NewGuid().ToString("N");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        SafeFile.Write(path, made);
        return made;
    }
}
