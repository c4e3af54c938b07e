namespace Zintavo.Session.Storage;

/// <summary>The archives that wait to be sent in this run, and the one pass that sends them in order.</summary>
sealed class UploadQueue(CancellationToken stopping)
{
    readonly Lock gate = new();
    readonly Queue<(string Path, string? GuestServer)> fileSendingQueue = new();
    string? deviceServer;
    bool isSending;
    Task pass = Task.CompletedTask;

    public void Add(IEnumerable<string> archives, string? guestServer)
    {
        lock (gate)
        {
            foreach (var archive in archives) fileSendingQueue.Enqueue((archive, guestServer));
            Process();
        }
    }

    public void UseServer(string baseUrl)
    {
        lock (gate)
        {
            deviceServer = baseUrl;
            Process();
        }
    }

    public Task Process()
    {
        lock (gate)
        {
            if (isSending || deviceServer is null) return pass;
            Log.Info($"start sending all files in queue (if any...), # of files: {fileSendingQueue.Count}");
            isSending = true;
            pass = Background.Run(SendAll);
            pass.Forget();
            return pass;
        }
    }

    async Task SendAll()
    {
        while (Next() is var (archive, server))
        {
            try
            {
                await Send(archive, server);
            }
            catch (Exception e)
            {
                // The archive stays on disk for the next run, and must not hold up those behind it.
                Log.Error($"error while trying to send file: {archive}: {e.Message}");
            }
        }
    }

    // Finding the queue empty and ending the pass are one step, or an archive added in between would be left waiting.
    (string Archive, string Server)? Next()
    {
        lock (gate)
        {
            if (!stopping.IsCancellationRequested && fileSendingQueue.TryDequeue(out var next))
                return (next.Path, next.GuestServer ?? deviceServer!);
            if (!stopping.IsCancellationRequested) Log.Info("finish sending all files in queue!");
            isSending = false;
            return null;
        }
    }

    static async Task Send(string archive, string server)
    {
        // Folder numbers are reused, so a missing archive may mean that the folder has a new owner.
        if (await FileSenderManager.SendFile(archive, server) is not { } result) return;
        Log.Info($"results: {result}");
        if (result != RequestResult.Success)
        {
            Log.Info($"error while trying to send file: {archive}");
            return;
        }
        Disk.Try(() => FileSenderManager.DeleteDataSet(Path.GetDirectoryName(archive)!, Path.GetFileName(archive)));
        Log.Info($"Sending file: {archive} Success!");
    }
}
