using Zintavo.Call;
using Zintavo.Platform.Device;
using Zintavo.Shell.Connectivity;
using Zintavo.Shell.Menu.Scenes;
using Zintavo.Speech.Companion;
using Zintavo.Speech.Hub;

namespace Zintavo.Shell.Menu;

/// <summary>
/// The main menu's launcher: from the device's list of children, through a login and the synchronisation of the child's
/// content, to the first scene of the session. This file has its start-up, its errors and its buttons.
/// </summary>
public sealed partial class ManagerUI : AssetsDownloader, ICompanionWaiter
{
    const int DeviceNumberLength = 8;

    readonly FileManager fileManager = new();
    readonly ZipUtil zipper = new();
    bool startManager;

    public static ManagerUI? instanse { get => field.Alive(); private set; }

    /// <summary>The language of a guest and of the word-list fallback: the one that the menu is in.</summary>
    public static int languageId => LEManager.IsHebrew ? LanguageId.Hebrew : LanguageId.English;

    /// <summary>The screens and panels, set by the scene.</summary>
    public MenuView View { get; set; } = null!;

    static UserObject user => UserObject.FindOrCreate();
    static ServerSwitcher Server => ServerSwitcher.instance!;
    static SpeechSystem Hub => SpeechSystem.instance!;

    /// <summary>Called after each reply of the device-server lookup; only the first call counts.</summary>
    public void StartManager()
    {
        if (startManager) return;
        startManager = true;
        Log.Info("StartManager Initializing");
        Subscribe();
        Log.Info("Check internet in StartManager");
        View.Error.Hide();
        if (ResumeSwitchedUser(user)) return;
        RefreshUsersList();
    }

    /// <summary>The device-server lookup failed. Once one has succeeded, a later failure does no harm.</summary>
    public void OnLookupFailed()
    {
        if (!startManager) ShowError(() => Texts.Get("menu_no_server"));
    }

    public void GetErrors(WebRequest reply, string name)
    {
        Log.Info($"GetErrors {name} {Secrets.HideInReply(reply.text)}");
        if (name == UsersListRequest) ClearForUsersListError();
        else Abandon();
        if (reply.text.Contains("There are no users")) View.Error.Show(NoUsersShowUID, markup: true);
        else if (name == PlanRequest) View.Error.Show(() => Texts.Get("menu_no_plan"), markup: false);
        else
        {
            if (reply.isNetworkError) Server.MarkUnreached();
            View.Error.Show(reply);
        }
    }

    /// <summary>Puts the number by which a clinician finds this device in the error panel.</summary>
    public string NoUsersShowUID()
    {
        var id = Server.MixedId;
        return View.Error.error_t.Text = id == ""
            ? Texts.Get("menu_no_users")
            : Texts.Fill("menu_device_number", id[Math.Max(id.Length - DeviceNumberLength, 0)..])
                .Replace("{1}", Config.Settings.InformationSite);
    }

    public void OpenOptions()
    {
        View.panelOptions.Active = true;
        // The drawer says itself whether there is a network: the notice that a check shows would cover its buttons.
        View.panelOptions.internetStatus.Show(Services.Get<INetwork>().IsReachable, !Server.Unreached);
        ShowGuestButton();
    }

    /// <summary>Closes the front one of the options and about panels.</summary>
    public void ClosePanels()
    {
        if (View.panelOptions.Active && View.panelAbout.Active) View.panelAbout.Hide();
        else View.panelOptions.Active = false;
    }

    /// <summary>The way back from an error, and from a login that the server keeps waiting.</summary>
    public void GoToUserList()
    {
        Abandon();
        View.Error.Hide();
        View.waitingPanel.Active = View.Games.Active = false;
        View.UsersScreen.Active = true;
        CallAppUi.instance?.mApp.StopListening();
        // After a guest's failed login the cards must again be those of the device's own server.
        UserObject.instance?.isGuest = false;
        Server.SetOriginalURL();
        RefreshButton();
    }

