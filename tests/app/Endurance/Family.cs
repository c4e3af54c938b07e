/*
 * Supplies the endurance tests with children and games, and with ways to move between the app's
 * scenes by tapping. FindCatalogue gets from whatever scene is showing to the catalogue, logging
 * the child in again if it came out at the main menu; LogOut leads from there to the main menu.
 */
using Zintavo.Drive;
using Zintavo.Drive.Bots;
using Zintavo.Session;
using Zintavo.Speech.WordPanel;
using Zintavo.TestSupport;

namespace Zintavo.App.Tests.Endurance;

/// <summary>The demonstration clinic's children, and how they get about the app by its own buttons.</summary>
static class Family
{
    const double LongestWayOut = 300, SecondsBetweenTaps = 0.5;
    const int TapsToEachGuess = 6;

    /// <summary>Automatic, semi-automatic and manual feedback, imitation, and Hebrew.</summary>
    public static readonly string[] Children = ["Maya", "Daniel", "Emma", "Leo", "נועה"];

    public static readonly int[] Games = [.. Enumerable.Range(1, 10)];

    /// <summary>
    /// The order is a priority: each round tries the names from the start and stops at the first
    /// that could be tapped, so a question is answered with Yes before anything else is tried.
    /// </summary>
    static readonly string[] WaysOut =
    [
        "Yes", "Exit clip", "Map", "Close word", "Close", "Home", "home", "HomeBtn", "Main menu", "main menu", "Exit", "Back",
        "BackToPowerUps", "BackFromPowerUps", "Back1", "BackTo2", "BackTo1", "Pause", "pause", WordPanelLayout.NextButton,
    ];

    public static bool InGame => Stage.SceneName is not (GameBot.Catalogue or SessionTeardown.MainMenuScene);

    /// <summary>Taps what looks like a way out, and now and then any button, until the catalogue shows.</summary>
    public static void FindCatalogue(this TestApp app, string child)
    {
        // Between rounds the app runs for up to half a second, less if the game is left sooner.
        // The time limit is not checked while a scene loads.
        for (var end = app.Seconds + LongestWayOut; InGame || Stage.IsLoading; app.Within(SecondsBetweenTaps, () => !InGame))
        {
            if (Stage.IsLoading)
            {
                app.Step();
                continue;
            }

            var buttons = Stage.FindAll<Button>().Where(button => button.CanBeTapped()).ToList();
            if (app.Seconds > end)
                Assert.Fail($"No way out of {Stage.SceneName}, by {string.Join(", ", buttons.Select(button => button.Name))}.");
            // Next gives 0 to 5, so five rounds in six try the known names and the sixth taps a
            // random button, which can free a scene where the known names lead nowhere.
            if (app.Chance.Next(TapsToEachGuess) > 0) _ = WaysOut.Any(app.TryTap);
            else if (buttons.Count > 0) app.Tap(buttons[app.Chance.Next(buttons.Count)].Middle());
        }

        if (Stage.SceneName == SessionTeardown.MainMenuScene) app.Login(child);
        app.UntilScene(GameBot.Catalogue);
    }

    public static void LogOut(this TestApp app)
    {
        app.Tap("Logout");
        app.UntilScene(SessionTeardown.MainMenuScene);
    }
}
