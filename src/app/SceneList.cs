namespace Zintavo.App;

/// <summary>Every scene, in order of build index. The session treats the first two as "before any game".</summary>
public static class SceneList
{
    public static IReadOnlyList<SceneEntry> All { get; } =
    [
        new("Meadow", () => new Meadow()),
    ];
}
