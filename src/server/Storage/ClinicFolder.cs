using Zintavo.Server.Http;

namespace Zintavo.Server.Storage;

/// <summary>The folder in which the server keeps everything, readable by its owner only.</summary>
sealed class ClinicFolder
{
    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    readonly string root;
    readonly TimeProvider clock;
    readonly Lock journalGate = new();

    public ClinicFolder(string root, TimeProvider clock)
    {
        this.root = Path.GetFullPath(root);
        this.clock = clock;
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(root);
        else Directory.CreateDirectory(root, OwnerOnly);
    }

    public DateTime Now => clock.GetLocalNow().DateTime;

    public string PathOf(string relative) => Path.Combine(root, relative);

    /// <summary>Adds a dated line to a journal that holds one JSON object a line.</summary>
    public void Note(string journal, JsonObject entry)
    {
        entry["received"] = $"{Now:yyyy-MM-dd HH:mm:ss}";
        lock (journalGate) File.AppendAllText(PathOf($"{journal}.jsonl"), entry.ToJsonString(Reply.Readable) + "\n");
    }
}
