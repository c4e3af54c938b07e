using Zintavo.Shell.Languages;

namespace Zintavo.Shell.Menu.Scenes;

/// <summary>The screens and panels that the launcher switches between.</summary>
public sealed class MenuView : Node
{
    public MenuView(ManagerUI menu, Language language) : base("Menu")
    {
        var guest = new GuestPanel(menu.showKeyboard);
        Keyboard = guest.Keyboard;
        panelAbout = new AboutPanel(menu.ClosePanels);

        UsersScreen = Put(new UsersScreen(menu.RefreshButton));
        Connecting = Put(new BusyPage("Connecting", "menu_connecting", menu.GoToUserList));
        welcomePage = Put(new WelcomePage(menu.GoToUserList));
        downloadingAM = Put(new DownloadPage(menu.GoToUserList));
        waitingPanel = Put(new BusyPage("Waiting", "menu_waiting", menu.GoToUserList));
        Games = Put(Kit.PlayButton(menu.LoadGames).Named("Games").At(Screen.Centre.X, 680).Hidden());
        Error = Put(new ErrorPanel(menu.GoToUserList));
        // In front of an error too: a device without children still has its parents, its guests and its number.
        var options = Put(Kit.Round("Options", "menu", Palette.Navigate, menu.OpenOptions).At(Kit.TopLeft));
        Add(new Callbacks { LateUpdate = () => options.Active = UsersScreen.Active });
        panelOptions = Put(new OptionsPanel(menu, language, panelAbout.Show, guest.Show));
        Add([panelAbout, guest]);
    }

    public UsersScreen UsersScreen { get; }
    public Node Connecting { get; }
    public WelcomePage welcomePage { get; }
    public DownloadPage downloadingAM { get; }
    public Node waitingPanel { get; }
    public Node Games { get; }
    public ErrorPanel Error { get; }
    public OptionsPanel panelOptions { get; }
    public AboutPanel panelAbout { get; }
    public Node Keyboard { get; }
}
