/*
 * Builds two scenes as node trees, one for downloadable games and one for device permissions. All
 * pairs each name with the method that builds its scene, so a scene's nodes are made only when its
 * entry is called. In each method, one component created first is both placed in the tree and
 * captured by the button actions, so the buttons act on the same instance that the scene runs.
 */
using Zintavo.Shell.Older;

namespace Zintavo.Shell.Development;

/// <summary>The scenes that show the shell's older variants. No path of the app leads to them.</summary>
public static class ShellDevelopmentScenes
{
    public static SceneEntry[] All => [new("Bundles", Bundles), new("IosPermissions", Permissions)];

    // The embedded server hands out the files of clinic/bundles.
    static Node Bundles()
    {
        var loader = new BundleDLCLoader();
        return new Node
        {
            loader,
            new Meadow(),
            Kit.Title("Game bundles").At(Screen.Centre.X, 100),
            Kit.Column(
                Game("hiddenobj", "HiddenObjects", "החפץ הנעלם", "menu"),
                Game("runner", "Runner", "רץ", "runner"),
                Game("colorTunnel", "ColorTunnel", "מנהרת הצבע", "ColorTunnel"),
                Game("memoryGame", "MemoryGame", "משחק הזכרון", "MemoryGame")).At(Screen.Centre),
            Kit.BackButton(loader.Logout),
        };

        // Makes a game's button and registers the game with the loader under the same name. That
        // name also forms the archive's query, so "runner" asks for runner.dlc and its tap calls
        // multiStartGame("runner").
        Node Game(string name, string title, string hebrew, string scene)
        {
            var button = Kit.Pill(title, "down", Palette.Navigate, () => loader.multiStartGame(name), 760);
            var address = Url.OnServer("/get_bundle", ("name", $"{name}.dlc"));
            loader.dlc.Add(new DLC(name, title, hebrew, address, needUpdate: true, button, scene));
            return button;
        }
    }

    static Node Permissions()
    {
        var permissions = new IosPermissions();
        var answer = Kit.Text("Not checked yet", 40);
        return new Node
        {
            permissions,
            new Meadow(),
            Kit.Card(800, 440).At(Screen.Centre).With(
                Kit.Row(Kit.Noto("camera", 120), Kit.Noto("studio-microphone", 120)).At(0, -120),
                answer,
                Kit.Row(
                    Kit.Pill("Check", "check", Palette.Go, Check),
                    Kit.Pill("Settings", "settings", Palette.Navigate, IosPermissions.GoToAppSettings)).At(0, 130)),
        };

        // The text changes only on a press, so after a permission prompt is answered, Check must
        // be pressed again to show the result.
        void Check() => answer.Text = permissions.CheckPermissions() ? "Both are allowed" : "Asking for permission";
    }
}
