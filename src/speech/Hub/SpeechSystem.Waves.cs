using Zintavo.Session;
using Zintavo.Session.Network;
using Zintavo.Session.Storage;

namespace Zintavo.Speech.Hub;

// Uploading a level's analysed recordings, to the store or for an acoustic model.
public sealed partial class SpeechSystem
{
    const string StoreTag = "storage";
    const string ModelTag = "model";

    // Saving takes a fraction of a second; this only frees a game from a recorder that never finishes.
    const double LongestSave = 20;

    Routine? store;
    bool gameAwaitsStore;

    /// <summary>The answer to <see cref="storeRecordings"/>, however the store went. It may come before that returns.</summary>
    public event Action? onWavesSended;

    /// <summary>The server has accepted the samples for an acoustic model.</summary>
    public event Action? onGetRequestFromServer;

    public List<wavesStorage> waves { get; } = [];
    public string nameOfGame { get; private set; } = "";

    // The store's form has these two fields, and no game fills them.
    public string curAction { get; } = "";
    public string uiFeedback { get; } = "";

    public void beginNewLevel()
    {
        Log.Info("Folder with files cleared");
        waves.Clear();
        WavesFolder.Reset();
    }

    public void storeRecordings(string gameName)
    {
        Log.Info($"storeRecordings g: {gameName} waves.Count: {waves.Count}");
        nameOfGame = gameName;
        SetStoreRecordings();
    }

    public void SetStoreRecordings() => RestartRoutine(ref store, SetStoreRecordingsDelay());

    public void ClearStoreRecordings()
    {
        store?.Stop();
        store = null;
        gameAwaitsStore = false;
    }

    public IEnumerable<Wait> SetStoreRecordingsDelay()
    {
        Log.Info("SetStoreRecordingsDelay");
        gameAwaitsStore = true;
        var (recorder, giveUp) = (Recorder, Time.UnscaledElapsed + LongestSave);
        yield return Wait.While(() => recorder is { IsSaving: true } && Time.UnscaledElapsed < giveUp);

        Log.Info($"SetStoreRecordingsDelay waves.Count: {waves.Count}");
        if (waves.Count == 0)
        {
            ReportStored();
            Log.Info("Error: no wav - so not creating zip ...");
        }
        else if (!WavesFolder.Zip(StoreTag, ZipWasFinished))
        {
            ReportStored();
        }
    }

    /// <summary>Sends the samples that the companion took of each word, which are what the clinic builds the model from.</summary>
    public void generateAcousticModel() => ZipWasFinished(ModelTag);

    public void ZipWasFinished(string? zipName)
    {
        Log.Info($"ZipWasFinished name: {zipName}");
        // Not on the hub: the switch to the games tears it down, and the upload must outlive that.
        if (zipName == ModelTag) Stage.Lasting.StartRoutine(sendRecordingsToModel());
        if (zipName != StoreTag) return;

        var results = string.Join(';', waves.Select(wave => $"{wave.key}:{wave.points}"));
        waves.Clear();
        StartRoutine(sendRecordingsToStore(results));
    }

    public IEnumerable<Wait> sendRecordingsToStore(string NameFile)
    {
        var user = UserObject.instance?.usr;
        var gameId = DataManager.instance?.selectedGameId ?? 0;
        var form = new WebForm()
            .Field("user_id", user?.user_id).Field("recognition_result", NameFile).Field("game_id", gameId)
            .Field("device_time", DeviceTime.Now).Field("plan_id", currPlanId).Field("phoneme_set", currPhone)
            .Field("word_id", currCode).Field("action", curAction).Field("UI_feedback", uiFeedback)
            .Field("SessionID", user?.session_uid);
        if (user is null || WavesFolder.AttachArchive(form, user.user_id) is not { } archive)
        {
            ReportStored();
            yield break;
        }
        Log.Info($"Start sending game id: {gameId}");
        Log.Info($"zip size is: {archive.Length}");

        var request = WebRequest.Upload(Url.OnServer("/store_recordings"), form, user.token ?? "");
        Log.Info("start sending file");
        yield return Wait.For(request.Completion);
        Log.Info("respond on sending file");
        Log.Info(request.Failed
            ? $"sendRecordingsToStore Error: {request.error} | {Secrets.HideInReply(request.text)}"
            : $"sendRecordingsToStore Finished uploading files, responseCode: {request.responseCode}");
        if (!request.Failed) Disk.Try(archive.Delete);
        ReportStored();
        beginNewLevel();
    }

    public IEnumerable<Wait> sendRecordingsToModel()
    {
        if (UserObject.instance?.usr is not { } user) return [];
        var hub = this;
        return ModelUpload.PackAndSend(user, accepted: () =>
        {
            if (hub.Alive() is null) return;
            SendLog("Waves were sent to model");
            onGetRequestFromServer?.Invoke();
        });
    }

    void ReportStored()
    {
        gameAwaitsStore = false;
        onWavesSended?.Invoke();
    }
}
