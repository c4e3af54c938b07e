namespace Zintavo.Session.Storage;

/// <summary>Writes a download to a file and reports the outcome.</summary>
public sealed class FileManager
{
    /// <summary>Gets the name given to <see cref="Start"/>.</summary>
    public event Action<string>? onCompleted;

    /// <summary>Gets the error's message.</summary>
    public event Action<string>? onFailed;

    /// <summary>Writes on the caller's thread.</summary>
    public void Start(byte[] bytes, string path, string name)
    {
        LogStart(path, name);
        Exception? failure = null;
        try
        {
            Write(bytes, path);
        }
        catch (Exception e)
        {
            failure = e;
        }
        Finish(failure, name);
    }

    /// <summary>Writes off the frame thread, which a large archive would hold up, and reports on it.</summary>
    public IEnumerable<Wait> StartInBackground(byte[] bytes, string path, string name)
    {
        LogStart(path, name);
        var writing = Background.Run(() => Write(bytes, path));
        yield return Wait.For(writing);
        Finish(writing.Exception?.GetBaseException(), name);
    }

    static void LogStart(string path, string name)
    {
        Log.Info("Start FileManager");
        Log.Info($"FileStream path: {path}, name: {name}");
    }

    static void Write(byte[] bytes, string path) => SafeFile.Write(path, bytes);

    /// <summary>A listener of <see cref="onCompleted"/> that throws is reported as a failure too, and goes no further.</summary>
    void Finish(Exception? failure, string name)
    {
        if (failure is null)
        {
            try
            {
                Log.Info($"onCompleted.Invoke({name})");
                onCompleted?.Invoke(name);
                return;
            }
            catch (Exception e)
            {
                failure = e;
            }
        }
        Log.Info($"catch {failure.Message}");
        onFailed?.Invoke(failure.Message);
    }
}
