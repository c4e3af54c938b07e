namespace Zintavo.Session.Records;

/// <summary>The logged-in child: the authentication reply, plus the login time and session uid made on the device.</summary>
public sealed class User
{
    public string? token;
    public int user_id;
    public string first_name = "";
    public int language_id;
    public bool has_plan;
    public bool isLog;
    public int gameModeID;
    public bool developer_mode;
    public int session_id;
    public string? dictId;
    public long perfectSize;
    public List<words> wordsList = [];
    public List<sounds> sound = [];
    public string login_timestamp = "";
    public string session_uid = "";

    public void GenerateLoginTimestamp() => login_timestamp = DeviceTime.Now;

    public void GenerateSessionUID()
    {
        session_uid = Guid.NewGuid().ToString();
        Log.Info($"session_uid: {session_uid}");
    }

    /// <summary>Replaces the word list by the plans' words. Whoever still holds the old list finds it empty.</summary>
    public void GenerateWordsList(IEnumerable<UserData.WordData> wordData)
    {
        wordsList.Clear();
        wordsList =
        [
            .. wordData.Select(data => new words
            {
                plan_id = data.plan_id,
                word = data.target_word,
                word_id = data.target_word_id,
                utterance_id = data.utterance_id,
                utterance = data.utterance,
            }),
        ];
    }
}

/// <summary>One of a user's instruction-clip folders.</summary>
public sealed class sounds
{
    public string id = "";
    public string sound = "";

    /// <summary>The path of the folder's archive, from a server that offers it.</summary>
    public string clips = "";
}

/// <summary>One entry of a user's word list. The sizes are those of its media files, 0 when unknown.</summary>
public sealed class words
{
    public int plan_id;
    public string word = "";
    public string utterance_id = "";
    public string word_id = "";
    public string utterance = "";
    public long image_size;
    public long audio_size;
}
