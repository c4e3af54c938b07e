using Zintavo.Session;
using Zintavo.Session.Records;
using Zintavo.Session.Storage;

namespace Zintavo.Speech.Clips;

/// <summary>Where a child's instruction clips lie: one folder for each target sound, by language.</summary>
public static class InstructionClips
{
    public const string FirstClip = "1";

    /// <summary>The child's first target sound, if its clip folder has arrived.</summary>
    public static sounds? FirstOf(User? user) =>
        user is { sound: [var first, ..] } && Directory.Exists(FolderOf(user.language_id, first.id)) ? first : null;

    /// <summary>Empty for a language without clips. Ids come from the server, so they count as names, never as paths.</summary>
    public static string PathOf(int languageId, string soundId, string number) =>
        FolderOf(languageId, soundId) is { Length: > 0 } folder ? SafePath.In(folder, $"Clip_{number}.mp4") : "";

    public static string FolderOf(int languageId, string soundId) => languageId switch
    {
        LanguageId.English => SafePath.In($"{Config.BaseDir}/Clip/EN", soundId),
        LanguageId.Hebrew => SafePath.In($"{Config.BaseDir}/Clip/HE", soundId),
        _ => "",
    };
}
