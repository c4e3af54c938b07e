using System.IO.Compression;
using Zintavo.Platform.Media;
using Zintavo.Session.Storage;

namespace Zintavo.Speech.Companion.Service;

/// <summary>One child's spoken samples in shared storage: the newest of each word, and an archive of them all.</summary>
sealed class SampleFolder(string userCode)
{
    readonly string folder = Of(userCode);

    /// <summary>Where the samples of a child are kept, one WAV a word, named by the word's id.</summary>
    public static string Of(string userCode) => $"{InteractBridge.pathToMainFolder}/users/{SafePath.Name(userCode)}/samples";

    public Task Keep(string wordId, float[] voice) => Background.Run(() => Disk.Try(() =>
    {
        Directory.CreateDirectory(folder);
        SafeFile.Write(SafePath.In(folder, $"{wordId}.wav"), WavWriter.Encode(voice, VoiceCapture.SampleRate, 1));
    }));

    public Task Pack() => Background.Run(() => Directory.Exists(folder) && Disk.Try(() =>
        SafeFile.Write($"{folder}.zip", archive => ZipFile.CreateFromDirectory(folder, archive))));

    public void Clear()
    {
        if (Directory.Exists(folder)) Disk.Try(() => Directory.Delete(folder, recursive: true));
    }
}
