using Zintavo.Call;

namespace Zintavo.Shell.Catalogue;

/// <summary>Fills the catalogue with tiles. A tap fetches the game's parameters and then opens the game.</summary>
/// <param name="gameButtonTemplate">Makes one empty tile.</param>
public sealed class GamesController(Func<GameButtonController> gameButtonTemplate, Node gamesListObj) : Component
{
    const string ParametersRequest = "GameParameters";

    Routine? launch;

    public static void LoadGameScene(string? gameScene)
    {
        if (string.IsNullOrEmpty(gameScene)) Log.Info("gameScene is NULL");
        else Stage.Load(gameScene);
    }

    public void GetGameData(int game_id)
    {
        DataManager.instance?.selectedGameId = game_id;
        // Only the last tap counts: an earlier reply would give this game another game's parameters.
        RestartRoutine(ref launch, RequestParameters(game_id, GetGameDataResponse));
    }

    public void GetGameDataResponse(WebRequest reply, string requestName)
    {
        if (requestName != ParametersRequest || DataManager.instance is not { } games) return;
        games.SetGameData(reply.text);
        if (games.GetSelectedGameDao() is { } game) LoadGameScene(game.GameScene);
    }

    internal static IEnumerable<Wait> RequestParameters(int gameId, Action<WebRequest, string> onReply)
    {
        var client = new AssetsDownloader();
        client.getRequest += onReply;
        return client.sendRequest(Url.OnServer("/get_game_parameters", ("game_id", gameId)), ParametersRequest);
    }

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
