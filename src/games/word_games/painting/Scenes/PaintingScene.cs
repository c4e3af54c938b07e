/*
 * Builds the node tree of the painting game. The album and easel start hidden, so the intro shows
 * first; its play button asks the manager for the album, and choosing a page there passes that
 * page's sheet to OnStartPainting. The manager and the speech hold each other, which fixes the
 * order in Build: drawing area, zoom and sounds, then the manager, then the speech.
 */
using Zintavo.Games.Common;
using Zintavo.Games.Common.Words;
using Zintavo.Games.WordGames.Painting.Colouring;
using Zintavo.Games.WordGames.Painting.Play;
using Zintavo.Games.WordGames.Painting.Words;
using Zintavo.Session;

namespace Zintavo.Games.WordGames.Painting.Scenes;

public static class PaintingScene
{
    public static SceneEntry Entry { get; } = new("PaintingGame", Build);

    static Node Build()
    {
        var area = new DrawingArea();
        var zoom = new CursorZoom(area) { Enabled = false };
        var sounds = new PaintingGameSoundManagerScript();
        var game = new PaintingGameManager(area, zoom, sounds);
        var speech = game.speechPaintingGame = new SpeechPaintingGame(game) { sourcesAudio = [area.Sounds] };
        // Children are added from the top down, and each As stores its screen in a field of the
        // manager, so the three screen fields are filled before the manager itself joins the tree.
        return new Node
        {
            Kit.Backdrop("painting/studio"),
            Intro(game).As(out game.introUI),
            Album(game).Hidden().As(out game.albumUI),
            EaselScreen.Build(game, area, zoom).Hidden().As(out game.gameUI),
            PracticeRig.Build(speech),
            area.Sounds,
            sounds,
            game,
            Interruptions.PauseAndResume(speech.PauseGame, speech.ResumeGame),
        };
    }

    static Node Intro(PaintingGameManager game) => new("Intro")
    {
        Kit.Banner(Child.Reads("Let's paint!", "בואו נצבע!"), 110).At(640, 200)
            .With(new GraidentTextEffect { topColor = Color.White, bottomColor = Palette.Gold }),
        Kit.Noto("artist-palette", 260).At(640, 420).Bobbing(12),
        Kit.Noto("butterfly", 120).At(330, 370).Turned(-15).Bobbing(26, 1.4f),
        Kit.Noto("paintbrush", 150).At(930, 400).Bobbing(18, 1.2f),
        Kit.PlayButton(() => game.ShowUI(PaintingGameManager.UIState.ALBUM), 168).At(640, 665).Breathing(),
        Kit.BackButton(game.OnExitGame),
    };

    static Node Album(PaintingGameManager game) => new("Album")
    {
        Kit.Banner(Child.Reads("Pick a picture", "איזה ציור נצבע?"), 64).At(640, 130),
        new Grid(5, 18, 30).At(640, 460).With(Sheet.Names.Select(name => Page(new Sheet(name), game))),
        Kit.BackButton(game.OnExitGame),
    };

    /// <summary>
    /// The button, sprites and callbacks share one sheet. Its paint is fetched on showing, not on
    /// building, and the sheet is disposed of with the page. A crayon takes the place of a missing
    /// outline.
    /// </summary>
    static Button Page(Sheet sheet, PaintingGameManager game)
    {
        const float Width = 210, Height = Width * Sheet.Height / Sheet.Width;
        var paint = new Sprite((Picture?)null, Width, Height);
        return Kit.CardButton(sheet.Name, Width + 22, Height + 40, () => game.OnStartPainting(sheet))
            .With(new Box(Width, Height, Color.White), paint,
                sheet.Outline is { } lines ? new Sprite(lines, Width, Height) : Kit.Noto("crayon", 72))
            .With(new Callbacks { Shown = () => paint.Picture = sheet.Paint, Destroyed = sheet.Dispose });
    }
}
