/*
 * Gives the runner's tests a logged-in app, the bot for game 3 and short ways to the objects of
 * the run. The player, stats, track and panels exist only once the game is entered, so a derived
 * test calls Start or Bot.Enter before using them.
 */
using Zintavo.Drive;
using Zintavo.Drive.Bots;
using Zintavo.Games.WordGames.Runner.Play;
using Zintavo.Session;
using Zintavo.TestSupport;

namespace Zintavo.Games.WordGames.Runner.Tests;

/// <summary>Maya in the catalogue, with the runner's bot at hand.</summary>
public abstract class RunnerTest : IDisposable
{
    protected RunnerTest()
    {
        App.Login("Maya");
        Bot = (RunnerBot)GameBot.For(App, 3);
    }

    protected static PlayerController Player => PlayerController.instanse!;
    protected static PlayerStats Stats => PlayerStats.instance!;
    protected static TileManager Track => Stage.Find<TileManager>()!;
    protected static bool HasFallen => Stage.Find<UIManager>()!.DeathPanel.Active;
    protected static bool IsPaused => Run_Pause.instance!.pauseUI.Active;

    protected TestApp App { get; } = new();
    protected RunnerBot Bot { get; }

    public void Dispose()
    {
        App.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Places a thing ahead of where the player is now; x is the lane, with 0 in the middle.
    /// </summary>
    protected static void Put(Solid thing, float x, float ahead) => Track.Node.Add(thing.At(x, 0, Player.Location.Z + ahead));

    /// <summary>Enters the game with only so many of the child's words, and presses start.</summary>
    protected void Start(int words = 0)
    {
        // Keeps the first words of the user's own list, and must do so before entering. Zero
        // empties it; asking for more than the list holds throws.
        var all = UserObject.instance!.usr!.wordsList;
        all.RemoveRange(words, all.Count - words);
        Bot.Enter();
        App.Tap("Play");
    }
}
