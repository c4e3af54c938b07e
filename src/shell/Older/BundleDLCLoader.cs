using Zintavo.Shell.Catalogue;

namespace Zintavo.Shell.Older;

/// <summary>The catalogue's loader with its older way to a game: download its bundle, keep it up to date, and start it.</summary>
public sealed class BundleDLCLoader : DLCLoader
{
    const string Downloading = "Download", Updating = "Updating";

    static readonly Dictionary<string, string> HebrewNames = new()
    {
        ["HiddenObjects"] = "החפץ הנעלם",
        ["Runner"] = "רץ",
        ["ColorTunnel"] = "מנהרת הצבע",
        ["MemoryGame"] = "משחק הזכרון",
    };

    readonly FileManager f = new();
    bool written;

    public BundleDLCLoader()
    {
        f.onCompleted += _ => written = true;
        getRequest += GettedRequest;
        getObject += GettedObject;
    }

    public List<DLC> dlc { get; } = [];
    public versionRequest req { get; private set; } = new();

    static string Folder => $"{Config.SharedDir}/Games";

    public static string stringRevers(string str) => FlipText.Reverse(str);

    public static bool isLoaded(string name)
    {
        Log.Info($"DLCLoader isLoaded: {name}");
        return File.Exists(PathOf(name));
    }

    public void multiStartGame(string name)
    {
        if (dlc.FindLast(each => each.name == name) is not { } game) return;
        Log.Info($"DLC:{game.displayName}");
        var exists = isLoaded(name);
        if (Store.Has(VersionKey(name)) && (!game.needUpdate || exists))
        {
            Work(game, sendRequest(VersionUrl(game), $"version {game.displayName}"));
            return;
        }
        var verb = game.needUpdate && !exists ? "Downloading" : Updating;
        Fetch(game, $"{verb} {game.displayName}{(game.needUpdate ? "" : "...")}", Downloading);
    }

    /// <summary>The version reply: starts a bundle that is up to date, and downloads any other.</summary>
    public void GettedRequest(WebRequest reply, string name)
    {
        req = Json.Read<versionRequest>(reply.text) ?? new();
        if (dlc.FindLast(each => each.FileName == req.file) is not { } game) return;
        if (!Store.Has(VersionKey(game.name)))
        {
            Log.Error($"{game.name} не имеет ключа");
            Fetch(game, $"Downloading {game.displayName}...", Downloading);
        }
        else if (Store.GetString(VersionKey(game.name)) != req.version)
        {
            Log.Warning($"{game.name} необходимо обновить {game.Url}");
            Fetch(game, $"Updating {game.displayName}...", Updating);
        }
        else
        {
            Log.Info($"{game.name} не нуждается в обновлении");
            game.Say($"Start {game.displayName}");
            Work(game, multiStart(game.name));
        }
    }

    public override void SendStats(float progress, string name)
    {
        Log.Info(FormattableString.Invariant($"DLCLoader SendStats: {progress} {name}"));
        if (name.Split(' ') is not [var verb and (Downloading or Updating), var displayName, ..]) return;
        var percent = (int)MathF.Round(progress);
        foreach (var game in dlc.Where(each => each.displayName == displayName))
        {
            game.Say(Child.IsHebrew
                ? $"{(verb == Updating ? "עדכון" : "הורדה")} {game.displayNameHe} ({percent}%)"
                : $"{(verb == Updating ? Updating : "Downloading")} {displayName} {percent}%");
        }
    }

    /// <summary>A download has ended. Only a bundle that arrived and was saved gets its version stored.</summary>
    public void GettedObject(WebRequest reply, string name)
    {
        if (dlc.FindLast(each => each.FileName == reply.url[(reply.url.IndexOf('=') + 1)..]) is not { } game) return;
        Log.Info($"Download was finished URL:{reply.url}");
        written = false;
        if (!reply.Failed && Disk.Try(() => Directory.CreateDirectory(Folder))) f.Start(reply.bytes, PathOf(game.name), "dlc");
        if (!written)
        {
            if (reply.Failed) Log.Warning($"The game {game.name} did not arrive: {reply.error}");
            game.Say(reply.Failed ? reply.Shown() : Texts.Get("menu_failed"));
            return;
        }
        if ((Child.IsHebrew ? HebrewNames.GetValueOrDefault(game.displayName) : game.displayName) is { } title) game.Say(title);
        StartRoutine(setVersion(VersionUrl(game), game.name));
    }

    public IEnumerable<Wait> setVersion(string url, string name)
    {
        Log.Info($"DLCLoader setVersion: {name}");
        var request = WebRequest.Get(url);
        yield return Wait.For(request.Completion);
        if (request.Failed || Json.Read<versionRequest>(request.text) is not { version: not "" } reply) yield break;
        req = reply;
        Store.SetString(VersionKey(name), req.version);
        Log.Info(req.version);
    }

    public IEnumerable<Wait> multiStart(string str)
    {
        Log.Info($"DLCLoader multiStart: {str}");
        Log.Info($"multiStart:{str}");
        if (dlc.FindLast(each => each.name == str) is not { } game) yield break;
        var (path, read) = (PathOf(str), 0f);
        var reading = Background.Run(() => GameBundles.Read(path, share => read = share));
        while (!reading.IsCompleted)
        {
            game.Say($"Loading...({(int)(read * 100)}%)");
            yield return Wait.Frame;
        }
        if (reading.Exception?.InnerException is { } failure)
        {
            game.Say(failure.Message);
            // Otherwise the stored version would vouch for the broken file for ever.
            Store.Delete(VersionKey(str));
            yield break;
        }
        game.Say(Child.IsHebrew ? "מתחיל המשחק..." : "Starting game...");
        GameBundles.Loaded[str] = reading.Outcome();
        Stage.Load(game.levelLoad);
    }

    static string PathOf(string name) => SafePath.In(Folder, $"{name}.dlc");

    static string VersionKey(string name) => $"Zintavo_version_{name}";

    static string VersionUrl(DLC game) => Url.OnServer("/get_version", ("name", game.FileName));

    void Fetch(DLC game, string text, string verb)
    {
        game.Say(text);
        Work(game, Download(game.Url, $"{verb} {game.displayName}"));
    }

    /// <summary>The game's button rests until its last step has ended, however that ends.</summary>
    void Work(DLC game, IEnumerable<Wait> steps)
    {
        game.btn.Interactable = false;
        var step = game.Step = StartRoutine(steps);
        After(Wait.For(step), () => game.btn.Interactable = game.Step is not { IsRunning: true });
    }
}
