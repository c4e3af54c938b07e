/*
 * Builds the board's node tree once and hands its changeable pieces to the manager as a BoardView.
 * Build catches the nodes in out variables while the tree is put together, and the manager later
 * shows, hides and fills them. Card is passed along as the template that Deal calls for each card,
 * so cards are made anew for each round while the panels stay.
 */
using Zintavo.Games.Common.Words;

namespace Zintavo.Games.WordGames.Memory.Scenes;

/// <summary>The cards, the counters, and the quit, win and game-over panels.</summary>
static class BoardScreen
{
    const float CornerShare = 0.15f;

    public static BoardView Build(MemoryGameManager game, Node muteImage)
    {
        // Children that come later lie over earlier ones, which is why the blocker follows the
        // cards and the panels follow both. The game-over buttons and the talk notice share one
        // place, so CheckWordsFounded shows just one of them at a time.
        var screen = new Node("Game screen")
        {
            new Node("Cards").At(640, 452).As(out var layout),
            // It covers the cards, and leaves the buttons above them free.
            new Node("Prevent interaction").At(640, 460).Sized(Screen.Width, 680).Blocking().As(out var blocker),
            Kit.Counter("star", 280, out var score).At(480, 64),
            Kit.Counter("stopwatch", 280, out var time).At(800, 64),
            Kit.Round("Home", "home", Palette.Navigate, game.Home_UI).At(Kit.TopLeft),
            new Panel("Game over", 640, 460)
            {
                Kit.Title(Texts.TimeIsUp, 580).At(0, -160),
                Kit.Noto("alarm-clock", 150).At(0, -30).Breathing(0.08f, 0.6f),
                Kit.Row(MenuButton(game), Kit.AgainButton(game.PlayAgian_UI)).Reading().At(0, 140).As(out var gameOverButtons),
                TalkNotice.Build().At(0, 140).Hidden().As(out var gameOverTalk),
            }.As(out var gameOver),
            // The trophy stays inside the card, below the score counters at the top of the screen.
            new Panel("Win", 680, 600)
            {
                Kit.Noto("trophy", 120).Named("Trophy").At(0, -222).Breathing(),
                Kit.Title(Texts.Won, 600).At(0, -122),
                Figure(38, -50).As(out var winScore),
                Figure(38, 2).As(out var bonus),
                Figure(54, 72).As(out var final),
                Kit.Row(MenuButton(game), Kit.AgainButton(game.PlayAgian_UI), Kit.NextButton(game.NextLevel_UI, 128).PointingOn())
                    .Reading().At(0, 200),
            }.As(out var win),
            new Panel("Confirm", 660, 400)
            {
                Kit.Emblem("waving-hand").At(0, -210),
                Kit.Title(Texts.Quit, 600).At(0, -75),
                Kit.Row(
                    Kit.Round("Yes", "home", Palette.Navigate, game.Yes_UI, 112),
                    Kit.Round("No", "play", Palette.Go, game.No_UI, 136)).Reading().At(0, 75),
            }.As(out var confirm),
        };
        // Sparkles are added each time the panel is shown, at the trophy's position, rather than
        // once when the screen is built.
        win.Add(new Callbacks { Shown = () => win.Add(Flourish.Sparkles(48).At(0, -222)) });
        // The counter texts come in display order already, so these labels must not rearrange
        // Hebrew.
        score.TextOrder = time.TextOrder = TextOrder.AsGiven;
        // The game screen starts hidden, and StartGame shows it once a grid and a category are
        // chosen.
        return new BoardView
        {
            CardTemplate = Card,
            matrixLayout = layout,
            gameScreen = screen.Hidden(),
            gameOverScreen = gameOver,
            gameOverButtons = gameOverButtons,
            gameOverTalk = gameOverTalk,
            winScreen = win,
            confirmScreen = confirm,
            preventInteraction = blocker,
            muteImage = muteImage,
            ScoreText = score,
            TimerText = time,
            TimeBonusText = bonus,
            ScoreText_WinSreen = winScore,
            FinalScoreText = final,
        };
    }

    /// <summary>
    /// The measures follow the size, so one design serves each grid and the title screen: at 220
    /// the corner is 33 and the picture about 163.
    /// </summary>
    public static Box Face(string picture, float size) =>
        new Box(size, size, Color.White, size * CornerShare) { Border = 4, BorderColor = Palette.Gold, Lip = 5 }
            .With(Kit.Noto(picture, size * 0.74f));

    static MemoryGameCard Card(string picture, string back, float size)
    {
        // The card starts face down, with its face hidden and its back showing. Flip then keeps
        // exactly one of the two active.
        var face = Face(picture, size).Hidden();
        var button = new Button("Card back", size, size)
        {
            new Box(size, size, Color.White, size * CornerShare) { Lip = 5 },
            new Sprite(back, size),
        };
        var card = new Node("Card") { face, button }.Sized(size, size).Attach(new MemoryGameCard(button, face));
        // A click goes to OnActionButton, which ignores a card that is already face up and
        // otherwise raises Turned for the manager.
        button.Clicked += card.OnActionButton;
        return card;
    }

    static Label Figure(float size, float y) => new Label("", size, Palette.Ink).At(0, y);

    /// <summary>
    /// Makes a new button at each call, one for the game-over panel and one for the win panel.
    /// </summary>
    static RoundButton MenuButton(MemoryGameManager game) =>
        Kit.Round("Main menu", "home", Palette.Navigate, game.MainMenu_UI, 112);
}