    public void ConnectToServiceWasReady()
    {
        View.waitingPanel.Active = false;
        Log.Info(nameof(ConnectToServiceWasReady));
    }

    public void showKeyboard() => View.Keyboard.Active = true;

    public void LoadGames() => Stage.Load("GameScene");

    public void goToParents() => Stage.Load("ParentsPortal");

    public void saveLanguage(string s) => Store.SetString(SessionKeys.Locale, s);

    /// <summary>Removes the speech engine's folder of older versions.</summary>
    public static void CheckSonaKitFolder()
    {
        var exists = Directory.Exists(Config.SonakitDir);
        Log.Info($"Check OLD SonaKit Folder isExists: {exists}");
        if (exists) DeleteDir(Config.SonakitDir);
    }

    public static void DeleteDir(string dirPath) => Directory.Delete(dirPath, recursive: true);

    protected override void OnCreate() => instanse ??= this;

    protected override void OnStart()
    {
        Log.Info($"ManagerUI GetDeviceID: {Hub.GetDeviceID()}");
        Log.Info($"ManagerUI GetDeviceAID: {Hub.GetDeviceAID()}");
        Log.Info($"ManagerUI GetDeviceMAC: {Hub.GetDeviceMAC()}");
        Log.Info($"ManagerUI GetDeviceUID: {Hub.GetDeviceUID()}");
        Log.Info($"ManagerUI deviceUniqueIdentifier: {Hub.GetDeviceUID()}");
        View.UsersScreen.Active = true;
        Server.SetOriginalURL();
        Disk.Try(CheckSonaKitFolder);
    }

    // The version reply, which allows guests, may come while the panel is open.
    protected override void OnUpdate() => ShowGuestButton();

    // Without a password in the settings no guest can get in, so none is invited.
    void ShowGuestButton() => View.panelOptions.guestButton.Active =
        ServerSwitcher.instance is { GuestLogin: true } && !string.IsNullOrEmpty(PasswordPanel.guestPW);

    void Subscribe()
    {
        fileManager.onCompleted += OnCompletedSave;
        fileManager.onFailed += OnFailedSave;
        getObject += GettingObject;
        getError += GetErrors;
        getRequest += GettingRequest;
        getReqestDone += GetReqestDone;
        zipper.onUnZipFinished += OnUnZipFinished;
        zipper.onUnZipError += OnUnZipError;
    }

    /// <summary>True when the kept child's session goes on without a new login.</summary>
    bool ResumeSwitchedUser(UserObject session)
    {
        var switched = Store.Has(SessionKeys.SwitchedMode);
        Store.Delete(SessionKeys.SwitchedMode);
        // The key outlives the app, and the child does not.
        if (!switched || (session.usr is null && !session.error))
        {
            Log.Info("startLoadUsers yes");
            return false;
        }

        View.UsersScreen.Active = false;
        if (session.error)
        {
            session.error = false;
            ShowError(session.textError);
            return false;
        }
        if (session.isGuest) Server.setURL(Config.SERVER_DEV);
        onConnectEnd(session.getName(), session.getID());
        return true;
    }

    void ShowError(string text, bool markup = false)
    {
        Abandon();
        View.Error.Show(text, markup);
    }

    /// <summary>Shows one of the app's own texts, which follows a change of language.</summary>
    void ShowError(Func<string> text, bool markup = false)
    {
        Abandon();
        View.Error.Show(text, markup);
    }

    /// <summary>
    /// Makes way for the error of a failed users list. A login that has already left the users screen does not wait for
    /// the list, so it goes on behind the error.
    /// </summary>
    void ClearForUsersListError()
    {
        if (View.UsersScreen.Active) Abandon();
        else View.Connecting.Active = false;
    }

    /// <summary>Drops every pending request and timer, and the panels that were waiting for them.</summary>
    void Abandon()
    {
        StopAllRoutines();
        View.Connecting.Active = View.welcomePage.Active = View.downloadingAM.Active = false;
        View.UsersScreen.IsRefreshing = false;
    }

    static string WithoutErrorWord(string text) => text.Replace("error", "");
}
