namespace Zintavo.Shell.Downloads;

/// <summary>Compares the stored pictures and sounds of one language with the sizes in a word list.</summary>
public sealed class MediaCheck(string folder, int languageId)
{
    const string UpToDate = "не нуждается в обновлении";

    readonly List<string> outdatedWavs = [];

    public bool FolderIsEmpty => !Directory.EnumerateFiles(folder).Any();

    /// <summary>Deletes nothing: an outdated file is better than none until its replacement has arrived.</summary>
    public List<string> MissingIds(IEnumerable<words> list) =>
        [.. list.Where(word => !(HasPicture(word) && HasSound(word))).Select(word => word.word_id)];

    /// <summary>A WAV is played in preference to an MP3, so an outdated one must go once an MP3 has come for it.</summary>
    public void DropReplacedSounds()
    {
        foreach (var wav in outdatedWavs.Where(wav => File.Exists(Path.ChangeExtension(wav, "mp3")))) File.Delete(wav);
    }

    bool HasPicture(words word)
    {
        var picture = Stored($"{word.word_id}.png");
        if (!picture.Exists || word.image_size == 0 || picture.Length != word.image_size) return false;
        Log.Info($"IMAGE: {word.word_id} {UpToDate}");
        return true;
    }

    bool HasSound(words word)
    {
        // The second stem is the name under which the games look for the sound.
        string[] stems = [$"{word.word_id}_audio", $"{word.utterance_id}_audio{(languageId == LanguageId.Hebrew ? "_he" : "")}"];
        var candidates = stems.SelectMany(stem => (FileInfo[])[Stored($"{stem}.mp3"), Stored($"{stem}.wav")]);
        if (candidates.FirstOrDefault(file => file.Exists) is not { } sound) return false;
        if (sound.Length != word.audio_size)
        {
            if (sound.Extension == ".wav") outdatedWavs.Add(sound.FullName);
            return false;
        }
        Log.Info($"AUDIO: {word.word_id} {UpToDate}");
        return true;
    }

    FileInfo Stored(string name) => new(SafePath.In(folder, name));
}
