using Zintavo.Platform.Device;

namespace Zintavo.Shell.Menu.Scenes;

/// <summary>What the app is, and what a support call asks for: version, server and device.</summary>
public sealed class AboutPanel : Panel
{
    public AboutPanel(Action close) : base("About panel", 1040, 640)
    {
        var settings = Config.Settings;
        Add(Kit.Row(Kit.Noto("speech-balloon", 96), Kit.Text(Config.ProductName, 72)).At(0, -232));
        Add(Texts.Label("about_text", 32, 900, 100).At(0, -116));
        (Version, Server, Device) = (Fact(-10), Fact(36), Fact(82));
        var links = Put(Grid.Row(20).At(0, 220).With(new[]
        {
            Link("Website", "about_site", settings.InformationSite),
            Link("Privacy", "about_privacy", settings.PrivacyPolicy),
            Link("Terms", "about_terms", settings.TermsOfUse),
        }.OfType<Node>()));
        // Each link leaves the app for the browser, which a locked tablet must not offer.
        Add(new Callbacks { Shown = () => links.Active = !Services.Get<KioskLock>().IsLocked });
        Add(Kit.Round("Close about", "close", Palette.Navigate, close).At(-452, -252));
        // The language may have changed since the lines were written; it cannot change while the panel is open.
        Add(new Callbacks { Shown = ShowFacts });
    }

    static void ShowFacts()
    {
        CheckUpdate.instance?.ShowVersion();
        ServerSwitcher.instance?.ShowFacts();
    }

    public Label Version { get; }
    public Label Server { get; }
    public Label Device { get; }

    static RoundButton? Link(string name, string textKey, string? address) =>
        address is null ? null : Texts.Pill(name, textKey, null, Palette.Navigate, null, 300).With(new AboutUs(address));

    Label Fact(float y) => Put(Kit.Text("", 28, 960, 44).Plain().Colored(Palette.SoftInk).At(0, y));
}
