using System.Collections.Concurrent;
using System.ComponentModel;
using Zintavo.Server.Clinics;
using Zintavo.Server.Storage;

namespace Zintavo.Server.Media;

/// <summary>
/// Pictures and model sounds, made when first asked for. One that cannot be made is reported and left out,
/// and the app shows its placeholder.
/// </summary>
sealed class MediaLibrary(string contentFolder, ClinicFolder clinicFolder, Action<string> report)
{
    // Beside the content where possible, so that every data folder shares what was made once.
    readonly MediaCache cache = new(Path.Combine(contentFolder, "media-cache"), clinicFolder.PathOf("media-cache"));

    public byte[]? Avatar(string name) => name.Length > 0 && Icon(name) is { } icon ? Picture(icon, PictureStyle.Avatar) : null;

    /// <summary>The four pictures and the sound of each word, under the names that the app looks for.</summary>
    public async Task<IEnumerable<(string Name, byte[] Bytes)>> FilesOf(IEnumerable<Word> words, Language language)
    {
        var files = new ConcurrentBag<(string Name, byte[] Bytes)>();
        var suffix = language == Language.Hebrew ? "_he" : "";
        // The app shares this process and its thread pool, and is drawing a welcome meanwhile.
        var workers = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 2) };
        await Parallel.ForEachAsync(words, workers, async (word, _) =>
        {
            var sound = SoundAsync(word);
            if (Icon(word.Picture) is { } icon)
            {
                foreach (var style in PictureStyle.OfWords) files.Add(($"{word.Id}{style.Suffix}.png", Picture(icon, style)));
            }
            if (await sound is { } mp3) files.Add(($"{word.Id}_audio{suffix}.mp3", mp3));
        });
        return files.OrderBy(file => file.Name, StringComparer.Ordinal);
    }

    /// <summary>0 for a file not made yet, which the app takes to mean that it must be downloaded.</summary>
    public (long Image, long Audio) SizesIfMade(Word word) =>
        (ReadIcon(word.Picture) is { } icon ? cache.SizeOf(KeyOf(icon, PictureStyle.Plain)) : 0, cache.SizeOf(KeyOf(word)));

    byte[] Picture(byte[] icon, PictureStyle style)
    {
        var key = KeyOf(icon, style);
        return cache.Read(key) ?? cache.Keep(key, style.Draw(icon));
    }

    async Task<byte[]?> SoundAsync(Word word)
    {
        try
        {
            return cache.Read(KeyOf(word)) ?? cache.Keep(KeyOf(word), await Voice.SpeakAsync(word));
        }
        catch (Exception failure) when (failure is Win32Exception or IOException or InvalidDataException)
        {
            report($"The word \"{word.Text}\" has no sound: {failure.Message}");
            return null;
        }
    }

    byte[]? Icon(string name)
    {
        var icon = ReadIcon(name);
        if (icon is null) report($"There is no picture named \"{name}\"");
        return icon;
    }

    byte[]? ReadIcon(string name)
    {
        var path = Path.Combine(contentFolder, "pictures", "noto", $"{name}.skp");
        return Path.GetFileName(name) == name && File.Exists(path) ? File.ReadAllBytes(path) : null;
    }

    static string KeyOf(byte[] icon, PictureStyle style) => MediaCache.Key(style.ToString(), icon, ".png");

    static string KeyOf(Word word) => MediaCache.Key(Voice.Recipe(word), [], ".mp3");
}
