/*
 * Builds the node tree of the game and ties its parts together. The game manager is made first,
 * because the practice needs it, and gets its GameView last, once the nodes that it shows and
 * hides exist. practiceFor decides which kind of word practice the scene runs; the rest is the
 * same for each.
 */
using Zintavo.Games.Common;
using Zintavo.Games.WordGames.TalkAndTalk.Words;

namespace Zintavo.Games.WordGames.TalkAndTalk.Scenes;

/// <summary>The scene in which the words are said.</summary>
public static class GameScene
{
    const int Launchers = 4;
    const int OverTheWords = MainPanel.Order + 10;

    static readonly string[] Places = ["farm", "beach", "reef", "space", "snow", "savanna", "castle"];

    public static Node Build(Func<TalkAndTalkGameManager, TalkPractice> practiceFor)
    {
        var game = new TalkAndTalkGameManager();
        game.talkAndTalkSpeechManager = practiceFor(game);
        var wordPractice = PracticeRig.Build(game.talkAndTalkSpeechManager);
        // The panel is up nearly all the time here, and the backgrounds are there to be seen.
        wordPractice.Find<Panel>()!.Veil.Active = false;

        // The menus' backdrop must stay last, because ChangeBG leaves out the last entry when it
        // picks.
        Picture[] backgrounds =
            [.. Places.Select(place => Picture.Load($"talk_and_talk/backdrops/{place}")), Picture.Load(MenuScenes.Backdrop)];
        var scene = new Node
        {
            game,
            Kit.Backdrop(MenuScenes.Backdrop).As(out var background),
            new Node("Fireworks") { Enumerable.Range(0, Launchers).Select(Launcher) }
                .With(new RandomFireWorksVFX().As(out var fireworks)),
            Prize().As(out var prize),
            wordPractice,
            WordCounter(out var counter).Ordered(OverTheWords),
            Kit.PauseButton(() => game.ClickPause(showExitButton: true)).Ordered(OverTheWords).As(out var pauseButton),
            new PausePanel("Pause menu")
                .Offering(Kit.HomeButton(game.ClickExit).As(out var exit), Kit.PlayButton(game.ClickResume))
                .Ordered(OverTheWords).As(out var pauseMenu),
        };
        game.View = new GameView(background, backgrounds, counter, pauseButton, pauseMenu, exit, prize, fireworks);
        return scene;
    }

    // The pill shows only while there is a count on it.
    static Node WordCounter(out Label counter)
    {
        var pill = Kit.Counter("speech-balloon", 220, out var label).At(140, Kit.TopLeft.Y).Hidden();
        counter = label;
        // The callback sits on the outer node, which stays active while the pill is hidden, so it
        // can bring the pill back when text arrives.
        return new Node("Word counter") { pill, new Callbacks { LateUpdate = () => pill.Active = label.Text.Length > 0 } };
    }

    static Node Launcher(int index)
    {
        var stretch = Screen.Width / Launchers;
        var sparks = new Particles(Firework.Trail);
        // Rockets start and peak within the middle half of the launcher's quarter of the screen.
        // The delays for launchers 0 to 3 are 0, 1.5, 1 and 0.5 seconds, so neighbours do not
        // start together.
        return sparks.With(
            new Firework(sparks, stretch * (index + 0.25f), stretch * (index + 0.75f), delay: index * 3 % Launchers * 0.5f));
    }

    static Node Prize()
    {
        var prize = new Node("Prize")
        {
            Kit.Noto("trophy", 240).Breathing(),
            Kit.Banner(Child.Reads("Well done!", "כל הכבוד!"), 84).At(0, 190),
        };
        return prize.At(Screen.Centre.X, 470).Hidden().With(new Callbacks { Shown = () => prize.PoppingIn() });
    }
}
