namespace Zintavo.Engine.Hosting;

/// <summary>Everything that an app takes from the world around it.</summary>
public sealed record HostOptions
{
    public required string DataFolder { get; init; }

    /// <summary>In order of their build indices; the first is loaded at the start.</summary>
    public IReadOnlyList<SceneEntry> Scenes { get; init; } = [];

    public IDisplay Display { get; init; } = new OffscreenDisplay();

    /// <summary>Plays through the sound card. Without it sounds keep time by the clock, unheard.</summary>
    public bool Speaker { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;
    public int? Seed { get; init; }
    public Services Services { get; init; } = new();
    public ILogHandler Log { get; init; } = new WriterLog(Console.Out);
}
