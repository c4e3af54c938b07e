namespace Zintavo.Session.Storage;

/// <summary>Writes a download to a file, on the caller's thread, and reports the outcome.</summary>
public sealed class FileManager
{
    /// <summary>Gets the name given to <see cref="Start"/>.</summary>
    public event Action<string>? onCompleted;

    /// <summary>Gets the error's message.</summary>
    public event Action<string>? onFailed;

    public void Start(byte[] bytes, string path, string name)
    {
        Log.Info("Start FileManager");
        Log.Info($"FileStream path: {path}, name: {name}");
        try
        {
            SafeFile.Write(path, bytes);
        }
        catch (Exception e)
        {
            Log.Info($"catch {e.Message}");
            onFailed?.Invoke(e.Message);
            return;
        }
        // Outside the catch: a listener's own failure is no failed write.
        Log.Info($"onCompleted.Invoke({name})");
        onCompleted?.Invoke(name);
    }
}
