namespace Zintavo.Shell.Menu;

/// <summary>The whole of the first scene: it goes on to the main menu.</summary>
public sealed class AppInit : Component
{
    public static Node BuildScene() => new() { new AppInit(), new Meadow() };

    protected override void OnStart() => Stage.Load(SessionTeardown.MainMenuScene);
}
