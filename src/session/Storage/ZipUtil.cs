using System.IO.Compression;

namespace Zintavo.Session.Storage;

/// <summary>Packs folders and unpacks archives. It blocks, and raises its events on the caller's thread.</summary>
public sealed class ZipUtil
{
    const int unzipTotal = 3;
    const int FewestFiles = 2;
    const int ChunkSize = 64 * 1024;

    /// <summary>Names the folder beside the target in which an archive is unpacked before it is moved in.</summary>
    const string UnpackingSuffix = ".unpacking";

    /// <summary>Bounds on what an archive may unpack to: generous for word media, and far below a full disk.</summary>
    public const long LargestEntry = 50L * 1024 * 1024, LargestArchive = 1024L * 1024 * 1024;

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

    /// <summary>
    /// Extracts over existing files, or throws and leaves the folder as it was. Nothing is written when any entry points
    /// out of the folder, or says that it is larger than the bounds; an entry that inflates beyond them while it is
    /// written fails the extraction too, whatever it said.
    /// </summary>
    public static void Extract(
        string zipFilePath, string location, long largestEntry = LargestEntry, long largestArchive = LargestArchive)
    {
        using var archive = ZipFile.OpenRead(zipFilePath);
        if (archive.Entries.FirstOrDefault(entry => Escapes(entry, location)) is { } stray)
            throw new InvalidDataException($"The entry {stray.FullName} lies outside the target folder.");
        if (archive.Entries.Any(entry => entry.Length > largestEntry)
            || archive.Entries.Sum(entry => entry.Length) > largestArchive) throw TooLarge();

        // The entries are unpacked beside the folder first, so that a failure, even a full disk, leaves nothing behind.
        var staging = Path.TrimEndingDirectorySeparator(Path.GetFullPath(location)) + UnpackingSuffix;
        if (Directory.Exists(staging)) Directory.Delete(staging, recursive: true);
        try
        {
            var left = largestArchive;
            foreach (var entry in archive.Entries) left -= Unpack(entry, staging, Math.Min(largestEntry, left));
            MoveInto(staging, location);
        }
        finally
        {
            Disk.Try(() =>
            {
                if (Directory.Exists(staging)) Directory.Delete(staging, recursive: true);
            });
        }
    }

    static bool Escapes(ZipArchiveEntry entry, string location) =>
        !SafePath.IsInside(Path.Combine(location, entry.FullName.Replace('\\', '/')), location);

    static InvalidDataException TooLarge() =>
        new($"The archive would unpack to more than {LargestEntry} bytes a file or {LargestArchive} in all.");

    /// <summary>Writes the entry under the folder, counting what it inflates to. Gives the bytes written.</summary>
    static long Unpack(ZipArchiveEntry entry, string folder, long largest)
    {
        var path = Path.Combine(folder, entry.FullName.Replace('\\', '/'));
        if (entry.FullName.EndsWith('/') || entry.FullName.EndsWith('\\'))
        {
            Directory.CreateDirectory(path);
            return 0;
        }
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var source = entry.Open();
        using var target = new FileStream(path, FileMode.Create, FileAccess.Write);
        var chunk = new byte[ChunkSize];
        long written = 0;
        while (source.Read(chunk) is > 0 and var count)
        {
            written += count;
            if (written > largest) throw TooLarge();
            target.Write(chunk, 0, count);
        }
        return written;
    }

    /// <summary>Moves every file of the staging folder to the same place under the folder, over what is there.</summary>
    static void MoveInto(string staging, string location)
    {
        Directory.CreateDirectory(location);
        foreach (var file in Directory.GetFiles(staging, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(location, Path.GetRelativePath(staging, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Move(file, target, overwrite: true);
        }
        foreach (var folder in Directory.GetDirectories(staging, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(location, Path.GetRelativePath(staging, folder)));
    }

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
