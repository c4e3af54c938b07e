/*
 * Connects the app to the companion service and sends it requests. OnCreate calls
 * connectToService, which picks a package from the shared configuration and binds the shared Torch
 * to this bridge. Requests then go through Post, which queues them for Torch, and the answers come
 * back later as calls to methods such as getRequestWord and sendLog. A level calls init to set
 * lvlM and user and to send the child's code, which has to reach Torch before any listening.
 */
using Zintavo.Session;
using Zintavo.Session.Network;
using Zintavo.Session.Storage;
using Zintavo.Speech.Companion.Service;
using Zintavo.Speech.Turn;

namespace Zintavo.Speech.Companion;

/// <summary>The app's end of the companion service. This file has the connection and the calls that go out.</summary>
public sealed partial class InteractBridge : AssetsDownloader, ICompanionLog, ICompanionSetUp
{
    /// <summary>
    /// Null until the first Bind, and Post drops calls as long as it is.
    /// </summary>
    Torch? toastExample;

    public static new InteractBridge? instance { get => field.Alive(); private set; }

    public static string pathToMainFolder => Config.SharedDir;

    public required Node updPanel { get; init; }
    public required Box loadingService { get; init; }
    public required Node errorObj { get; init; }
    public required Label errorText { get; init; }

    public AbstractLevelManager? lvlM { get => field.Alive(); private set; }
    public UserObject? user { get => field.Alive(); private set; }

    public InteractBridge init(string code, string token, string game)
    {
        (lvlM, user) = (Stage.Find<AbstractLevelManager>(), UserObject.instance);
        sendToken(code, token, game);
        if (user?.usr is { developer_mode: true }) sendLog("BRIDGE INITED");
        Log.Info("Initialize Bridge");
        return this;
    }

    /// <summary>
    /// Torch makes the child's sample folder from the code; without that folder, a listening ends
    /// in error.
    /// </summary>
    public void sendToken(string code, string token, string game) => Post(service => service.setUserLoginName(code, token, game));

    public void initDictionarys(string grammar, string message)
    {
        // Refreshed before the call goes out, because the answer "service was inited" makes
        // sendLog open the first scene for this user's mode.
        user = UserObject.instance;
        var gameMode = user?.usr?.gameModeID ?? 0;
        Log.Info($"{gameMode}");
        Post(service =>
        {
            Log.Info(message);
            service.initDictionary(grammar, gameMode, message);
        });
    }

    public void initDictionary()
    {
        if (UserObject.instance is not { usr: { } child } session) return;
        sendToken($"{child.user_id}", child.token ?? "", "");
        var list = child.wordsList;
        // Ids and utterances are two lists in the same order, so that each id stays at the index
        // of its text.
        initDictionarys(session.gDictinary([.. list.Select(word => word.word_id)], [.. list.Select(word => word.utterance)]), "");
    }

    public void initGrammarDictionary(string text) => Post(service => service.initGrammarDictionary(text));

    public void sendWord(string word, string wordid)
    {
        var line = $"Start listening: {word} | {wordid}";
        Log.Info(line);
        sendLog(line);
        Post(service => service.startListening(word, wordid));
    }

    public void stopRec()
    {
        sendLog("Stop listening");
        Post(service => service.stopListening());
    }

    /// <summary>
    /// Listens as sendWord does, but a judged word is followed by endRecord.
    /// </summary>
    public void startRecord(string word, string id) => Post(service => service.startRecWord(word, id));

    public void stopRecord() => Post(service => service.stopRecListening());

    public void startZipWords() => Post(service => service.startZipWords());

    /// <summary>
    /// Deletes the child's kept samples from disk. An archive that startZipWords has already made
    /// lies beside the folder and stays.
    /// </summary>
    public void beginNewLevel() => Post(service => service.beginNewLevel());

    /// <summary>
    /// Torch widens the band between the two limits by the gaps: good 0.7, poor 0.4 and gaps of 0.1
    /// give thresholds of 0.3 and 0.8.
    /// </summary>
    public void sendScoringAlgorithms(double good, double goodGap, double poor, double poorGap) =>
        Post(service => service.setScoringAlgorithmValues(good, goodGap, poor, poorGap));

    /// <summary>
    /// Still false right after Bind, since the connect call waits in the queue.
    /// </summary>
    public bool getService() => toastExample?.getConnectionState() ?? false;

    public void connectToService()
    {
        string? package = null;
        Disk.Try(() => package = ChoosePackage());
        // Only the two known package names may be bound. With any other, or null, nothing is bound
        // here and no token is requested.
        if (package is not (ConfigFile.OldService or ConfigFile.NewService))
        {
            Log.Error($"The shared {ConfigFile.Name} names no companion service that may be bound: {package}");
            return;
        }

        Log.Info($"SERVICE: {package}");
        Log.Info("Connecting with service");
        // A repeated call keeps the existing binding and only asks for the token again, whose
        // answer wakes the waiting screen.
        if (toastExample is null) Bind(package);
        Log.Info("getFirebasePushToken");
        Post(service => service.getFirebasePushToken());
    }

    protected override void OnCreate()
    {
        instance ??= this;
        Stage.Persist(Node);
        connectToService();
    }

    static string? ChoosePackage()
    {
        var path = Path.Combine(Directory.CreateDirectory(pathToMainFolder).FullName, ConfigFile.Name);
        var exists = File.Exists(path);
        Log.Info(exists ? "Config exists" : "Create FILE");
        // A file without any "{", such as an empty one, counts as missing and is overwritten with
        // the default.
        if (!exists || !File.ReadAllText(path).Contains('{')) ConfigFile.WriteDefault(path);
        return ConfigFile.Read(path) switch
        {
            { service: "old" } file => file.services.old,
            { service: "new" } file => file.services.@new,
            _ => null,
        };
    }

    /// <param name="package">Null for the one that was bound last.</param>
    void Bind(string? package = null)
    {
        toastExample = Torch.instance();
        toastExample.setContext(this);
        // One posted call holds all three steps, so that no other request comes between them.
        // initReceiver is first, to stop a listening left from an earlier connection.
        Post(service =>
        {
            service.initReceiver();
            service.initServiceConnection(package);
            service.connect();
        });
    }

    // Calls reach the service in order, at the next frame, so that its answers never come from inside a caller.
    void Post(Action<Torch> call)
    {
        if (toastExample is { } service) Background.Post(() => call(service));
    }
}
