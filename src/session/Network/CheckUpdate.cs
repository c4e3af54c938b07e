using Zintavo.Platform.Device;

namespace Zintavo.Session.Network;

/// <summary>Asks the server for the newest version, and shows a notice when this one must be replaced.</summary>
public sealed class CheckUpdate : Component
{
    readonly AssetsDownloader downloader = new();

    public CheckUpdate() => downloader.getRequest += OnVersion;

    public static CheckUpdate? instance { get => field.Alive(); private set; }

    public Node? updateMessage { get; init; }
    public Node? knoxMessage { get; init; }
    public Label? version { get; init; }

    public void StartCheckUpdate()
    {
        var url = Url.OnServer("/versions/get", ("platform", Config.Platform), ("version", Config.IsDev ? "internal" : "prod"));
        Log.Info($"CheckUpdate url: {url}");
        StartRoutine(downloader.sendRequest(url, "version"));
    }

    /// <summary>Writes this version's line in the current language.</summary>
    public void ShowVersion() => version?.Text = LEManager.Fill("about_version", Config.Version, $"Version: {Config.Version}");

    /// <summary>Opens the app's store page.</summary>
    public void UpdateGame() => Services.Find<IBrowser>()?.Open(ServerSwitcher.instance?.StoreUrl ?? "");

    protected override void OnCreate()
    {
        instance ??= this;
        ShowVersion();
    }

    protected override void OnStart()
    {
        // Until the lookup has answered there is nobody to ask; its reply starts the check.
        if (ServerSwitcher.instance is { url: not "" }) StartCheckUpdate();
    }

    void OnVersion(WebRequest reply, string _)
    {
        Log.Info($"CheckUpdate Local: {Config.Version} Server: {Secrets.HideInReply(reply.text)}");
        if (ServerSwitcher.instance is not { } server) return;
        server.SetVersionData(reply.text);
        var outdated = server.IsMustUpdate && !Config.Version.Equals(server.VersionName, StringComparison.OrdinalIgnoreCase);
        updateMessage?.Active = outdated && !Config.KNOX_VERSION;
        knoxMessage?.Active = outdated && Config.KNOX_VERSION;
    }
}
