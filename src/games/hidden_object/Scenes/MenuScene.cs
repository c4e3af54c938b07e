/*
 * Builds the menu's node tree and ties its buttons to one MenuManager. Build makes the music and
 * the manager first, because the buttons take their handlers from the manager, and it writes the
 * trial button back into it. Settings does the same with the two toggles and their panel, which
 * starts hidden at its closed height and gets one clip for each direction.
 */
namespace Zintavo.Games.HiddenObject.Scenes;

/// <summary>The scene "menu".</summary>
public static class MenuScene
{
    const float SlideSeconds = 0.3f;
    const float SettingsOpenY = 240;
    const float SettingsClosedY = -150;

    public static Node Build()
    {
        Player.ApplyLocale();
        var music = AudioSource.Music("hidden_object/theme");
        var menu = new MenuManager(music);
        return new Node
        {
            menu,
            music,
            Kit.Backdrop("hidden_object/menu"),
            Kit.Banner(Player.Text("ho_title"), 96, 900, 130).At(640, 130),
            Kit.Noto("magnifying-glass-tilted-left", 300).At(670, 370)
                .With(Kit.Noto("lady-beetle", 96).At(-38, -38).Breathing(0.15f))
                .Bobbing(14, 1.4f),
            Kit.PlayButton(menu.startGame, 160).At(640, 650).Breathing(),
            (menu.trialButton = Kit.Round("Demonstration", "help", Palette.Dragon, menu.playTrailClip, 104).At(830, 670)),
            Kit.BackButton(menu.Exit),
            Settings(menu),
            Kit.Round("Settings", "settings", Palette.Navigate, menu.settingsVis).At(Kit.TopRight),
        };
    }

    static Node Settings(MenuManager menu)
    {
        menu.musicToggle = Kit.IconToggle("Music", "music", false, _ => menu.setMusic()).At(0, -54);
        menu.soundToggle = Kit.IconToggle("Sound", "sound", true, _ => menu.setSound()).At(0, 52);
        var panel = Kit.Card(116, 228, 58).At(Kit.TopRight.X, SettingsClosedY).With(menu.musicToggle, menu.soundToggle).Hidden();
        menu.animSet = panel.Attach(
            new Animator(Slide("Show", SettingsClosedY, SettingsOpenY), Slide("Hide", SettingsOpenY, SettingsClosedY)));
        return menu.setPanel = panel;

        // The clips move the panel through menu.setPanel, which is set only as Settings returns.
        // The lambda reads it when it runs, so the clips can be built first, but neither may play
        // before then.
        AnimationClip Slide(string name, float from, float to) =>
            new AnimationClip(name, SlideSeconds).Keys(y => menu.setPanel.Y = y, (0, from), (SlideSeconds, to));
    }
}
