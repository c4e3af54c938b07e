using Zintavo.Speech.Recognition;

namespace Zintavo.Shell.Menu;

// The chain that follows a login: plan, word media, thresholds, games list. Each reply starts the next step.
public sealed partial class ManagerUI
{
    // The values of stage in a normal login.
    const int PlanIsNext = 3;
    const int WordMediaIsNext = 6;

    const string PlanRequest = "get_attached_data";
    const string ThresholdsRequest = "scoring_algorithms";
    const string GamesRequest = "get_games";
    const string WordsRequest = "get_words";
    const string GuestWordsRequest = "get_guest_words";

    bool wordListAsked;

    public int stage { get; set; }

    public void GettingRequest(WebRequest reply, string name)
    {
        switch (name)
        {
            case PlanRequest:
                if (TakePlan(reply.text)) SendWordMedia();
                break;
            case ThresholdsRequest:
                scoringAlgorithms.instance?.SetData(reply.text);
                SendGamesData();
                break;
            case GamesRequest:
                DataManager.instance?.SetData(reply.text);
                InitSpeechSystem();
                break;
            case WordsRequest:
                TakeWordList(reply.text);
                onConnectEnd(LoggedIn.first_name, LoggedIn.user_id);
                break;
            case GuestWordsRequest:
                TakeWordList(reply.text);
                Disk.Try(() => SetUserDirs(UserCode));
                View.downloadingAM.Active = true;
                break;
            default:
                OnUsersList(reply.text);
                break;
        }
    }

    public void GetUserData()
    {
        Log.Info($"GetUserData stage: {stage}");
        if (stage == PlanIsNext) SendGetAttachedData();
    }

    public void SendGetAttachedData()
    {
        stage = WordMediaIsNext;
        var url = Url.OnServer("/get_attached_data", ("version", Config.API_DATA_VERSION), ("user_id", LoggedIn.user_id));
        Log.Info($"getAttachedDataUrl: {url}");
        StartRoutine(sendRequest(url, PlanRequest));
    }

    public void SendScoringAlgorithms()
    {
        var sets = user.GetPhonemesIDs();
        var url = Url.OnServer("/scoring_algorithms", ("lang_id", LoggedIn.language_id), ("Phoneme_set_IDs", sets));
        if (string.IsNullOrEmpty(sets)) SendGamesData();
        else StartRoutine(sendRequest(url, ThresholdsRequest));
    }

    public void SendGamesData() => StartRoutine(sendRequest(Url.OnServer("/get_games"), GamesRequest));

    public void InitSpeechSystem()
    {
        View.downloadingAM.Active = false;
        View.Games.Active = View.waitingPanel.Active = true;
        SetProgress(100);
        Hub.InitializeSpeechAnalyzer(UserCode, LoggedIn.language_id, LoggedIn.gameModeID);
    }

    /// <summary>The fallback when the word media did not arrive. Its reply starts the chain again, so once is enough.</summary>
    public void getWordList()
    {
        if (wordListAsked) return;
        wordListAsked = true;
        StartRoutine(sendRequest(Url.OnServer("/get_words", ("lang_id", languageId)), WordsRequest));
    }

    /// <summary>Writes the data to the named JSON file in that folder.</summary>
    public static void SaveIntoJsonFile(string path, string jsonName, string data) =>
        SafeFile.Write($"{path}/{jsonName}.json", data);

    static void TakeWordList(string reply)
    {
        if (Json.Read<User>(reply) is { wordsList.Count: > 0 } read) LoggedIn.wordsList = read.wordsList;
    }

    /// <summary>False, with the error shown, when there is no plan to go on with.</summary>
    bool TakePlan(string body)
    {
        if (body == "")
        {
            Log.Error("Get Attached DATA is NULL!");
            if (user.usrData is null) return Fail("menu_no_plan");
            LoggedIn.GenerateWordsList(user.GetWordsData());
            return true;
        }

        var wrapped = $"{{\"attached_data\":{body}}}";
        Log.Info($"get_attached_data:{Secrets.HideInReply(wrapped)}");
        if (Json.Read<authError>(body)?.message is not null) return Fail("menu_no_plan");
        if (Json.Read<UserData>(wrapped) is not { attached_data: { } plan } data) return Fail("menu_no_plan");
        if (!Disk.Try(() => SaveIntoJsonFile(Config.ExpectedWordsFileDir, "AttachedData", wrapped)))
            return Fail("menu_not_saved");

        var earlier = user.usrData?.phonemeSetIds;
        user.usrData = data;
        user.GenerateWordsData();
        // After the fallback two chains run, and the first may end before this one has its thresholds.
        if (wordListAsked && earlier is not null)
            foreach (var (id, thresholds) in earlier.Where(set => data.phonemeSetIds.ContainsKey(set.Key)))
                data.phonemeSetIds[id] = thresholds;
        LoggedIn.GenerateWordsList(user.GetWordsData());
        SonakitManager.CreateSonakitMethod(plan.AlgoMethodID);
        return true;

        bool Fail(string textKey)
        {
            ShowError(Texts.Get(textKey));
            return false;
        }
    }
}
