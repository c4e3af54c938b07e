namespace Zintavo.Session.Storage;

/// <summary>Uploads data sets one at a time, and deletes each once a server has accepted it. Any thread may add one.</summary>
/// <remarks>The archives on disk are the lasting queue: whatever is not sent in this run is found by the next.</remarks>
public static class FileSenderManager
{
    public const string ArchiveName = "recordings.zip";

    static readonly RunLocal<UploadQueue> queue = new(() => new UploadQueue(Background.Stopping));

    /// <summary>Queues what earlier runs left. Sending begins when the lookup has named the server.</summary>
    public static void Init()
    {
        Log.Info("init file sender!");
        Disk.Try(() => queue.Value.Add(CollectOldFilesThatNeedToBeSent(Config.UsersDir), guestServer: null));
    }

    /// <summary>Names the device's own server, which gets every data set but a guest's.</summary>
    public static void UseServer(string baseUrl) => queue.Value.UseServer(baseUrl);

    public static void AddFileToQueue(string pathOfFile)
    {
        if (File.Exists(pathOfFile)) queue.Value.Add([pathOfFile], IsGuests(pathOfFile) ? Config.SERVER_DEV : null);
    }

    /// <summary>Starts a sending pass unless one is running, and gives that pass.</summary>
    public static Task ProcessFileSendingQueue() => queue.Value.Process();

    /// <summary>Uploads one archive. Null when it no longer exists; throws when it cannot be read.</summary>
    public static async Task<RequestResult?> SendFile(string pathOfZip, string baseUrl)
    {
        if (!File.Exists(pathOfZip)) return null;
        Log.Info($"Start Sending PatientData: {pathOfZip}");
        var bytes = await File.ReadAllBytesAsync(pathOfZip);
        Log.Info($"Length of byte array: {bytes.Length}");

        var form = new WebForm().Field("version", "2").File("recordings", bytes, "recordings.dat", "application/octet-stream");
        var request = WebRequest.Upload(baseUrl + "/store_recordings", form);
        await request;
        Log.Info($"done sending {pathOfZip} result: {request.result}");
        Log.Info($"HTTP response code: {request.responseCode}");
        return request.result;
    }

    /// <summary>The archives in and below the folder. One of another name is first given the usual name.</summary>
    public static List<string> CollectOldFilesThatNeedToBeSent(string dirToSearch)
    {
        Log.Info("Checking if there are old patientData file to send...");
        var found = new List<string>();
        Disk.Try(() =>
        {
            if (ArchiveIn(dirToSearch) is { } archive) found.Add(archive);
        });
        Disk.Try(() => found.AddRange(Directory.GetDirectories(dirToSearch).SelectMany(CollectOldFilesThatNeedToBeSent)));
        Log.Info($"Found {found.Count} files to send to storage");
        return found;
    }

    /// <summary>Deletes a data set whose archive was accepted. Any other archive in its folder was not sent, and stays.</summary>
    public static void DeleteDataSet(string dir, string baseFileNameToSearch = ArchiveName)
    {
        Log.Info($"Delete all files at dir: {dir}");
        if (!Directory.Exists(dir)) return;
        foreach (var file in Directory.GetFiles(dir).Where(file => !IsArchive(file))) File.Delete(file);
        File.Delete($"{dir}/{baseFileNameToSearch}");
        if (!Directory.EnumerateFileSystemEntries(dir).Any()) Directory.Delete(dir);
    }

    static string? ArchiveIn(string dir)
    {
        var usual = $"{dir}/{ArchiveName}";
        if (File.Exists(usual))
        {
            Log.Info($"adding old file: {usual} to Store patient data queue");
            return usual;
        }
        if (Directory.GetFiles(dir).FirstOrDefault(IsArchive) is not { } stray) return null;
        File.Move(stray, usual);
        Log.Info($"change file name from: {stray} to {usual}");
        return usual;
    }

    static bool IsArchive(string path) => Path.GetExtension(path) == ".zip";

    // Told by where the archive lies, not by who is logged in: a child's last one may be finished after a guest's login.
    // A development build keeps children and guests in one tree, so there only the guest's own folder counts.
    static bool IsGuests(string archive) => Config.IsDevBuild
        ? UserObject.instance is { isGuest: true, usr: { } guest }
            && SafePath.IsInside(archive, $"{Config.UsersDir}/{guest.user_id}")
        : SafePath.IsInside(archive, $"{Host.DataFolder}/{Config.BASE_TEST_DIR}");
}
