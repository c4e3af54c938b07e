/*
 * Shows stored progress on the map's buttons and starts the chosen level. A location button reads
 * its lock once, as it starts. The level buttons are reused: MapManager.selectlevel gives each a
 * location and a number, then calls CallMe to refresh it. loadlvl stores that pair and opens the
 * level scene.
 */
namespace Zintavo.Games.HiddenObject.Play;

/// <summary>A location's button on the map.</summary>
public sealed class levelButton(Button button, Node locked, Node unlocked) : Component
{
    public required string name { get; init; }
    public required int locID { get; init; }
    public int countLvl { get; private set; }
    public int blocked { get; private set; }

    public void loadData() => countLvl = ProgressKeys.Levels;

    protected override void OnStart()
    {
        blocked = Store.GetInt(ProgressKeys.Current.LocationLock(name));
        // Only the exact Locked value locks the button; any other number leaves it open.
        locked.Active = blocked == ProgressKeys.Locked;
        button.Interactable = unlocked.Active = !locked.Active;
        loadData();
    }
}

/// <summary>One of the eight level buttons, set up anew for whichever location is chosen.</summary>
public sealed class lvlBtn(Button button, Node padlock, IReadOnlyList<Node> stars) : Component
{
    readonly ProgressKeys keys = ProgressKeys.Current;

    public string nameloc { get; set; } = "";
    public int idLvl { get; set; }
    public int strCount { get; private set; }
    public bool blocked { get; private set; }

    /// <summary>
    /// Needs nameloc and idLvl set first, since every key is built from them.
    /// </summary>
    public void CallMe()
    {
        var lockKey = keys.LevelLock(nameloc, idLvl);
        // Level 1 is opened on each call, while a later level is written as locked only if it has
        // no entry, so an earned unlock is kept.
        if (idLvl == 1) Store.SetString(lockKey, ProgressKeys.LevelOpen);
        else if (!Store.Has(lockKey)) Store.SetString(lockKey, ProgressKeys.LevelLocked);
        strCount = Store.GetInt(keys.Stars(nameloc, idLvl));
        var state = Store.GetString(lockKey);
        Log.Info($"{lockKey} || {state}");
        if (state is ProgressKeys.LevelOpen or ProgressKeys.LevelLocked) blocked = state == ProgressKeys.LevelLocked;
        button.Interactable = !blocked;
        padlock.Active = blocked;
        showStarts();
    }

    public void showStarts()
    {
        // With strCount 2 the stars at 0 and 1 light up and the rest go dark; 0 lights none.
        for (var i = 0; i < stars.Count; i++) stars[i].Active = i < strCount;
    }

    public void loadlvl()
    {
        // Both choices are stored before the scene loads, so they are in place when the level
        // starts.
        Store.SetString(keys.ChosenLocation, nameloc);
        Store.SetInt(keys.ChosenLevel, idLvl);
        Stage.Load(SceneNames.Level);
    }
}
