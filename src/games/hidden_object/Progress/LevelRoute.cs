using System.Globalization;

namespace Zintavo.Games.HiddenObject.Progress;

/// <summary>Which level is being played, what its end stores, and where its next button leads.</summary>
public sealed class LevelRoute
{
    const string MapPrefix = "map_";

    readonly ProgressKeys keys = ProgressKeys.Current;

    /// <summary>Reads the level that the map chose. A scene loaded without the map starts at the very first one.</summary>
    public LevelRoute()
    {
        loc = Store.GetString(keys.ChosenLocation, ProgressKeys.LocationName(1));
        levelId = Store.GetInt(keys.ChosenLevel, 1);
        int.TryParse(loc.Trim('l', 'o', 'c'), CultureInfo.InvariantCulture, out var number);
        locationId = number + 1;
        nextlvl = levelId < ProgressKeys.Levels ? $"lvl{levelId + 1}" : MapPrefix + locationId;
    }

    public string loc { get; }

    public int levelId { get; }

    /// <summary>The number of the next location.</summary>
    public int locationId { get; }

    public string nextlvl { get; }

    /// <summary>Keeps the stars of this play, even when an earlier play won more, and opens the next level.</summary>
    public void StoreResult(int stars)
    {
        Log.Info($"st: {stars}");
        Store.SetInt(keys.Stars(loc, levelId), stars);
        var nextLock = keys.LevelLock(loc, levelId + 1);
        Log.Info(nextLock);
        Store.SetString(nextLock, ProgressKeys.LevelOpen);
    }

    /// <summary>Loads the next level; after a location's last one, opens the next location and loads the map.</summary>
    public void GoOn()
    {
        if (nextlvl.StartsWith(MapPrefix, StringComparison.Ordinal))
        {
            Log.Info("nextLevel 3");
            Store.SetInt(keys.LocationLock(locationId), ProgressKeys.Open);
            Log.Info("nextLevel 3 A");
            Stage.Load(SceneNames.Map);
            Log.Info("nextLevel LoadScene selectLevel");
            return;
        }
        Log.Info("nextLevel 2");
        Store.SetString(keys.ChosenLocation, loc);
        Log.Info("nextLevel 2 A");
        Store.SetInt(keys.ChosenLevel, levelId + 1);
        Log.Info("nextLevel 2 B");
        Stage.Load(Stage.SceneName);
        Log.Info("nextLevel LoadScene level");
    }
}
