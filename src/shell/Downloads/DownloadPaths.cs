using Zintavo.Speech.Clips;

namespace Zintavo.Shell.Downloads;

/// <summary>Where a child's acoustic models and instruction clips are kept.</summary>
public readonly record struct DownloadPaths(User Child)
{
    public string SharedModelName => Child.language_id == LanguageId.English ? "perfect_am_en" : "perfect_am_he";
    public string SharedModel => $"{Config.BaseDir}/{SharedModelName}";
    public string SharedModelZip => $"{SharedModel}.zip";
    public string Dictionary => $"{SharedModel}/dictionary.dict";
    public string UserModel => $"{Config.BaseDir}/users/{Child.user_id}/am";
    public string UserModelZip => $"{UserModel}.zip";
    public string ClipsZip => $"{Config.BaseDir}/Clip.zip";

    /// <summary>The folder of the child's first sound; empty when there is none.</summary>
    public string Clips => Child.sound is [var first, ..] ? InstructionClips.FolderOf(Child.language_id, first.id) : "";

    /// <summary>Where the server offers those clips; empty when it does not.</summary>
    public string ClipsUrl => Clips != "" && Child.sound[0].clips is ['/', ..] path ? Url.OnServer(path) : "";
}
