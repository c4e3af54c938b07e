/*
 * Leads the child from title to grid to picture choice, and keeps how far the grids are unlocked.
 * SetGameMode and LoadLevel store the two choices in the manager, which StartGame then reads, so
 * they must run in that order. The lock is stored under a key with the child's id, and lockIcons
 * must hold one icon per grid, in grid order.
 */
using Zintavo.Games.Common;

namespace Zintavo.Games.WordGames.Memory.Play;

/// <summary>The three menu screens, and the locks on the grids.</summary>
public sealed class MemoryGameMenu(MemoryGameManager memoryGameManager, SoundManagerScript soundManager) : Component
{
    public Node mainMenuScreen { get; } = new("Title screen");
    public Node gameModeScreen { get; } = new("Grid choice");
    public Node gameplayCategoriesScreen { get; } = new("Category choice");
    public List<Node> lockIcons { get; } = [];

    /// <summary>The highest grid that is open.</summary>
    public int lockIndex { get; private set; }

    static string LockKey => $"{Child.Id}_MG_LOCK";

    public void ShowMainMenuScreen() => ShowOnly(mainMenuScreen);

    public void ShowGameModeScreen() => GoTo(gameModeScreen);

    public void BackGameModeScreen() => GoTo(mainMenuScreen);

    public void SetGameMode(int index)
    {
        if (index > lockIndex) return;
        Log.Info($"SetGameMode index: {index} lockIndex: {lockIndex}");
        memoryGameManager.matrixIndex = index;
        GoTo(gameplayCategoriesScreen);
    }

    public void LoadLevel(int category)
    {
        memoryGameManager.categoryIndex = category;
        // No screen equals null, so this hides all three menus before the board appears.
        ShowOnly(null);
        memoryGameManager.StartGame();
    }

    public void Quit_UI()
    {
        memoryGameManager.Exit();
        Stage.Load(GameScenes.Catalogue);
    }

    public void UnlockNextLevel()
    {
        // Only a win on the highest open grid moves the lock: with lockIndex 2, clearing grid 1
        // again changes nothing, while clearing grid 2 opens grid 3.
        if (lockIndex != memoryGameManager.matrixIndex || lockIndex >= lockIcons.Count) return;
        Store.SetInt(LockKey, ++lockIndex);
        ShowLocks();
    }

    protected override void OnStart()
    {
        lockIndex = Store.GetInt(LockKey);
        ShowLocks();
        ShowMainMenuScreen();
    }

    void GoTo(Node screen)
    {
        soundManager.PlaySoundButton();
        ShowOnly(screen);
    }

    void ShowOnly(Node? screen)
    {
        foreach (var each in (Node[])[mainMenuScreen, gameModeScreen, gameplayCategoriesScreen]) each.Active = each == screen;
    }

    void ShowLocks()
    {
        for (var i = 0; i < lockIcons.Count; i++) lockIcons[i].Active = i > lockIndex;
    }
}
