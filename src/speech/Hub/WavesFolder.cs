using Zintavo.Session;
using Zintavo.Session.Network;
using Zintavo.Session.Storage;

namespace Zintavo.Speech.Hub;

/// <summary>One analysed recording of a level: its file name without the ending, and its score code.</summary>
public readonly record struct wavesStorage(string key, string points);

/// <summary>The files of a level's analysed recordings, and their archive.</summary>
static class WavesFolder
{
    public const string ArchiveName = "wavesRecognizer.zip";

    public static string Folder => $"{Config.BaseDir}/waves";
    public static string Archive => $"{Config.BaseDir}/{ArchiveName}";

    public static string PathOf(string fileName) => SafePath.In(Folder, fileName);

    public static void Reset() => Disk.Try(() =>
    {
        if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
        Directory.CreateDirectory(Folder);
        File.Delete(Archive);
    });

    /// <summary>Moves a file into the folder under that name, if there is such a file.</summary>
    public static void Adopt(string path, string fileName)
    {
        if (!File.Exists(path)) return;
        Disk.Try(() =>
        {
            Directory.CreateDirectory(Folder);
            File.Move(path, PathOf(fileName), overwrite: true);
        });
    }

    /// <summary>False when the folder was refused, in which case <paramref name="finished"/> is not called.</summary>
    public static bool Zip(string tag, Action<string> finished)
    {
        Disk.Try(() => File.Delete(Archive));
        var reported = false;
        var zipper = new ZipUtil();
        zipper.onZipFinished += _ => reported = true;
        zipper.onZipFinished += finished;
        zipper.ZipAndroid(Folder, Archive, tag);
        return reported;
    }

    /// <summary>Adds the archive to a form. Null when it cannot be read.</summary>
    /// <returns>A copy in the output folder, which the next level does not clear: delete it once a server has it.</returns>
    public static FileInfo? AttachArchive(WebForm form, int userId)
    {
        byte[] bytes = [];
        if (!Disk.Try(() => bytes = File.ReadAllBytes(Archive))) return null;
        form.File("recordings", bytes, ArchiveName, "application/zip");

        var kept = $"{Config.OutputDir}/{userId}_{DeviceTime.Compact}_{Guid.NewGuid():N}_{ArchiveName}";
        return Disk.Try(() => SafeFile.Write(kept, bytes)) ? new FileInfo(kept) : new FileInfo(Archive);
    }
}
