using System.Text;

namespace Zintavo.Session.Logging;

/// <summary>Copies every log line to a file: the logging user's own, or the temporary log while there is none.</summary>
public sealed class LogToFileHandler : ILogHandler
{
    public const string TempLogName = "tempLog.txt";
    public const int LargestFile = 100_000;

    const int LongLine = 5000;
    const double SizeCheckInterval = 5;

    // The queue of lines and the switch that stops it; the files, which one writer at a time appends to in order.
    readonly Lock gate = new(), fileGate = new();
    readonly Queue<Line> queued = new();
    readonly ILogHandler m_DefaultLogHandler = Log.Handler;
    double timerForCheckSize;
    bool writerDue;

    /// <summary>A line on its way to a file: the user whose file it is, and whether the file's size is due a check.</summary>
    readonly record struct Line(string Text, User? User, bool CheckSize);

    /// <summary>Drops the temporary log of the run before, and takes the place of the current handler.</summary>
    public LogToFileHandler()
    {
        Disk.Try(() => File.Delete(TempLog));
        ResetTimer();
        Log.Handler = this;
    }

    /// <summary>The user's file has outgrown the limit. Raised on the worker that wrote the line.</summary>
    public event Action? logFileMaxSize;

    /// <summary>Once it is set, no line is still on its way into a file.</summary>
    public bool ignoreWriteToFile
    {
        get;
        set
        {
            lock (gate) field = value;
            if (value) WriteQueued();
        }
    }

    /// <summary>The logged-in user, if their lines go to a file of their own.</summary>
    internal static User? LoggingUser => UserObject.instance?.usr is { isLog: true, user_id: not 0 } user ? user : null;

    static string TempLog => $"{Config.LogsDir}/{TempLogName}";

    public void ResetTimer() => timerForCheckSize = Time.UnscaledElapsed + SizeCheckInterval;

    public void Write(LogLevel level, string text)
    {
        if (level == LogLevel.Exception) LogException(text);
        else LogFormat(level, text);
    }

    /// <summary>The line goes on without the credentials of any address in it: the files are stored and uploaded.</summary>
    public void LogFormat(LogLevel level, string line)
    {
        var message = Secrets.WithoutCredentials(line);
        m_DefaultLogHandler.Write(level, message);
        Enqueue($"{DeviceTime.General} {level}: {message}");
    }

    /// <summary>Exceptions go to the default output only, and into no file.</summary>
    public void LogException(string exception) =>
        m_DefaultLogHandler.Write(LogLevel.Exception, Secrets.WithoutCredentials(exception));

    internal static string FileOf(User user) =>
        SafePath.In(Config.LogsDir, $"{user.user_id}_{user.login_timestamp.Replace(":", "")}_{user.session_uid}.txt");

    internal void Uninstall()
    {
        ignoreWriteToFile = true;
        if (Log.Handler == this) Log.Handler = m_DefaultLogHandler;
    }

    /// <summary>
    /// Hands the line to a worker, so that no frame waits for the disk. The file is the one of the user logging at this
    /// moment, and the line goes in after every line logged before it.
    /// </summary>
    void Enqueue(string text)
    {
        lock (gate)
        {
            if (ignoreWriteToFile) return;
            var checkSize = Time.UnscaledElapsed >= timerForCheckSize || text.Length > LongLine;
            if (checkSize) ResetTimer();
            queued.Enqueue(new(text, LoggingUser, checkSize));
            if (writerDue) return;
            writerDue = true;
        }
        Background.Run(WriteQueued).Forget();
    }

    /// <summary>Writes what is queued, until nothing is; on a worker, or on the thread that stops the writing.</summary>
    void WriteQueued()
    {
        lock (fileGate)
        {
            while (true)
            {
                Line[] lines;
                lock (gate)
                {
                    if (queued.Count == 0)
                    {
                        writerDue = false;
                        return;
                    }
                    lines = [.. queued];
                    queued.Clear();
                }
                // Lines in a row that go to one file go in one write.
                for (var first = 0; first < lines.Length;)
                {
                    var end = first + 1;
                    while (end < lines.Length && ReferenceEquals(lines[end].User, lines[first].User)) end++;
                    if (Append(lines.AsSpan(first, end - first))) logFileMaxSize?.Invoke();
                    first = end;
                }
            }
        }
    }

    /// <summary>True when a size check was due and found the user's file too large.</summary>
    static bool Append(ReadOnlySpan<Line> lines)
    {
        var user = lines[0].User;
        try
        {
            var filePath = user is null ? TempLog : Prepare(user);
            var text = new StringBuilder();
            var checkSize = false;
            foreach (var line in lines)
            {
                text.Append(line.Text).Append(Environment.NewLine);
                checkSize |= line.CheckSize;
            }
            File.AppendAllText(filePath, text.ToString());
            return checkSize && user is not null && new FileInfo(filePath).Length > LargestFile;
        }
        catch (Exception e) when (e.IsDiskFailure() || e is ArgumentException)
        {
            // The lines have reached the default output, and logging the failure would only fail again.
            return false;
        }
    }

    /// <summary>Gives the user's file its header and the lines from before the login.</summary>
    static string Prepare(User user)
    {
        var path = FileOf(user);
        if (new FileInfo(path) is not { Exists: true, Length: > 0 }) File.WriteAllLines(path, LogHeader.Of(user).Lines);
        var tempLog = TempLog;
        if (!File.Exists(tempLog)) return path;
        File.AppendAllBytes(path, File.ReadAllBytes(tempLog));
        File.Delete(tempLog);
        return path;
    }
}
