using System.Globalization;
using Zintavo.Call;
using Zintavo.Shell.Connectivity;
using Zintavo.Shell.Downloads;

namespace Zintavo.Shell.Menu;

// The login of a child or a guest, and the welcome.
public sealed partial class ManagerUI
{
    const float WelcomeSeconds = 5;

    Routine? panelTimer;

    public bool IsLoggingGuestIn => UserObject.instance is { isGuest: true } && !View.UsersScreen.Active;

    public void AuthorizateID(int id)
    {
        if (!InternetConnectivityManager.instanse!.CheckInternetConnection()) return;
        Log.Info($"AuthorizateID {id}");
        Server.SetOriginalURL();
        ShowConnecting();
        StartRoutine(POST(id, isGuest: false));
    }

    public void GuestLogin()
    {
        Log.Info("Start guest login process");
        ClosePanels();
        // A new record: the one that is there may be a child's, with that child's token and log file.
        user.usrData = null;
        user.usr = new User
        {
            user_id = Server.GuestId,
            first_name = "Guest",
            gameModeID = GameModeId.Games,
            language_id = languageId,
        };
        user.isGuest = true;
        Server.setURL(Config.SERVER_DEV);
        ShowConnecting();
        Log.Info("Before post GuestID");
        StartRoutine(POST(Server.GuestId, isGuest: true));
        Log.Info("after post GuestID");
    }

    public IEnumerable<Wait> POST(int user_id, bool isGuest)
    {
        View.Error.Hide();
        var url = Url.OnServer(
            "/authentication", ("user_id", user_id), ("device_time", DeviceTime.Now),
            ("device_id", isGuest ? Config.DEFAULT_GUEST_DEVICE_ID : Hub.GetDeviceUID()),
            ("version", Config.API_AUTHENTICATION_VERSION));
        Log.Info($"sending request url: {url}");
        var request = WebRequest.Get(url);
        yield return Wait.For(request.Completion);
        var reading = Background.Run(() => AuthenticationReply.Read(request.Failed ? null : request.text));
        yield return Wait.For(reading);
        if (ReadAuthentication(request, reading.Outcome()) is not { } child) yield break;

        child.GenerateLoginTimestamp();
        child.GenerateSessionUID();
        // An empty plan reply falls back on the earlier plan, which must never be another child's.
        if (user.usr?.user_id != child.user_id) user.usrData = null;
        (user.usr, user.wordsTemp, user.isGuest) = (child, child.wordsList, isGuest);
        wordListAsked = false;
        Log.Info($"SESSION {child.session_id}");
        Disk.Try(() => SetUserDirs(UserCode));
        // On the session object, because the menu may be gone before the clips are here.
        user.StartRoutine(ClipDelivery.Fetch(child));
        // Taking the reply, setting up the call's chat, the chat's first frame, starting the call, the call's first frame
        // and the welcome each take a few milliseconds: too many for one frame together.
        yield return Wait.Frame;
        yield return Wait.For(JoinCall(user_id));
        yield return Wait.Frame;
        yield return Wait.Frame;
        CallAppUi.instance?.mApp.OnCallUpdate(true);
        var welcomed = false;
        try
        {
            yield return Wait.Frame;
            yield return Wait.Frame;
            welcomed = true;
            onConnectEnd(child.first_name, child.user_id);
        }
        finally
        {
            // A child who leaves before the welcome, which ends the call's start, is not left in a call that started.
            if (!welcomed) CallAppUi.instance?.mApp.OnCallUpdate(false);
        }
    }

    public static void SetUserDirs(string user_id) => Directory.CreateDirectory(SafePath.In($"{Config.BaseDir}/users", user_id));

    /// <summary>Starts listening for the clinician's call, over two frames. The call's start is for the frame after.</summary>
    public static IEnumerable<Wait> JoinCall(int id)
    {
        Log.Info($"id join call : {id}");
        if (CallAppUi.instance is not { } call) yield break;
        call.id = id;
        call.RoomName = id.ToString(CultureInfo.InvariantCulture);
        // Laying out the address in its field and setting up the call's chat take a millisecond or more each the first
        // time: too much for one frame together.
        yield return Wait.Frame;
        call.ListenForCalls();
    }

    /// <summary>Welcomes the session's child and starts the synchronisation.</summary>
    public void onConnectEnd(string name, int id)
    {
        Log.Info("onConnectEnd");
        CallAppUi.instance?.mApp.OnCallUpdate(false);
        user.wordsTemp = LoggedIn.wordsList;
        Log.Info($"Count words:{user.wordsTemp.Count}");
        // A guest stays in the language of the menu from which the guest came.
        if (!user.isGuest) LEManager.SetLanguage(LoggedIn.language_id);
        if (user.isGuest) name = Texts.Get("menu_guest_name");

        Store.SetInt(SessionKeys.ShowVideo(id), 1);
        var greeting = Store.Has(SessionKeys.FirstVisit(id)) ? "menu_welcome_back" : "menu_welcome";
        Store.SetInt(SessionKeys.FirstVisit(id), 1);
        View.Connecting.Active = false;
        View.welcomePage.Greet(Texts.Fill(greeting, name), View.UsersScreen.PhotoOf(id));
        goHide(WelcomeSeconds, true);

        Store.SetInt(SessionKeys.UserId, id);
        stage = PlanIsNext;
        GetUserData();
    }

    public void goHide(float sec, bool t) => RestartRoutine(ref panelTimer, hideAcrros(sec, t));

    /// <summary>After a while, replaces the welcome page by the download panel, or else by the waiting panel.</summary>
    public IEnumerable<Wait> hideAcrros(float sec, bool t)
    {
        yield return Wait.Seconds(sec);
        View.welcomePage.Active = false;
        View.downloadingAM.Active = t;
        if (!t) View.waitingPanel.Active = true;
    }

    static User LoggedIn => user.usr!;
    static string UserCode => user.getID().ToString(CultureInfo.InvariantCulture);

    void ShowConnecting()
    {
        View.UsersScreen.Active = false;
        View.Connecting.Active = true;
    }

    /// <summary>The child that the reply names; null when the login ends here.</summary>
    User? ReadAuthentication(WebRequest request, AuthenticationReply reply)
    {
        if (request.Failed)
        {
            Log.Info($"authentication failed: {request.error}");
            return Refuse(request.Shown());
        }
        Log.Info($"authentication responded: {reply.Logged}");
        if (request.text == Acknowledgement)
        {
            Log.Info("Server responded correctly");
            return null;
        }

        Store.Delete(SessionKeys.SwitchedMode);
        if (reply.Refusal is { } reason) return Refuse(reason);
        return reply.Child ?? Refuse("");

        User? Refuse(string reason)
        {
            ShowError(WithoutErrorWord(reason));
            return null;
        }
    }
}

/// <summary>
/// An authentication reply as read off the frame thread: the text for the log, and the server's refusal or the child.
/// </summary>
sealed record AuthenticationReply(string Logged, string? Refusal, User? Child)
{
    /// <param name="text">Null for a failed request, which has nothing to read.</param>
    public static AuthenticationReply Read(string? text)
    {
        if (text is null) return new("", null, null);
        var logged = Secrets.HideInReply(text);
        if (text == AssetsDownloader.Acknowledgement) return new(logged, null, null);
        if (Json.Read<authError>(text) is { message: not null } refusal) return new(logged, refusal.description, null);
        return new(logged, null, Json.Read<User>(text) is { user_id: not 0 } child ? child : null);
    }
}
