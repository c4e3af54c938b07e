namespace Zintavo.Session;

/// <summary>The objects that outlive scenes and that the main menu makes again.</summary>
[Flags]
public enum SessionObject
{
    User = 1,
    WordMedia = 2,
    Call = 4,
    ClipPlayer = 8,
    Hub = 16,
    ServerSwitcher = 32,

    /// <summary>What every way of ending a session destroys.</summary>
    Core = User | WordMedia | ClipPlayer | Hub,
}

/// <summary>Ends a session.</summary>
public static class SessionTeardown
{
    public const string MainMenuScene = "Mainmenu";

    /// <summary>While the store has this key, the main menu resumes the kept child instead of showing the cards.</summary>
    public const string SwitchedModeKey = "Zintavo_switchMod_to";

    /// <summary>Destroys those objects at once; a missing one is skipped.</summary>
    public static void Destroy(SessionObject objects)
    {
        if (objects.HasFlag(SessionObject.User)) Destroy<UserObject>();
        if (objects.HasFlag(SessionObject.WordMedia)) Destroy<WordBase>();
        if (objects.HasFlag(SessionObject.Call)) Destroy<CallApp>();
        if (objects.HasFlag(SessionObject.ClipPlayer)) Destroy<IClipPlayer>();
        if (objects.HasFlag(SessionObject.Hub)) Destroy<ISpeechHub>();
        if (objects.HasFlag(SessionObject.ServerSwitcher)) Destroy<ServerSwitcher>();
    }

    /// <summary>Destroys those objects and loads the main menu.</summary>
    public static void ToMainMenu(SessionObject objects)
    {
        Destroy(objects);
        Stage.Load(MainMenuScene);
    }

    static void Destroy<T>() where T : class => (Stage.Find<T>() as Component)?.Node.DestroyNow();
}
