using Zintavo.Shell.Languages;
using Zintavo.Speech.Dragon;
using Zintavo.Speech.FaceCheck;
using Zintavo.Speech.WordPanel;

namespace Zintavo.Shell.Catalogue;

/// <summary>The layout of "GameScene", to which every game returns.</summary>
public static class CatalogueScene
{
    const int Columns = 5;
    const float TileWidth = 216, TileHeight = 268;
    const float SecondsBetweenTiles = 0.03f;

    // The introduction is said beside the last tile in reading order, the one a child reaches last.
    static readonly Vector2 IntroductionStop = new(1150, 640);

    public static Node Build()
    {
        var language = new Language();
        language.StartLanguage();
        var loader = new DLCLoader();
        var tiles = new Grid(Columns, 22, 30) { FromRight = LEManager.IsHebrew }.At(Screen.Centre.X, 440);
        var dragonFigure = DragonFeedbacksManager.Build(out var dragon);
        dragon.IntroductionStop = LEManager.IsHebrew ? IntroductionStop with { X = Screen.Width - IntroductionStop.X } : IntroductionStop;
        var games = new GamesController(() => Tile(tiles.Children.Count), tiles);
        return new Node
        {
            language,
            loader,
            games,
            AudioSource.Music("ui/menu"),
            new Meadow(),
            Kit.Title(Texts.Fill("catalogue_title", UserObject.instance is { isGuest: true } ? Texts.Get("menu_guest_name") : Child.Name)).Plain().At(Screen.Centre.X, 78),
            tiles,
            Kit.BackButton(loader.Logout).Named("Logout"),
            dragonFigure,
            SessionPanel(dragon),
            // In front of the dragon, who may be greeting the child when a tap fails.
            games.Failure.Ordered(MainPanel.Order + 2),
        };
    }

    // Its label stays empty unless the recording notice is asked for.
    static Node SessionPanel(DragonFeedbacksManager dragon)
    {
        var notice = new Label("", 32, Color.White).Outlined(Palette.Ink, 4).Sized(1100, 300).At(Screen.Centre);
        return new Node("Session panel") { notice, new FaceAnalyzerMessageOnGameScene(notice, dragon.PlayIntroductory) };
    }

    static GameButtonController Tile(int place)
    {
        var tile = Kit.CardButton("", TileWidth, TileHeight, null).PoppingIn(place * SecondsBetweenTiles).With(
            new Sprite((Picture?)null, 196, 180).At(0, -34).As(out var logo),
            Kit.Text("", 28, TileWidth - 12, 72).Plain().At(0, 94).As(out var title));
        return tile.Attach(new GameButtonController(tile, logo, title));
    }
}
