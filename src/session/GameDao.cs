namespace Zintavo.Session;

/// <summary>One game's entry in the catalogue. The Hebrew name is in reading order.</summary>
/// <param name="gameLogo">The name of a packaged picture.</param>
/// <param name="gameScene">The name of the game's first scene.</param>
public sealed class GameDao(int gameId, string gameEnName, string gameHeName, string gameLogo, string gameScene)
{
    public int GameId { get; } = gameId;
    public string GameEnName { get; set; } = gameEnName;
    public string GameHeName { get; set; } = gameHeName;
    public string GameLogo { get; } = gameLogo;
    public string GameScene { get; } = gameScene;
}

/// <summary>A game parameter that is configured with the app instead of sent by the server.</summary>
public sealed class GameParamDao
{
    public string ParamName { get; set; } = "";
    public int ParamValue { get; set; }
    public string ParamUnits { get; set; } = "";
}
