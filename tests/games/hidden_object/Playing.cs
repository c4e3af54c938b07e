/*
 * Sets up a logged-in child for the hidden-object tests and offers the steps they share. The
 * constructor starts the app, trims the word list, enters the game with the bot and, if asked,
 * opens the level. The static properties read the running scene, and disposing ends the app.
 */
using Zintavo.Drive;
using Zintavo.Drive.Bots;
using Zintavo.Games.HiddenObject.Play;
using Zintavo.Session;
using Zintavo.Session.Records;
using Zintavo.TestSupport;

namespace Zintavo.Games.HiddenObject.Tests;

/// <summary>A child in the game's first level.</summary>
sealed class Playing : IDisposable
{
    /// <param name="words">Cuts the child's word list to this length.</param>
    public Playing(string child = "Maya", int words = 5, string? dataFolder = null, bool openLevel = true)
    {
        App = new TestApp(dataFolder: dataFolder);
        App.Login(child);
        // Must follow the login, which provides the list, and precede the level, which uses it.
        // Asking for more words than the child has throws.
        WordList.RemoveRange(words, WordList.Count - words);
        App.SaysWhatIsShown();
        Bot = (HiddenObjectBot)GameBot.For(App, 1);
        Bot.Enter();
        if (openLevel) Bot.OpenLevel(location: 1, level: 1);
    }

    public TestApp App { get; }
    public HiddenObjectBot Bot { get; }

    public static List<words> WordList => UserObject.instance!.usr!.wordsList;
    public static HiddenObjectLevel Level => Stage.Find<HiddenObjectLevel>()!;
    public static ObjectHunt Hunt => Level.View.hunt;
    public static int SecondsLeft => Level.View.timer.time;

    /// <summary>Finds every object. Its word is said, or else closed by hand, which is quick and earns nothing.</summary>
    public void ClearLevel(bool saying = true)
    {
        while (!Hunt.AllFound)
        {
            Bot.ReachWord();
            if (saying) Bot.FinishWords();
            else App.Tap("Close word");
        }
        App.Until(() => Level.HasEnded, "the end panel");
    }

    public void GoOn()
    {
        // Kept before the tap, because Level would find the new scene's level afterwards.
        var ended = Level;
        App.Tap("Next level");
        App.Until(() => ended.IsDestroyed, "the next scene");
        App.Step();
    }

    public bool TimerRuns()
    {
        // Lets 2.5 seconds pass, so callers spend game time by asking.
        var before = SecondsLeft;
        App.Wait(2.5);
        return SecondsLeft < before;
    }

    public void GoAwayAndComeBack()
    {
        App.SetBackground(true);
        App.SetBackground(false);
    }

    public void Dispose() => App.Dispose();
}
