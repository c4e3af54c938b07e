namespace Zintavo.Session.Logging;

/// <summary>Copies every log line to a file: the logging user's own, or the temporary log while there is none.</summary>
public sealed class LogToFileHandler : ILogHandler
{
    public const string TempLogName = "tempLog.txt";
    public const int LargestFile = 100_000;

    const int LongLine = 5000;
    const double SizeCheckInterval = 5;

    readonly Lock gate = new();
    readonly ILogHandler m_DefaultLogHandler = Log.Handler;
    double timerForCheckSize;

    /// <summary>Drops the temporary log of the run before, and takes the place of the current handler.</summary>
    public LogToFileHandler()
    {
        Disk.Try(() => File.Delete(TempLog));
        ResetTimer();
        Log.Handler = this;
    }

    /// <summary>The user's file has outgrown the limit. Raised on the thread that logged the line.</summary>
    public event Action? logFileMaxSize;

    /// <summary>Once it is set, no line is still on its way into a file.</summary>
    public bool ignoreWriteToFile
    {
        get;
        set
        {
            lock (gate) field = value;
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

    public void LogFormat(LogLevel level, string message)
    {
        m_DefaultLogHandler.Write(level, message);
        if (Append($"{DeviceTime.General} {level}: {message}")) logFileMaxSize?.Invoke();
    }

    /// <summary>Exceptions go to the default output only, and into no file.</summary>
    public void LogException(string exception) => m_DefaultLogHandler.Write(LogLevel.Exception, exception);

    internal static string FileOf(User user) =>
        SafePath.In(Config.LogsDir, $"{user.user_id}_{user.login_timestamp.Replace(":", "")}_{user.session_uid}.txt");

    internal void Uninstall()
    {
        ignoreWriteToFile = true;
        if (Log.Handler == this) Log.Handler = m_DefaultLogHandler;
    }

    /// <summary>True when a size check was due and found the user's file too large.</summary>
    bool Append(string line)
    {
        lock (gate)
        {
            if (ignoreWriteToFile) return false;
            try
            {
                var user = LoggingUser;
                var filePath = user is null ? TempLog : Prepare(user);
                File.AppendAllText(filePath, line + Environment.NewLine);

                if (Time.UnscaledElapsed < timerForCheckSize && line.Length <= LongLine) return false;
                ResetTimer();
                return user is not null && new FileInfo(filePath).Length > LargestFile;
            }
            catch (Exception e) when (e.IsDiskFailure() || e is ArgumentException)
            {
                // The line has reached the default output, and logging the failure would only fail again.
                return false;
            }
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
