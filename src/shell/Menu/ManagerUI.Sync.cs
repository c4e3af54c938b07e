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

    // A plan reply is read off the frame thread. The replies that come in the meantime are taken after it, in the order
    // they came, as they would be if it were read at once: a games list that came later must not close the menu before
    // the plan is taken, and two plans must not be saved at once.
    Routine? taking;

    public int stage { get; set; }

    public void GettingRequest(WebRequest reply, string name)
    {
        var text = reply.text;
        var earlier = taking is { IsRunning: true } running ? running : null;
        if (name == PlanRequest) taking = StartRoutine(InTurn(earlier, TakePlanReply(text)));
        else if (earlier is not null) taking = StartRoutine(InTurn(earlier, TakeNow(text, name)));
        else Take(text, name);
    }

    static IEnumerable<Wait> InTurn(Routine? earlier, IEnumerable<Wait> steps)
    {
        if (earlier is not null) yield return Wait.For(earlier);
        yield return Wait.For(steps);
    }

    IEnumerable<Wait> TakeNow(string text, string name)
    {
        Take(text, name);
        yield break;
    }

    void Take(string text, string name)
    {
        switch (name)
        {
            case ThresholdsRequest:
                scoringAlgorithms.instance?.SetData(text);
                SendGamesData();
                break;
            case GamesRequest:
                DataManager.instance?.SetData(text);
                InitSpeechSystem();
                break;
            case WordsRequest:
                TakeWordList(text);
                onConnectEnd(LoggedIn.first_name, LoggedIn.user_id);
                break;
            case GuestWordsRequest:
                TakeWordList(text);
                Disk.Try(() => SetUserDirs(UserCode));
                View.downloadingAM.Active = true;
                break;
            default:
                OnUsersList(text);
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
        SetProgress(PlanFrom);
        var url = Url.OnServer("/get_attached_data", ("version", Config.API_DATA_VERSION), ("user_id", LoggedIn.user_id));
        Log.Info($"getAttachedDataUrl: {url}");
        StartRoutine(sendRequest(url, PlanRequest));
    }

    public void SendScoringAlgorithms()
    {
        SetProgress(ThresholdsFrom);
        var sets = user.GetPhonemesIDs();
        var url = Url.OnServer("/scoring_algorithms", ("lang_id", LoggedIn.language_id), ("Phoneme_set_IDs", sets));
        if (string.IsNullOrEmpty(sets)) SendGamesData();
        else StartRoutine(sendRequest(url, ThresholdsRequest));
    }

    public void SendGamesData()
    {
        SetProgress(GamesFrom);
        StartRoutine(sendRequest(Url.OnServer("/get_games"), GamesRequest));
    }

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

    IEnumerable<Wait> TakePlanReply(string body)
    {
        // The folder is found here, for it depends on the session; a failure to make it is reported as a failed save.
        var (folder, unmade) = ("", (Exception?)null);
        try
        {
            folder = Config.ExpectedWordsFileDir;
        }
        catch (Exception e) when (e.IsDiskFailure())
        {
            unmade = e;
        }
        var reading = Background.Run(() => PlanReply.Read(body, folder, unmade));
        yield return Wait.For(reading);
        if (!TakePlan(reading.Outcome())) yield break;
        // Taking the plan and asking for its media each take a millisecond or two: too much for one frame together.
        yield return Wait.Frame;
        SendWordMedia();
    }

    /// <summary>False, with the error shown, when there is no plan to go on with.</summary>
    bool TakePlan(PlanReply reply)
    {
        if (reply.Logged is null)
        {
            Log.Error("Get Attached DATA is NULL!");
            if (user.usrData is null) return Fail("menu_no_plan");
            LoggedIn.GenerateWordsList(user.GetWordsData());
            return true;
        }

        Log.Info($"get_attached_data:{reply.Logged}");
        if (reply.Refused || reply.Data is not { attached_data: { } plan } data) return Fail("menu_no_plan");
        if (reply.SaveFailure is { } failure)
        {
            Log.Error(failure.Message);
            return Fail("menu_not_saved");
        }

        var earlier = user.usrData?.phonemeSetIds;
        user.usrData = data;
        UserObject.LogPhonemesIDs(reply.PhonemeSets);
        // After the fallback two chains run, and the first may end before this one has its thresholds.
        if (wordListAsked && earlier is not null)
            foreach (var (id, thresholds) in earlier.Where(set => data.phonemeSetIds.ContainsKey(set.Key)))
                data.phonemeSetIds[id] = thresholds;
        LoggedIn.GenerateWordsList(user.GetWordsData());
        SonakitManager.CreateSonakitMethod(plan.AlgoMethodID);
        return true;

        bool Fail(string textKey)
        {
            ShowError(() => Texts.Get(textKey));
            return false;
        }
    }
}

/// <summary>
/// A plan reply as taken off the frame thread: read, saved as AttachedData.json, its words completed and its phoneme sets
/// listed. Logged is null for an empty reply.
/// </summary>
sealed record PlanReply(string? Logged, bool Refused, UserData? Data, Exception? SaveFailure, string PhonemeSets = "")
{
    public static PlanReply Read(string body, string folder, Exception? unmade)
    {
        if (body == "") return new(null, false, null, null);
        var wrapped = $"{{\"attached_data\":{body}}}";
        var logged = Secrets.HideInReply(wrapped);
        if (Json.Read<authError>(body)?.message is not null) return new(logged, true, null, null);
        if (Json.Read<UserData>(wrapped) is not { attached_data: not null } data) return new(logged, false, null, null);
        try
        {
            if (unmade is not null) return new(logged, false, data, unmade);
            ManagerUI.SaveIntoJsonFile(folder, "AttachedData", wrapped);
        }
        catch (Exception e) when (e.IsDiskFailure())
        {
            return new(logged, false, data, e);
        }
        UserObject.CompleteWords(data);
        return new(logged, false, data, null, UserObject.PhonemesIDsOf(data));
    }
}
