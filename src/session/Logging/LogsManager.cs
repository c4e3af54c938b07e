/*
 * Installs a LogToFileHandler on start and sends log files through LogUpload, in routines of its
 * own. The logged-in user's file goes out on request or when the handler reports it too large,
 * with file writing paused meanwhile; SendOldLogFile picks one left from earlier. Both ways end in
 * Send, which keeps the file's name in underWay while it travels.
 */
namespace Zintavo.Session.Logging;

/// <summary>Starts file logging and the data-set queue, and uploads the users' log files. The first one is kept.</summary>
public sealed class LogsManager : Component
{
    readonly HashSet<string> underWay = [];
    LogToFileHandler? myFileLogHandler;
    int pauses;

    public static LogsManager? instance { get => field.Alive(); private set; }

    public void DebugLog(object? msg, string msgType = "") => Log.Info($"{msg}");

    public void DebugLogWarning(object? msg) => Log.Warning($"{msg}");

    public void DebugLogError(object? msg) => Log.Error($"{msg}");

    /// <summary>Uploads the logged-in user's file. The session may be torn down as soon as this returns.</summary>
    public void SendLogsFile()
    {
        if (LogToFileHandler.LoggingUser is { } user && myFileLogHandler is { } handler) StartRoutine(SendOwn(user, handler));
    }

    /// <summary>Uploads the newest file that an earlier session left.</summary>
    public void SendOldLogFile()
    {
        Log.Info("Checking if there are old files to send...");
        string[] files = [];
        Disk.Try(() => files = Directory.GetFiles(Config.LogsDir, "*.txt"));
        // A single file is left where it is, even if it is a leftover.
        if (files.Length < 2) return;

        Log.Info("try sending old log");
        if (files.Where(IsLeftover).MaxBy(File.GetLastWriteTimeUtc) is not { } newest) return;
        Log.Info($"try sending old log file name: {Path.GetFileName(newest)}");
        StartRoutine(Send(() => LogUpload.OfLeftover(newest)));
    }

    /// <summary>When the file is over the size limit, uploads the user's log and deletes the file.</summary>
    public void CheckLogsFile(string path)
    {
        if (new FileInfo(path) is not { Exists: true, Length: > LogToFileHandler.LargestFile }) return;
        SendLogsFile();
        File.Delete(path);
    }

    protected override void OnCreate()
    {
        instance ??= this;
        if (instance == this) Stage.Persist(Node);
        else Node.Destroy();
    }

    protected override void OnStart()
    {
        myFileLogHandler = new LogToFileHandler();
        FileSenderManager.Init();
        // The event is raised on the worker that writes the file, so the start of the routine is
        // posted instead of run there.
        myFileLogHandler.logFileMaxSize += () => Background.Post(SendLogsFile);
        Log.Info($"Product Name: {Config.ProductName} Version: {Config.ApplicationVersion}");
    }

    protected override void OnDestroy() => myFileLogHandler?.Uninstall();

    /// <summary>
    /// Rules out the temporary log, the logged-in user's current file and files already being sent.
    /// </summary>
    bool IsLeftover(string path)
    {
        var name = Path.GetFileName(path);
        var live = LogToFileHandler.LoggingUser is { } user ? Path.GetFileName(LogToFileHandler.FileOf(user)) : null;
        return !name.StartsWith("tempLog", StringComparison.OrdinalIgnoreCase) && name != live && !underWay.Contains(name);
    }

    IEnumerable<Wait> SendOwn(User user, LogToFileHandler handler)
    {
        pauses++;
        // Setting this first writes out the queue, so the file is complete before it is read and
        // renamed. Lines logged during the pause reach only the default output.
        handler.ignoreWriteToFile = true;
        Log.Info("SendLogsFiles: True");
        yield return Wait.For(Send(() => LogUpload.OfSession(user)));
        // When two uploads overlap, the first to end brings pauses from 2 to 1 and writing stays
        // off; the second brings it to 0 and turns it on.
        handler.ignoreWriteToFile = --pauses > 0;
    }

    IEnumerable<Wait> Send(Func<LogUpload?> start)
    {
        LogUpload? upload = null;
        Disk.Try(() => upload = start());
        if (upload is null) yield break;

        // The upload has already renamed the file, so the new name is the one to guard. A file
        // that fails keeps it, and can be picked as a leftover once the name is removed.
        var newNameOfFile = Path.GetFileName(upload.Path);
        underWay.Add(newNameOfFile);
        yield return Wait.For(upload.Finish());
        underWay.Remove(newNameOfFile);
    }
}
