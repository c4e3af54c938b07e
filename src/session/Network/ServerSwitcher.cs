namespace Zintavo.Session.Network;

/// <summary>Asks which server serves this device, and keeps that server's address and version record.</summary>
public sealed class ServerSwitcher : Component
{
    public static string IMEI = "";
    public static string AndroidID = "";
    public static string UID = "";
    public static string MAC = "";

    public serverList serv = new();
    public VersionData versionData = new();

    /// <summary>The base of every request. Empty until the lookup has answered; then it ends in a slash.</summary>
    public string url = "";

    /// <summary>The address that the lookup gave, which a guest login leaves alone.</summary>
    public string OriginalUrl = "";

    /// <summary>The lookup failed or its reply was unreadable; <see cref="getURLFromServer"/> tries again.</summary>
    public event Action? onLookupFailed;

    public static ServerSwitcher? instance { get => field.Alive(); private set; }

    /// <summary>The clinic's server did not answer the last time it was asked, though the network may be up.</summary>
    public bool Unreached { get; private set; }

    public Label? serverText { get; init; }
    public Label? deviceIDText { get; init; }

    public string MixedId => serv.mixed_id;
    public string VersionName => Info.version_name;
    public int SonaKitVersion => Info.sonakit_version;
    public string StoreUrl => Info.store_url;
    public bool GuestLogin => Info.guest_login;
    public int GuestId => Info.guest_id != 0 ? Info.guest_id : Config.DEFAULT_GUEST_USER_ID;
    public bool IsMustUpdate => Info.must_update;

    VersionInfo Info => versionData.version_info ??= new VersionInfo();

    public string getURL() => url;

    public void setURL(string newUrl) => url = newUrl;

    public void SetOriginalURL() => url = OriginalUrl;

    public void getURLFromServer()
    {
        if (MAC + AndroidID + IMEI + UID == "") Log.Info("NO informations to connect!");
        else StartRoutine(LookUp());
    }

    /// <summary>
    /// Reads a version reply. One that cannot be read at all counts as a bare version name; a record without version
    /// information, such as the server's error record, gives the defaults, which allow no guest.
    /// </summary>
    public void SetVersionData(string text) => versionData = new VersionData
    {
        version_info = Json.Read<VersionData>(text) is { } read
            ? read.version_info ?? new VersionInfo()
            : new VersionInfo { version_name = text, guest_login = true, guest_id = Config.DEFAULT_GUEST_USER_ID },
    };

    protected override void OnCreate()
    {
        // Each main menu brings a new one, and nothing can reach the old one any more.
        instance?.Node.Destroy();
        instance = this;
        Stage.Persist(Node);
    }

    IEnumerable<Wait> LookUp()
    {
        yield return Wait.For(Config.ServerReady);
        var address = Url.With(
            Config.ServerUrl + "get_device_server", ("imei_id", IMEI), ("mac_id", MAC), ("fire_base", ""),
            ("android_id", AndroidID), ("unity_id", UID), ("active_version", Config.Version));
        Log.Info($"getURLFromServer {address}");

        string? text = null;
        var client = new AssetsDownloader();
        client.getRequest += (request, _) => text = request.text;
        yield return Wait.For(client.sendRequest(address, "server"));
        // Reading the first reply of the run takes most of a millisecond: it is read off the frame thread.
        var reading = Background.Run(() => Json.Read<serverList>(text));
        yield return Wait.For(reading);
        var reply = reading.Outcome();

        if (!Url.IsWeb(reply?.server.url))
        {
            MarkUnreached();
            ShowFacts();
            onLookupFailed?.Invoke();
            yield break;
        }

        Adopt(reply!);
        // Saving the server reads and writes a file, which takes a millisecond or two the first time: it is saved off the
        // frame thread, before the server is handed on.
        var saved = url;
        yield return Wait.For(Background.Run(() => Disk.Try(() => ConfigFile.SetServer(ConfigFile.AppCopy, saved))));
        FileSenderManager.UseServer(url);
        Stage.Find<ISpeechHub>()?.RaiseInitEnd();
        CheckUpdate.instance?.StartCheckUpdate();
    }

    public void MarkUnreached() => Unreached = true;

    public void MarkReached() => Unreached = false;

    void Adopt(serverList reply)
    {
        Unreached = false;
        serv = reply;
        url = OriginalUrl = reply.server.url + "/";
        ShowFacts();
    }

    /// <summary>
    /// Writes the server's and the device's lines in the current language. Without a reply they name the server that was
    /// asked and this device, which a support call needs.
    /// </summary>
    public void ShowFacts()
    {
        var (server, device) = OriginalUrl != "" ? (serv.server.code, serv.mixed_id)
            : Unreached ? (Uri.TryCreate(Config.ServerUrl, UriKind.Absolute, out var asked) ? asked.Authority : Config.ServerUrl, UID)
            : (null, null);
        if (server is null || device is null) return;
        serverText?.Text = LEManager.Fill("about_server", server, $"Server: {server}");
        deviceIDText?.Text = LEManager.Fill("about_device", device, $"Device ID: {device}");
    }
}
