namespace Zintavo.App;

/// <summary>A window of its own that says, in the app's look, why the app does not start; it closes with its button.</summary>
public static class StartupNotice
{
    public const string SceneName = "Start-up notice";

    public static Node Build(string sentence)
    {
        var panel = new Panel("Notice", 940, 520)
        {
            Kit.Noto("locked", 130).At(0, -160),
            Kit.Text(sentence, 38, 860, 200).At(0, 20),
            Kit.Round("Close", "close", Palette.Navigate, Host.Quit).At(0, 180),
        };
        panel.Show();
        return new Node(SceneName) { new Meadow(), panel };
    }

    /// <summary>Shows the sentence until the window or its button is closed.</summary>
    public static void Show(string sentence, IDisplay display)
    {
        // The app's own data folder belongs to the copy that holds it.
        var folder = Directory.CreateTempSubdirectory("zintavo-notice-");
        try
        {
            using var host = new Host(new HostOptions
            {
                DataFolder = folder.FullName,
                Scenes = [new(SceneName, () => Build(sentence))],
                Display = display,
            });
            host.Run();
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
