using System.Diagnostics;
using Zintavo.Session;
using Zintavo.Speech.WordPanel;

namespace Zintavo.Drive.Bots;

/// <summary>Plays one game as a child would. A bot may look at anything, but acts only through input.</summary>
public abstract class GameBot
{
    public const string Catalogue = "GameScene";
    const int PatienceSeconds = 600;

    readonly Stopwatch playing = new();

    /// <summary>The catalogue's ids of the games that this bot plays.</summary>
    protected abstract IReadOnlyList<int> GameIds { get; }

    public static bool WordIsOpen => Stage.Find<MainPanel>() is { Node.IsShown: true };

    protected Driver App { get; private set; } = null!;
    protected int GameId { get; private set; }

    /// <summary>From the catalogue, through the game and at least one word, back to the catalogue.</summary>
    public static void Play(Driver app, int gameId)
    {
        var bot = For(app, gameId);
        bot.Enter();
        bot.Practise();
        bot.Leave();
        app.UntilScene(Catalogue);
    }

    public static GameBot For(Driver app, int gameId)
    {
        var bot = typeof(GameBot).Assembly.GetTypes()
                      .Where(type => type.IsSubclassOf(typeof(GameBot)) && !type.IsAbstract)
                      .Select(type => (GameBot)Activator.CreateInstance(type)!)
                      .FirstOrDefault(each => each.GameIds.Contains(gameId))
                  ?? throw new DriveException($"There is no game {gameId}.");
        (bot.App, bot.GameId) = (app, gameId);
        bot.playing.Start();
        return bot;
    }

    /// <summary>Taps the game's tile and waits for its first scene.</summary>
    public void Enter()
    {
        App.UntilScene(Catalogue);
        App.Tap($"Game {GameId}");
        App.Until(() => Stage.SceneName != Catalogue, $"game {GameId} to open");
        App.Step();
    }

    /// <summary>From the game's first scene, plays until a word is asked and the word panel is open.</summary>
    public abstract void ReachWord();

    /// <summary>From the open word panel, gets through the words until the game has gone on.</summary>
    public abstract void FinishWords();

    /// <summary>From wherever the game is, leaves by its own buttons.</summary>
    public abstract void Leave();

    /// <summary>
    /// Does the move, and a frame, over and over until the goal is reached or the patience for a game is spent.
    /// A logout ends the game under the bot, whose moves read the game's objects, so it stops the play at once.
    /// </summary>
    protected void KeepPlaying(Action move, Func<bool> until, string what) => App.Until(() =>
    {
        if (Stage.SceneName == SessionTeardown.MainMenuScene)
            throw new DriveException($"The app logged out before {what}.");
        if (!until()) move();
        return until();
    }, what, PatienceSeconds - playing.Elapsed.TotalSeconds);

    /// <summary>Lets the microphone do the talking, and presses "next" wherever the feedback mode waits for that.</summary>
    protected void AnswerWords(Func<bool> until) =>
        KeepPlaying(() => App.TryTap(WordPanelLayout.NextButton), until, "the words to end");

    void Practise()
    {
        ReachWord();
        FinishWords();
    }
}
