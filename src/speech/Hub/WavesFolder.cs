using Zintavo.Session;
using Zintavo.Session.Network;
using Zintavo.Session.Storage;

namespace Zintavo.Speech.Hub;

/// <summary>One analysed recording of a level: its file name without the ending, and its score code.</summary>
public readonly record struct wavesStorage(string key, string points);

/// <summary>The files of a level's analysed recordings, and their archive.</summary>
static class WavesFolder
{
    const string ArchiveName = "wavesRecognizer.zip";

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
    public static bool Zip(string tag, Action<string> finished) => Report(Pack(tag), tag, finished);

    /// <summary>Packs the folder off the frame thread, which the highest compression would hold up.</summary>
    public static Task<bool?> ZipInBackground(string tag)
    {
        var (folder, archive) = (Folder, Archive);
        return Background.Run(() => Pack(tag, folder, archive));
    }

    /// <summary>Calls <paramref name="finished"/> on the packing's end; false when the folder was refused.</summary>
    public static bool Report(bool? packed, string tag, Action<string> finished)
    {
        var zipper = new ZipUtil();
        zipper.onZipFinished += finished;
        zipper.ReportZip(packed, tag);
        return packed is not null;
    }

    /// <summary>
    /// Adds the archive to a form off the frame thread, with a copy in the output folder, which the next level does not
    /// clear: delete that once a server has it. Null when the archive cannot be read.
    /// </summary>
    public static Task<FileInfo?> AttachArchive(WebForm form, int userId)
    {
        var archive = "";
        if (!Disk.Try(() => archive = Archive)) return Task.FromResult<FileInfo?>(null);
        var kept = $"{Config.OutputDir}/{userId}_{DeviceTime.Compact}_{Guid.NewGuid():N}_{ArchiveName}";
        return Background.Run(() =>
        {
            byte[] bytes = [];
            if (!Disk.Try(() => bytes = File.ReadAllBytes(archive))) return null;
            form.File("recordings", bytes, ArchiveName, "application/zip");
            return Disk.Try(() => SafeFile.Write(kept, bytes)) ? new FileInfo(kept) : new FileInfo(archive);
        });
    }

    static bool? Pack(string tag) => Pack(tag, Folder, Archive);

    static bool? Pack(string tag, string folder, string archive)
    {
        Disk.Try(() => File.Delete(archive));
        return ZipUtil.PackFolder(folder, archive, tag);
    }
}
