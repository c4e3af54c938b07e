using Zintavo.Call;
using Zintavo.Platform.Device;
using Zintavo.Session;
using Zintavo.Session.Logging;
using Zintavo.Session.Network;
using Zintavo.Session.Records;
using Zintavo.Session.Storage;

namespace Zintavo.Speech.Hub;

/// <summary>
/// The speech session's hub, which outlives scenes: it starts the server lookup, opens the first scene after a login,
/// logs an idle child out, knows the current word and keeps the journal.
/// </summary>
public sealed partial class SpeechSystem : Component, ISpeechHub
{
    /// <summary>The kept hub; null once it is destroyed.</summary>
    public static SpeechSystem? instance { get => field.Alive(); private set; }

    /// <summary>Called after each reply of the device-server lookup.</summary>
    public Action? onInitEnd { get; set; }

    public CallApp? callApp { get => field.Alive(); private set; }

    static IUtteranceRecorder? Recorder => Stage.Find<IUtteranceRecorder>();

    public string GetDeviceID() => Identifier(device => device.TelephonyId);

    public string GetDeviceAID() => Identifier(device => device.AndroidId);

    public string GetDeviceMAC() => "";

    public string GetDeviceUID() => Identifier(device => device.UniqueId);

    public string GetFireBaseID() => "";

    /// <summary>The end of a login: opens the sample recorder or the catalogue.</summary>
    public void InitializeSpeechAnalyzer(string userCode, int langId, int gameModeID)
    {
        Log.Info("SpeechSystem InitializeSpeechAnalyzer");
        SendLog($"UserID: {userCode}");
        if (UserObject.instance?.usr is { } user) Stage.Lasting.StartRoutine(ModelUpload.SendPending(user));
        Stage.Load(gameModeID == GameModeId.Recorder ? "Recorder" : "GameScene");
    }

    /// <summary>Adds a line to the journal before it returns. A line that cannot be written is dropped.</summary>
    public Task SendLog(string msg)
    {
        LogWindow.instance?.Log(msg);
        try
        {
            File.AppendAllText($"{Config.BaseDir}/Log.txt", $"[{DeviceTime.General}] {msg}{Environment.NewLine}");
        }
        catch (Exception e) when (e.IsDiskFailure())
        {
            // The journal is a convenience, and never worth interrupting a game.
        }
        return Task.CompletedTask;
    }

    public void sendScoringAlgorithms(float value1, float value2) => Log.Info($"{value1} | {value2}");

    /// <summary>Stops everything that runs on the hub.</summary>
    public void Clear()
    {
        Log.Info("SpeechSystem Clear");
        ClearTimeOut();
        ClearAnalyzeRecording();
        StopAllRoutines();
        if (gameAwaitsStore) ReportStored();
    }

    void ISpeechHub.RaiseInitEnd() => onInitEnd?.Invoke();

    protected override void OnCreate()
    {
        if (instance is { } kept)
        {
            // The menu that the kept hub came with is gone; it is this copy's menu that waits for the lookup.
            kept.onInitEnd = onInitEnd;
            Remove();
            return;
        }
        instance = this;
        Stage.Persist(Node);
    }

    protected override void OnStart()
    {
        callApp = Stage.Find<CallApp>();
        callApp?.onCallStart += PauseGameOnCall;
        callApp?.onCallEnd += ResumeGameOnCall;

        After(Wait.For(Config.ServerReady), () => Disk.Try(WriteMissingConfig));
        ServerSwitcher.IMEI = GetDeviceID();
        ServerSwitcher.AndroidID = GetDeviceAID();
        ServerSwitcher.MAC = GetDeviceMAC();
        ServerSwitcher.UID = GetDeviceUID();
        ServerSwitcher.instance?.getURLFromServer();

        Log.Info("SpeechSystem Start");
        Log.Info($"SpeechSystem: {Node}");
    }

    // The call object outlives a time-out, and would otherwise keep every hub that there ever was.
    protected override void OnDestroy()
    {
        callApp?.onCallStart -= PauseGameOnCall;
        callApp?.onCallEnd -= ResumeGameOnCall;
    }

    static void WriteMissingConfig()
    {
        if (!File.Exists(ConfigFile.AppCopy)) ConfigFile.WriteDefault(ConfigFile.AppCopy);
    }

    static string Identifier(Func<DeviceIdentity, string> read)
    {
        var identifier = "";
        Disk.Try(() => identifier = read(Services.Find<DeviceIdentity>() ?? new DeviceIdentity(Host.DataFolder)));
        return identifier;
    }
}
