namespace Zintavo.Session;

/// <summary>The logged-in child's session. It outlives scenes, and tells the games when the app pauses and resumes.</summary>
public sealed partial class UserObject : Component
{
    // Before it come the start-up scene and the main menu.
    const int FirstSessionScene = 2;

    int recordingFileCounter;
    DateTimeOffset timeWhenPause;

    /// <summary>Null until the first authentication reply.</summary>
    public User? usr;

    /// <summary>Null until the first attached-data reply.</summary>
    public UserData? usrData;

    public List<words> wordsTemp = [];

    /// <summary>A mode switch failed; the main menu shows <see cref="textError"/>.</summary>
    public bool error;

    public string textError = "";
    public bool isGuest;

    public event Action? applicationPause;
    public event Action? applicationResume;

    public static UserObject? instance { get => field.Alive(); private set; }

    public CallAppUi? callAppUi { get => field.Alive(); private set; }

    User LoggedIn => usr ?? throw new InvalidOperationException("No user is logged in.");

    /// <summary>The session object on the stage, made when there is none.</summary>
    public static UserObject FindOrCreate() =>
        Stage.Find<UserObject>() ?? Stage.Scene.Put(new Node(nameof(UserObject))).Attach(new UserObject());

    public int getID() => LoggedIn.user_id;

    public string getName() => LoggedIn.first_name;

    public int getLanguage() => LoggedIn.language_id;

    public void setMode(int i) => LoggedIn.gameModeID = i;

    /// <summary>The next recording's number, from 1.</summary>
    public int GetRecordingFileCounter() => ++recordingFileCounter;

    /// <summary>Tells the server of a new game mode, and the companion service of how that went.</summary>
    public IEnumerable<Wait> sendNewMode()
    {
        var request = WebRequest.Get(Url.OnServer("/update_game_mode", ("user_id", getID())));
        yield return Wait.For(request.Completion);
        Stage.Find<ICompanionLog>()?.sendLog(request.Failed ? request.error : "Game mode setted");
    }

    public void DestroyMe()
    {
        Log.Info("Destroy Me");
        Node.DestroyNow();
    }

    protected override void OnStart()
    {
        Stage.Persist(Node);
        instance = this;
        recordingFileCounter = 0;
        timeWhenPause = Time.Clock.GetLocalNow();
        callAppUi = Stage.Find<CallAppUi>();
    }

    protected override void OnPause(bool paused)
    {
        Log.Info("application pause status changed");
        if (paused) Pause();
        else if (Stage.BuildIndex < FirstSessionScene) ReloadMainMenu();
        else Resume();
    }

    void Pause()
    {
        timeWhenPause = Time.Clock.GetLocalNow();
        Log.Info($"application pause at time:{DeviceTime.General}");
        applicationPause?.Invoke();
        if (callAppUi is not { } call) return;
        Log.Info("Destroy webRTC call when app is out of focus");
        call.CallReject();
    }

    void Resume()
    {
        var seconds = (int)Math.Round((Time.Clock.GetLocalNow() - timeWhenPause).TotalSeconds, MidpointRounding.ToEven);
        var hub = Stage.Find<ISpeechHub>();
        Log.Info($"application resume after:{seconds} sec");
        applicationResume?.Invoke();
        // Counted last: the games restart the time-out in their handlers, which would use the pause up.
        hub?.CountPause(seconds);
        hub?.StartTimeOut();
    }

    static void ReloadMainMenu()
    {
        Log.Info("Reload main-menu screen");
        Stage.Find<ISpeechHub>()?.Clear();
        SessionTeardown.ToMainMenu(SessionObject.Core | SessionObject.Call);
    }
}

/// <summary>The companion-service bridge's status line.</summary>
public interface ICompanionLog
{
    void sendLog(string text);
}

/// <summary>What the main menu tells the companion-service bridge about a child.</summary>
public interface ICompanionSetUp
{
    void sendToken(string code, string token, string game);

    void initDictionarys(string grammar, string message);
}
