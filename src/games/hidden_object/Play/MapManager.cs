namespace Zintavo.Games.HiddenObject.Play;

/// <summary>The map: makes a child's progress keys on the first visit, and sets up the chosen location's levels.</summary>
public sealed class MapManager : Component
{
    const int AlwaysOpenLocations = 4;

    /// <summary>Saved progress has keys for this many levels a location, though only eight are played.</summary>
    const int StoredLevels = 14;

    readonly ProgressKeys keys = ProgressKeys.Current;

    public List<levelButton> lvlBtn { get; } = [];
    public List<lvlBtn> lvlBtns { get; } = [];
    public levelButton? selected { get; private set; }
    public required Node selectLevelPanel { get; init; }

    public event Action<levelButton>? Chosen;

    public void selectlevel(string name)
    {
        if (lvlBtn.Find(button => button.name.Contains(name, StringComparison.Ordinal)) is not { } location) return;
        selected = location;
        selectLevelPanel.Active = true;
        Store.SetInt(ProgressKeys.LocationIndex, location.locID);
        for (var i = 0; i < lvlBtns.Count; i++)
        {
            (lvlBtns[i].nameloc, lvlBtns[i].idLvl) = (location.name, i + 1);
            lvlBtns[i].CallMe();
        }
        Chosen?.Invoke(location);
    }

    public void exitToMenu() => Stage.Load(SceneNames.Menu);

    public void deleteSave()
    {
        for (var number = 1; number <= Location.Count; number++)
        {
            var loc = ProgressKeys.LocationName(number);
            for (var level = 1; level <= StoredLevels; level++)
            {
                Store.SetString(keys.LevelLock(loc, level), ProgressKeys.LevelLocked);
                Store.SetInt(keys.Stars(loc, level), 0);
            }
            Store.SetInt(keys.LocationLock(loc), number <= AlwaysOpenLocations ? ProgressKeys.Open : ProgressKeys.Locked);
        }
    }

    // Before any button starts, so that each reads its lock as it now stands.
    protected override void OnCreate()
    {
        Player.ApplyLocale();
        for (var number = 1; number <= AlwaysOpenLocations; number++) Store.SetInt(keys.LocationLock(number), ProgressKeys.Open);
        if (Store.Has(keys.Saved)) return;
        deleteSave();
        Store.SetInt(keys.Saved, 1);
        Stage.Load(SceneNames.Map);
    }
}
