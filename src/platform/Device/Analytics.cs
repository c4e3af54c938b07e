namespace Zintavo.Platform.Device;

/// <summary>Usage events. They go to the log and nowhere else.</summary>
public sealed class Analytics
{
    /// <summary>The newest event, as it was logged.</summary>
    public string? LastEvent { get; private set; }

    public void Record(string name, params (string Key, object Value)[] entries)
    {
        LastEvent = $"{name} {string.Join(' ', entries.Select(entry => $"{entry.Key}={entry.Value}"))}".TrimEnd();
        Log.Info($"Analytics event: {LastEvent}");
    }
}
