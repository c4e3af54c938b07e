using Zintavo.Shell.Downloads;

namespace Zintavo.Shell.Menu;

// The media check and the companion service's dictionary. An ordinary login starts neither.
public sealed partial class ManagerUI
{
    const string LoadAssetsStep = "StartLoadAssets";
    const float LoadAssetsDelay = 0.5f;
    const float BridgeDelay = 1;

    MediaCheck? mediaCheck;

    /// <summary>The ids of the words that were last checked, or of those found missing.</summary>
    public string wordsTemp { get; private set; } = "";

    /// <summary>Downloads the word media if any are missing or outdated, and otherwise goes on to the plan.</summary>
    public void checkAssets()
    {
        Config.GetAssetsDirByLang(LanguageId.Hebrew);
        var english = Config.GetAssetsDirByLang(LanguageId.English);
        var language = LoggedIn.language_id;
        mediaCheck = new MediaCheck(language == LanguageId.Hebrew ? Config.GetAssetsDirByLang(language) : english, language);
        wordsTemp = string.Join(',', LoggedIn.wordsList.Select(word => word.word_id));
        (string, object?)[] query = [("lang_id", language), ("codes", user.GetWordsCodes())];

        if (mediaCheck.FolderIsEmpty)
        {
            DownloadWordMedia([("version", Config.API_MEDIA_VERSION), .. query]);
        }
        else if (mediaCheck.MissingIds(LoggedIn.wordsList) is { Count: > 0 } missing)
        {
            wordsTemp = string.Join(',', missing);
            DownloadWordMedia(query);
        }
        else
        {
            View.downloadingAM.Active = true;
            StartRoutine(delayFunction(LoadAssetsStep, LoadAssetsDelay));
        }
    }

    public IEnumerable<Wait> delayFunction(string func, float time)
    {
        Log.Info($"delayFunction {func}");
        yield return Wait.Seconds(time);
        if (func == LoadAssetsStep) Queue(Doing(StartDownloading));
    }

    public void StartDownloading()
    {
        Log.Info("StartDownloading");
        stage = PlanIsNext;
        GetUserData();
    }

    public void OnZipFinishedNEW() => GetUserData();

    public void initDictionary()
    {
        var list = LoggedIn.wordsList;
        var text = user.gDictinary([.. list.Select(word => word.word_id)], [.. list.Select(word => word.utterance)]);
        Log.Info($"DICT: {text}");
        StartRoutine(sendInitToBridge(text, Paths.SharedModelName, UserCode, LoggedIn.token ?? ""));
    }

    public IEnumerable<Wait> sendInitToBridge(string gDict, string lang, string code, string token)
    {
        yield return Wait.Seconds(BridgeDelay);
        var bridge = Stage.Find<ICompanionSetUp>();
        bridge?.sendToken(code, token, "");
        bridge?.initDictionarys(gDict, lang);
    }

    void DownloadWordMedia((string, object?)[] query)
    {
        SetProgress(0);
        var url = Url.OnServer("/get_words_media", query);
        Queue(Download(url, MediaRequest));
        Log.Info($"get_words_media:{url}");
    }

    static IEnumerable<Wait> Doing(Action step)
    {
        step();
        yield break;
    }
}
