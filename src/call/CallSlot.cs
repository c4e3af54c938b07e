using Zintavo.Platform.Calling;

namespace Zintavo.Call;

/// <summary>The place of one of the two calls: its settings, the call that is there now, and its dial retries.</summary>
sealed class CallSlot(string kind, MediaSettings config, Action<CallEvent> handler, Action<string> append)
{
    public const int MostTries = 10;

    public CallSession? Session { get; private set; }

    /// <summary>Edited by the panel before each set-up.</summary>
    public MediaSettings Config { get; } = config;

    public MediaSettings ConfigInUse { get; private set; } = config;

    /// <summary>What the last join was given; a retry dials it.</summary>
    public string? Address { get; private set; }

    public int TriesLeft { get; set; } = MostTries;

    /// <summary>False when no call could be made.</summary>
    public bool SetUp(CallFactory? factory, CallAddresses addresses, bool localFrames)
    {
        append("Setting up ...");
        var network = addresses.CreateNetworkConfig();
        Log.Info($"Creating call using NetworkConfig:{network}");
        Session = factory?.Create(network);
        if (factory is null || Session is null)
        {
            append("Failed to create the call");
            return false;
        }

        Session.LocalFrameEvents = localFrames;
        var devices = factory.VideoDevices;
        foreach (var device in devices) Log.Info($"device found: {device} IsFrontFacing: {factory.IsFrontFacing(device)}");
        if (devices.Count == 0) Log.Info("no device found or no device information available");
        append("Call created!");
        Session.CallEvent += handler;

        ConfigInUse = Config with { };
        if (Config.Video && string.IsNullOrEmpty(Config.VideoDeviceName))
            ConfigInUse.VideoDeviceName = factory.DefaultVideoDevice;
        Log.Info($"Configure call using MediaConfig: {ConfigInUse}");
        Session.Configure(ConfigInUse);
        return true;
    }

    public void Join(string retryAddress, string ownAddress)
    {
        Log.Info($"Join address: {ownAddress}");
        if (retryAddress.Length > CallApp.MAX_CODE_LENGTH)
            throw new ArgumentException($"Address can't be longer than {CallApp.MAX_CODE_LENGTH}");
        Address = retryAddress;
        Log.Info($"Try listing on address: {ownAddress}");
        Session?.Listen(ownAddress);
    }

    /// <summary>Somebody else has the address, perhaps the clinician: after a while, dial it instead.</summary>
    public IEnumerable<Wait> TryRejoin(string name, float delay)
    {
        Log.Info($"{name}, we still have: {TriesLeft}");
        var failed = Session;
        yield return Wait.Seconds(delay);
        // A call set up meanwhile listens on the address itself: dialling it from there would end that call.
        if (TriesLeft < 1 || failed is null || Session != failed || string.IsNullOrEmpty(Address)) yield break;
        TriesLeft--;
        Session.Call(Address);
    }

    /// <summary>Returns at once: the call says goodbye and frees what it holds on its own. False when there was none.</summary>
    public bool End()
    {
        if (Session is null) return false;
        Log.Info($"Destroying {kind.ToLowerInvariant()} call!");
        Session.CallEvent -= handler;
        Session.Dispose();
        Session = null;
        Log.Info($"{kind} Call destroyed");
        return true;
    }
}
