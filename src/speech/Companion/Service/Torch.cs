using Zintavo.Platform.Capture;
using Zintavo.Platform.Device;
using Zintavo.Session;
using Zintavo.Session.Storage;

namespace Zintavo.Speech.Companion.Service;

/// <summary>
/// The companion service on a desktop: it listens for a word, has the app's own scorer judge it, and keeps and packs the
/// samples. It trains no model.
/// </summary>
public sealed class Torch
{
    static readonly RunLocal<Torch> shared = new(() => new Torch());

    readonly WordJudge judge = new();
    SampleFolder? samples;
    Routine? listening;
    string package = ConfigFile.OldService;
    bool connected;

    /// <summary>The microphone, while it is open.</summary>
    public VoiceCapture? Capture { get; private set; }

    InteractBridge? Bridge { get => field.Alive(); set; }

    public static Torch instance() => shared.Value;

    /// <summary>The bridge gets the answers, and the service's work ends with it.</summary>
    public void setContext(InteractBridge bridge) => (Bridge, connected) = (bridge, false);

    /// <summary>Drops whatever an earlier connection was still listening for.</summary>
    public void initReceiver() => stopListening();

    public void initServiceConnection(string? packageName = null) => package = packageName ?? package;

    public void connect()
    {
        connected = true;
        Log.Info($"Companion service: connected as {package}");
    }

    public bool getConnectionState() => connected && Bridge is not null;

    /// <summary>A desktop has neither a push token nor a telephony id, so both words are empty.</summary>
    public void getFirebasePushToken() => Bridge?.sendFireBaseDeviceToken(" ");

    /// <summary>The service has no screen of its own to lock.</summary>
    public void initKiosk() => Log.Info("Companion service: the app is in kiosk mode");

    /// <summary>The service speaks to no server, so it does not keep the token.</summary>
    public void setUserLoginName(string code, string token, string game)
    {
        Log.Info($"Companion service: user {code}, game \"{game}\"");
        samples = new SampleFolder(code);
    }

    public void setScoringAlgorithmValues(double good, double goodGap, double poor, double poorGap) =>
        judge.Thresholds = ((float)(poor - poorGap), (float)(good + goodGap));

    /// <summary>The scorer has its own dictionary, so this only tells the app that the service is ready.</summary>
    public void initDictionary(string grammar, int gameModeId, string message) => Bridge?.sendLog("service was inited");

    public void initGrammarDictionary(string text) => judge.NextText = text;

    public void startListening(string word, string wordId) => Start(word, wordId, endsRecord: false);

    public void startRecWord(string word, string id) => Start(word, id, endsRecord: true);

    public void stopListening() => listening?.Stop();

    public void stopRecListening() => stopListening();

    public void beginNewLevel() => samples?.Clear();

    public void startZipWords() => Bridge?.StartRoutine(Pack(Bridge));

    void Start(string word, string id, bool endsRecord) =>
        Bridge?.RestartRoutine(ref listening, Listen(Bridge, word, id, endsRecord));

    IEnumerable<Wait> Listen(InteractBridge bridge, string word, string id, bool endsRecord)
    {
        var granted = Services.Get<IPermissions>().IsGranted(Permission.Microphone);
        if (samples is not { } folder || !granted
            || Services.Get<IMicrophone>().Open(VoiceCapture.SampleRate) is not { } microphone)
        {
            bridge.error(Child.Reads("I can't hear you. Is the microphone connected?", "לא שומעים. האם המיקרופון מחובר?"));
            yield break;
        }

        var capture = Capture = new VoiceCapture(microphone);
        try
        {
            yield return Wait.For(capture.Listen());
        }
        finally
        {
            Capture = null;
        }

        var judging = capture.Voice is { } voice ? judge.Judge(word, id, voice) : Task.FromResult<Judgement?>(null);
        yield return Wait.For(judging);
        if (judging.Outcome() is not { } result)
        {
            bridge.stopByTimeout("true");
            yield break;
        }

        yield return Wait.For(folder.Keep(id, capture.Voice!));
        bridge.getRequestWord(FormattableString.Invariant($"{result.Word}|{result.Code}|{result.Score:0.###}"));
        if (endsRecord) bridge.endRecord("");
    }

    IEnumerable<Wait> Pack(InteractBridge bridge)
    {
        bridge.getPercent("0");
        bridge.showUdp("");
        yield return Wait.For(samples?.Pack() ?? Task.CompletedTask);
        bridge.getPercent("1");
        bridge.hideUdp("");
        bridge.newModelReady("");
    }
}
