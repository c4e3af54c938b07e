namespace Zintavo.Shell.Menu.Scenes;

/// <summary>The news of a newer version: banners above the cards, so that a child can still log in and practise.</summary>
static class UpdateNotices
{
    const float Width = 980, Height = 116;

    /// <summary>Puts the banners on the users screen, and returns the check that shows them.</summary>
    public static Node Build(Node usersScreen, Label version)
    {
        var store = usersScreen.Put(Banner("Update message", "menu_update", textWidth: 540));
        var managed = usersScreen.Put(Banner("Managed update message", "menu_update_managed", textWidth: 820));
        var check = new CheckUpdate { updateMessage = store, knoxMessage = managed, version = version };
        store.Add(Texts.Pill("Update", "menu_update_now", "down", Palette.Go, check.UpdateGame, 280).At(332, -4));
        return new Node("Version check") { check };
    }

    static Node Banner(string name, string textKey, float textWidth) =>
        Kit.Card(Width, Height).Named(name).At(Screen.Centre.X, 76).Hidden().With(
            Kit.Noto("rocket", 84).At(-420, 0),
            Texts.Label(textKey, 32, textWidth, 96).At(-364 + textWidth / 2, 0));
}
