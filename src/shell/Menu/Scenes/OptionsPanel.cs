using Zintavo.Shell.Connectivity;
using Zintavo.Shell.Languages;

namespace Zintavo.Shell.Menu.Scenes;

/// <summary>The grown-ups' drawer in the top left corner. A touch beside it closes it.</summary>
public sealed class OptionsPanel : Node
{
    const float Width = 470, Middle = Width / 2, ButtonWidth = 400;

    public OptionsPanel(ManagerUI menu, Language language, Action openAbout, Action openGuest) : base("Options panel")
    {
        Active = false;
        var veil = Put(new Box(Screen.Width, Screen.Height, Palette.Veil).At(Screen.Centre));
        var drawer = Put(new Node().Pivoted(0, 0).Sized(Width, Screen.Height).Blocking());
        drawer.With(
            Kit.Card(Width + 60, Screen.Height + 80, 0).At(Middle - 30, Screen.Centre.Y),
            Kit.Round("Close", "close", Palette.Navigate, menu.ClosePanels).At(Kit.TopLeft).As(out var close),
            Texts.Label("menu_options", 48, 300, 70).At(290, Kit.TopLeft.Y),
            internetStatus.At(Middle, 170),
            LanguageButton("English", LEManager.English, language).At(Middle - 103, 270),
            LanguageButton("עברית", LEManager.Hebrew, language).At(Middle + 103, 270),
            Kit.Column().Pivoted(0.5f, 0).At(Middle, 346).With(
                Texts.Pill("Parents", "menu_parents", "person", Palette.Navigate, menu.goToParents, ButtonWidth),
                Texts.Pill("About", "menu_about", "info", Palette.Navigate, openAbout, ButtonWidth)));
        guestButton = drawer.Put(Texts.Pill("Guest", "menu_guest", "play", Palette.Go, openGuest, ButtonWidth).At(Middle, 614));

        var controller = Attach(new OptionsPanelController(drawer, close));
        veil.Pressed += _ => controller.CheckTouchArea();
        Add(new Callbacks { Shown = () => drawer.At(-Width, 0).MoveTo(Vector2.Zero, 0.2f).Unscaled() });
    }

    public ConnectionStatus internetStatus { get; } = new();
    public Node guestButton { get; }

    static RoundButton LanguageButton(string name, string locale, Language language)
    {
        var button = Kit.Pill(name, null, Palette.Dragon, () => language.selectLanguage(locale), 194);
        var mark = button.Put(Box.Disc(40, Palette.Go).At(76, -36).With(Kit.Icon("check", 26)));
        return button.With(new Callbacks { Update = () => mark.Active = LEManager.CurrentLocSet == locale });
    }
}
