namespace Zintavo.Games.WordGames.TalkAndTalk.Play;

/// <summary>What the game manager shows and hides.</summary>
/// <param name="BGs">The backgrounds. The last belongs to the menus and is never drawn.</param>
/// <param name="prize">Shown among the fireworks.</param>
public sealed record GameView(
    Sprite background,
    Picture[] BGs,
    Label wordsCounterText,
    Node pauseButton,
    Node pauseMenu,
    Node exitButton,
    Node prize,
    RandomFireWorksVFX randomFireWorksVFX);
