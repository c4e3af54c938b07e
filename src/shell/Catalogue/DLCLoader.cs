/*
 * Starts the speech time-out when the catalogue opens, and undoes the session when the child logs
 * out. The direct loads open a scene by name and record a separate word for the game. The painting
 * entry instead goes through the parameter request that the tiles use, with a handler that drops
 * the reply.
 */
using Zintavo.Session.Logging;
using Zintavo.Shell.Older;
using Zintavo.Speech.Hub;
using Zintavo.Speech.Recognition;

namespace Zintavo.Shell.Catalogue;

/// <summary>The catalogue's side of the session: the time-out, the way on for testers, direct loads and the logout.</summary>
public class DLCLoader : AssetsDownloader
{
    const string ActiveGameKey = "Active_mod";

    public void loadRunner() => Load("runner", "runner");

    public void loadHO() => Load("menu", "hiddenobj");

    public void loadJungleBall() => Load("Home", "jungleball");

    public void loadColorTunnel() => Load("ColorTunnel", "colorTunnel");

    public void loadMemoryGame() => Load("MemoryGame", "memoryGame");

    public void loadBasketballGame() => Load("BasketBallMain", "Basketball");

    public void loadSoccerGame() => Load("SoccerMain", "Soccer");

    public void loadVolleyballGame() => Load("VolleyballMain", "Volleyball");

    public void loadPaintingGame() => GetGameData(GameRecords.Painting);

    public void loadTest() => Stage.Load("AutoReconizer");

    /// <summary>Only asks: unlike a tile's request, its reply opens nothing.</summary>
    public void GetGameData(int game_id) => StartRoutine(GamesController.RequestParameters(game_id, GetGameDataResponse));

    public void GetGameDataResponse(WebRequest reply, string requestName) { }

    public void Logout()
    {
        // The time-out is cleared and the logs are sent before the teardown at the end leaves for
        // the main menu.
        Log.Info("user Logout from game catalog screen");
        SpeechSystem.instance?.ClearTimeOut();
        LogsManager.instance?.SendLogsFile();
        SonakitManager.DestroySonakit();
        Log.Info("DLCLoader Logout");
        // With no user there is no id or session to report, so only the request is skipped and the
        // teardown still runs.
        if (UserObject.instance?.usr is { } child)
        {
            var url = Url.OnServer(
                "/set_user_activity", ("user_id", child.user_id), ("is_active", 0), ("device_time", DeviceTime.Now),
                ("session_id", child.session_id));
            StartRoutine(new AssetsDownloader().sendRequest(url, "Logout"));
        }
        SessionTeardown.ToMainMenu(SessionObject.Core | SessionObject.Call);
    }

    protected override void OnStart()
    {
        SpeechSystem.instance?.StartTimeOut();
        GameBundles.Loaded.Clear();
        // A tester is sent on at once; a missing user compares as unequal and stays in the
        // catalogue.
        if (UserObject.instance?.usr?.gameModeID == GameModeId.RecognitionTester) loadTest();
    }

    /// <summary>
    /// The two names are not interchangeable: hidden objects opens the scene "menu" but stores
    /// "hiddenobj".
    /// </summary>
    static void Load(string scene, string gameWord)
    {
        Stage.Load(scene);
        Store.SetString(ActiveGameKey, gameWord);
    }
}
