using Zintavo.Call;
using Zintavo.Shell.Menu.Scenes;

namespace Zintavo.Shell.Catalogue;

/// <summary>
/// Fills the catalogue with tiles. A tap fetches the game's parameters and then opens the game; when they do not come,
/// the error panel says so and asks for them again.
/// </summary>
/// <param name="gameButtonTemplate">Makes one empty tile.</param>
public sealed class GamesController : Component
{
    const string ParametersRequest = "GameParameters";

    readonly Func<GameButtonController> gameButtonTemplate;
    readonly Node gamesListObj;
    Routine? launch;
    int asked;

    public GamesController(Func<GameButtonController> gameButtonTemplate, Node gamesListObj)
    {
        (this.gameButtonTemplate, this.gamesListObj) = (gameButtonTemplate, gamesListObj);
        Failure = new ErrorPanel(TryAgain);
    }

    /// <summary>Shown when a game's parameters did not come; the scene puts it in front of the tiles.</summary>
    public ErrorPanel Failure { get; }

    public static void LoadGameScene(string? gameScene)
    {
        if (string.IsNullOrEmpty(gameScene)) Log.Info("gameScene is NULL");
        else Stage.Load(gameScene);
    }

    public void GetGameData(int game_id)
    {
        DataManager.instance?.selectedGameId = game_id;
        asked = game_id;
        // Only the last tap counts: an earlier reply would give this game another game's parameters.
        RestartRoutine(ref launch, RequestParameters(game_id, GetGameDataResponse, OnParametersFailed));
    }

    /// <summary>The error panel's button: the same game's parameters are asked for again.</summary>
    public void TryAgain()
    {
        Failure.Hide();
        GetGameData(asked);
    }

    public void GetGameDataResponse(WebRequest reply, string requestName)
    {
        if (requestName != ParametersRequest || DataManager.instance is not { } games) return;
        games.SetGameData(reply.text);
        if (games.GetSelectedGameDao() is { } game) LoadGameScene(game.GameScene);
    }

    internal static IEnumerable<Wait> RequestParameters(
        int gameId, Action<WebRequest, string> onReply, Action<WebRequest, string>? onError = null)
    {
        var client = new AssetsDownloader();
        client.getRequest += onReply;
        client.getError += onError;
        return client.sendRequest(Url.OnServer("/get_game_parameters", ("game_id", gameId)), ParametersRequest);
    }

    void OnParametersFailed(WebRequest reply, string _) => Failure.Show(reply);

    protected override void OnStart()
    {
        CallAudioMode.SetModeNormal();
        foreach (var game in DataManager.instance?.Games ?? [])
        {
            var tile = gameButtonTemplate();
            tile.Init(game);
            tile.ActionButton.Clicked += () => GetGameData(tile.GameId);
            gamesListObj.Add(tile.ActionButton);
        }
    }
}
