namespace Zintavo.Session;

/// <summary>The catalogue of games, and the game that the child picked.</summary>
public sealed class DataManager(IEnumerable<GameDao> games) : Component
{
    static readonly RunLocal<DataManager?> newest = new(() => null);

    public readonly List<GameDao> gamesDao = [.. games];
    public int selectedGameId;
    public SelectedGameData? selectedGameData;

    /// <summary>The newest one. It stays readable after its scene is gone, because the games read it.</summary>
    public static DataManager? instance => newest.Value;

    public List<GameDao> Games => gamesDao;
    public int SelectedGameId { get => selectedGameId; set => selectedGameId = value; }
    public SelectedGameData? CurrentSelectedGameData { get => selectedGameData; set => selectedGameData = value; }

    /// <summary>Takes the names of known games from the server's list, which never adds, removes or moves one.</summary>
    public void SetData(string text)
    {
        foreach (var game in Json.Read<GamesData>(text)?.games ?? [])
        {
            if (GetGameDaoById(game.game_id) is not { } known) continue;
            known.GameEnName = game.@params.EnName ?? known.GameEnName;
            known.GameHeName = game.@params.HeName ?? known.GameHeName;
        }
    }

    /// <summary>An unreadable reply leaves the game without parameters.</summary>
    public void SetGameData(string text) => selectedGameData = Json.Read<SelectedGameData>(text);

    public GameDao? GetGameDaoById(int id) => gamesDao.Find(game => game.GameId == id);

    public GameDao? GetSelectedGameDao() => GetGameDaoById(selectedGameId);

    protected override void OnCreate() => newest.Value = this;

    /// <summary>The reply of the games-list request.</summary>
    public sealed class GamesData
    {
        public List<GameData> games = [];
    }

    /// <summary>One game of the server's list.</summary>
    public sealed class GameData
    {
        public int game_id;
        public GameParamsData @params = new();
    }

    /// <summary>A game's names.</summary>
    public sealed class GameParamsData
    {
        public string? EnName;
        public string? HeName;
    }
}
