using Zintavo.Shell.Catalogue;
using Zintavo.Shell.Connectivity;
using Zintavo.Shell.Kiosk;
using Zintavo.Shell.Languages;
using Zintavo.Shell.Permissions;
using Zintavo.Speech.Companion;
using Zintavo.Speech.Hub;
using Zintavo.Speech.Recognition;

namespace Zintavo.Shell.Menu.Scenes;

/// <summary>The layout of "Mainmenu", from back to front.</summary>
public static class MainMenuScene
{
    public static Node Build()
    {
        Language.StartMenuLanguage();
        var (menu, language) = (new ManagerUI(), new Language());
        var view = menu.View = new MenuView(menu, language);
        var server = new ServerSwitcher { serverText = view.panelAbout.Server, deviceIDText = view.panelAbout.Device };
        server.onLookupFailed += menu.OnLookupFailed;
        return new Node
        {
            MainMenuObjects.Build(GameRecords.All(), menu.StartManager, server),
            BridgeObject.UnlessPresent(),
            new Node("Launcher") { menu, language, new scoringAlgorithms(), new DoOnMainThread(), new DontSleep() },
            AudioSource.Music("ui/menu"),
            new Meadow(),
            view,
            ConnectivityNotices.Build(view.panelOptions.internetStatus, view.UsersScreen.LeaveRoomBelow),
            PermissionsNotice(),
            UpdateNotices.Build(view.UsersScreen, view.panelAbout.Version),
            KioskPanels.Build(),
        };
    }

    static Node PermissionsNotice()
    {
        var panel = new Panel("Permissions message", 800, 480)
        {
            Kit.Noto("studio-microphone", 130).At(0, -140),
            Texts.Label("menu_permissions", 36, 720, 150).At(0, 10),
        };
        var permissions = new PermissionsManager(panel);
        panel.Add(Kit.Row(
            Kit.Round("Close", "close", Palette.Navigate, panel.Hide),
            Texts.Pill("Settings", "menu_settings", "settings", Palette.Go, permissions.OpenAppSettings)).At(0, 150));
        return new Node("Permissions") { permissions, panel };
    }
}
