using Zintavo.Games.Common.Words;

namespace Zintavo.Games.WordGames.Memory.Scenes;

/// <summary>The scene "MemoryGame": a picnic blanket, with the menus or the board on it.</summary>
public static class MemoryScene
{
    public static Node Build()
    {
        var categories = CategoryData.LoadAll();
        var sounds = new SoundManagerScript();
        var game = new MemoryGameManager(categories, sounds);
        var menu = game.mainMenuScript = new MemoryGameMenu(game, sounds);
        var speech = game.speechMemoryGame = new SpeechMemoryGame(game, sounds);
        var mute = new RoundButton("Muted", "music-off", Palette.Resting, null) { IgnoresTouches = true };
        game.view = BoardScreen.Build(game, mute);
        return new Node
        {
            sounds, game, menu,
            Kit.Backdrop("memory/picnic"),
            Kit.Round("Music", "music", Palette.Navigate, game.AudioButton).At(Kit.TopRight).With(mute),
            MenuScreens.Build(menu, categories),
            game.view.gameScreen,
            PracticeRig.Build(speech),
            // The way out stays where it is while the board's words are asked.
            OverWord.Keep(() => speech.mp.Node.IsShown && game.view.gameScreen.Active,
                Kit.Round("Home", "home", Palette.Navigate, game.Home_UI).At(Kit.TopLeft)),
        };
    }
}
