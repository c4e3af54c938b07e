namespace Zintavo.Games.HiddenObject.Progress;

/// <summary>Reads the music and sound settings. Defaults are stored in lower case, the child's choices capitalised.</summary>
static class Switch
{
    /// <summary>The child's choice or the default; null for any other text.</summary>
    public static bool? AnyCase(string key) => bool.TryParse(Store.GetString(key), out var on) ? on : null;

    /// <summary>Only what the child chose with a toggle.</summary>
    public static bool? Chosen(string key) => Store.GetString(key) is "True" or "False" ? AnyCase(key) : null;

    public static void Follow(this AudioSource source, bool? setting)
    {
        if (setting is { } on) source.Volume = on ? 1 : 0;
    }
}
