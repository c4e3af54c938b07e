/*
 * Builds a wordB from files in the asset folder for the user's language. Word reads the pictures
 * at once through the caller's delegate, whereas Audio returns a Sound whose samples are decoded
 * in the background. The caller decides what stands in for missing media: WordBase passes
 * placeholders, WordBaseStatic passes null.
 */
using Zintavo.Platform.Media;

namespace Zintavo.Session.Media;

/// <summary>Reads the downloaded word media of the user's language. A missing or broken file gives the placeholder.</summary>
static class WordFiles
{
    static int Language => Stage.Find<UserObject>()?.usr?.language_id ?? 0;

    public static wordB Word(string wordId, string utteranceId, Func<string, Picture?> picture, Sound? noAudio)
    {
        var language = Language;
        var word = new wordB
        {
            key = wordId,
            img = picture($"{wordId}.png"),
            imgHelp = picture($"{wordId}_help.png"),
            imgBig = picture($"{wordId}_speech.png"),
            imgSel = picture($"{wordId}_sel.png"),
        };
        Log.Info($"Language:{language}");
        // In a language other than these two, _audio stays null even if the caller gave a
        // placeholder.
        return language switch
        {
            LanguageId.English => word with { _audio = Audio(utteranceId, "", noAudio) },
            LanguageId.Hebrew => word with { _audio = Audio(utteranceId, "_he", noAudio) },
            _ => word,
        };
    }

    public static Picture? ReadPicture(string fileName)
    {
        // A missing file returns here without an error line; one that exists but gives no picture
        // is logged below.
        if (Existing(fileName) is not { } path) return null;
        Picture? picture = null;
        Disk.Try(() => picture = Picture.Decode(File.ReadAllBytes(path), fileName));
        if (picture is null) Log.Error($"Not a picture: {path}");
        return picture;
    }

    public static Sound? Audio(string utteranceId, string suffix, Sound? noAudio)
    {
        var name = $"{utteranceId}_audio{suffix}";
        // Utterance "17" with "_he" looks for 17_audio_he.mp3 and 17_audio_he.wav. The order
        // matters, because Decode starts from the end: the wav is preferred, and the mp3 serves if
        // the wav fails.
        var paths = new[] { Existing($"{name}.mp3"), Existing($"{name}.wav") }.OfType<string>().ToArray();
        foreach (var path in paths) Log.Info(path);
        // If no file can be decoded, the sound keeps this name but takes the placeholder's
        // samples, or none without a placeholder.
        if (paths.Length > 0) return new Sound(name, Background.Run(() => Decode(paths) ?? noAudio?.Samples ?? Samples.None));
        Log.Error("No audio");
        return noAudio;
    }

    /// <summary>The samples of the last file that can be decoded.</summary>
    static Samples? Decode(string[] paths)
    {
        AudioSamples? audio = null;
        foreach (var path in paths.Reverse())
        {
            if (Disk.Try(() => audio = AudioFile.Decode(path))) break;
        }
        return audio is null ? null : Samples.FromFloats(audio.Samples, audio.SampleRate, audio.Channels);
    }

    static string? Existing(string fileName)
    {
        var folder = "";
        Disk.Try(() => folder = Config.GetAssetsDirByLang(Language));
        var path = SafePath.In(folder, fileName);
        // The folder is still empty if its lookup failed, and then no path counts as found.
        return folder != "" && File.Exists(path) ? path : null;
    }
}
