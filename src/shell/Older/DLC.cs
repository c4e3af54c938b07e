namespace Zintavo.Shell.Older;

/// <summary>A game whose data are downloaded as a bundle.</summary>
/// <param name="displayName">One word: the progress reports find the game by it.</param>
/// <param name="Url">The bundle's address. What follows its first "=" is the bundle's file name.</param>
/// <param name="levelLoad">The scene that plays the bundle.</param>
public sealed record DLC(
    string name, string displayName, string displayNameHe, string Url, bool needUpdate, RoundButton btn, string levelLoad)
{
    public string FileName => $"{name}.dlc";

    /// <summary>The newest request or read for this game.</summary>
    internal Routine? Step { get; set; }

    /// <summary>Writes on the game's button, in reading order.</summary>
    public void Say(string text) => btn.Caption?.Text = text;
}

/// <summary>The reply that gives a bundle's newest version.</summary>
public sealed class versionRequest
{
    public string version = "";
    public string file = "";
}
