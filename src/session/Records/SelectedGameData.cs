namespace Zintavo.Session.Records;

/// <summary>The parameters that the server sets for the chosen game.</summary>
public sealed class SelectedGameData
{
    public GameData? game_data;

    public GameParam? GetGameParamByName(string pName) => game_data?.game_params.Find(param => param.param_name == pName);

    /// <summary>One game's parameters.</summary>
    public sealed class GameData
    {
        public int game_id;
        public List<GameParam> game_params = [];
    }

    /// <summary>One named value.</summary>
    public sealed class GameParam
    {
        public string param_name = "";
        public int param_value;
        public string param_units = "";
    }
}
