using System.IO.Compression;

namespace Zintavo.Session.Storage;

/// <summary>Packs folders and unpacks archives. It blocks, and raises its events on the caller's thread.</summary>
public sealed class ZipUtil
{
    const int unzipTotal = 3;
    const int FewestFiles = 2;

    int unzipCounter;

    public event Action<string>? onZipFinished;
    public event Action<string>? onUnZipFinished;
    public event Action<string>? onUnZipError;

    /// <summary>Extracts the archive, trying again while this instance has attempts left. Always ends in one event.</summary>
    public void UnzipAndroid(string zipFilePath, string location, string zipName) =>
        Report(Unzip(zipFilePath, location, zipName), zipName);

    /// <summary>
    /// <see cref="UnzipAndroid"/> as a routine: the work is done off the frame thread, and the event is raised on it.
    /// Unlike <see cref="UnzipAndroid"/>, it also deletes an archive that was unpacked, off the frame thread and before
    /// the event: the app's archives are not read again, and deleting a large file would hold up a frame.
    /// </summary>
    public IEnumerable<Wait> UnzipInBackground(string zipFilePath, string location, string zipName)
    {
        var extracted = false;
        yield return Wait.For(Background.Run(() =>
        {
            extracted = Unzip(zipFilePath, location, zipName);
            if (extracted) Disk.Try(() => File.Delete(zipFilePath));
        }));
        Report(extracted, zipName);
    }

    /// <summary>Packs the folder's contents. True when the archive exists afterwards.</summary>
    public bool ZipAndroid(string sourceDir, string zipFileName, string zipName)
    {
        Log.Info($"ZipAndroid {sourceDir}, {zipFileName}, {zipName}");
        var files = Directory.Exists(sourceDir) ? Directory.GetFiles(sourceDir) : [];
        if (files.Length < FewestFiles)
        {
            Log.Info("Error: NO files to zip and send!");
            return false;
        }
        foreach (var file in files) Log.Info(Path.GetFileName(file));

        Disk.Try(() => Pack(Path.GetFullPath(sourceDir), Path.GetFullPath(zipFileName)));
        var exists = File.Exists(zipFileName);
        Log.Info($"ZipAndroid isExists: {exists}");
        onZipFinished?.Invoke(zipName);
        return exists;
    }

    /// <summary>Extracts over existing files, or throws. Nothing is written when any entry points out of the folder.</summary>
    public static void Extract(string zipFilePath, string location)
    {
        using var archive = ZipFile.OpenRead(zipFilePath);
        if (archive.Entries.FirstOrDefault(entry => Escapes(entry, location)) is { } stray)
            throw new InvalidDataException($"The entry {stray.FullName} lies outside the target folder.");
        archive.ExtractToDirectory(location, overwriteFiles: true);
    }

    static bool Escapes(ZipArchiveEntry entry, string location) =>
        !SafePath.IsInside(Path.Combine(location, entry.FullName.Replace('\\', '/')), location);

    bool Unzip(string zipFilePath, string location, string zipName)
    {
        do
        {
            Log.Info($"UnzipAndroid {zipFilePath}, {location}, {zipName}");
            try
            {
                Extract(zipFilePath, location);
                Log.Info($"UnzipAndroid COMPLETE: {zipName}");
                return true;
            }
            catch (Exception e)
            {
                // A damaged archive fails in many ways, and the caller goes on only when it hears an outcome.
                Log.Info($"UnzipAndroid ERROR: {zipName} unzipCounter: {unzipCounter}");
                Log.Warning(e.Message);
            }
        }
        while (++unzipCounter < unzipTotal);
        return false;
    }

    void Report(bool extracted, string zipName) => (extracted ? onUnZipFinished : onUnZipError)?.Invoke(zipName);

    // Whatever has an archive's name gets uploaded and then deleted, so the name is given last.
    static void Pack(string sourceDir, string zipPath)
    {
        var files = Directory.GetFiles(sourceDir, "*", SearchOption.AllDirectories)
            .Except([zipPath, zipPath + SafeFile.UnfinishedSuffix])
            .Order(StringComparer.Ordinal);
        SafeFile.Write(zipPath, stream =>
        {
            using var archive = new ZipArchive(stream, ZipArchiveMode.Create, leaveOpen: true);
            foreach (var file in files)
            {
                var name = Path.GetRelativePath(sourceDir, file).Replace('\\', '/');
                archive.CreateEntryFromFile(file, name, CompressionLevel.SmallestSize);
            }
        });
    }
}
