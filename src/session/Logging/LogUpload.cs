using System.Text;

namespace Zintavo.Session.Logging;

/// <summary>One log file on its way to the server. The file keeps its header, so that a failed one can go again later.</summary>
sealed class LogUpload
{
    readonly WebRequest request;

    LogUpload(string path, LogHeader owner, string[] lines, WebForm form)
    {
        var text = string.Concat(lines.Select(line => line + Environment.NewLine));
        form.File("log", Encoding.UTF8.GetBytes(text), System.IO.Path.GetFileName(path), "application/txt");
        Path = Rename(path, owner);
        request = WebRequest.Upload(Url.OnServer("/upload_logs"), form);
    }

    /// <summary>Where the file lies during the upload.</summary>
    public string Path { get; }

    /// <summary>Starts sending the session's own file; null when it has none.</summary>
    public static LogUpload? OfSession(User user)
    {
        var path = LogToFileHandler.FileOf(user);
        if (!File.Exists(path)) return null;
        var owner = LogHeader.Of(user);
        var lines = File.ReadAllLines(path);
        var form = new WebForm()
            .Field("user_id", owner.UserId).Field("device_id", owner.DeviceId).Field("UID", owner.Uid)
            .Field("timestamp", DeviceTime.Now);
        return new LogUpload(path, owner, LogHeader.Parse(lines) is null ? lines : lines[LogHeader.LineCount..], form);
    }

    /// <summary>Starts sending an earlier session's file. One that does not say whose it is gets deleted instead.</summary>
    public static LogUpload? OfLeftover(string path)
    {
        var lines = File.ReadAllLines(path);
        if (LogHeader.Parse(lines) is not { } owner)
        {
            File.Delete(path);
            return null;
        }
        var form = new WebForm()
            .Field("user_id", owner.UserId).Field("timestamp", DeviceTime.Now).Field("device_id", owner.DeviceId)
            .Field("UID", owner.Uid);
        return new LogUpload(path, owner, lines[LogHeader.LineCount..], form);
    }

    public IEnumerable<Wait> Finish()
    {
        yield return Wait.For(request.Completion);
        if (request.Failed)
        {
            Log.Info($"-->> sendLogs Error:{request.error} | {Secrets.HideInReply(request.text)}");
            yield break;
        }
        Log.Info("-->> sendLogs Finished");
        Log.Info($"-->> responseCode: {request.responseCode}");
        Disk.Try(() => File.Delete(Path));
    }

    // The name holds the time to the second, and may be taken by a file that failed within that second.
    static string Rename(string path, LogHeader owner)
    {
        for (var time = Time.Now; ; time = time.AddSeconds(1))
        {
            var renamed = SafePath.In(Config.LogsDir, $"{owner.UserId}_{DeviceTime.CompactOf(time)}_{owner.Uid}.txt");
            if (File.Exists(renamed)) continue;
            File.Move(path, renamed);
            return renamed;
        }
    }
}
