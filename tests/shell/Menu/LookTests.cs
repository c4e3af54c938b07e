/*
 * Measures distances on the screen that a change of layout could spoil: the sparkles above the
 * greeting, and the recorder's buttons from one another. All are compared in screen coordinates,
 * since the nodes have different parents.
 */
using Zintavo.Drive;
using Zintavo.Shell.Menu;
using Zintavo.TestSupport;

namespace Zintavo.Shell.Tests.Menu;

public class LookTests
{
    [Fact]
    public void The_welcomes_sparkles_keep_off_the_greeting()
    {
        using var clinic = new Clinic();
        clinic.App.Tap("Ada L");
        clinic.App.UntilText("Hi, Ada!");
        var welcome = ManagerUI.instanse!.View.welcomePage;
        var greeting = welcome.FindAll<Label>().Single(label => label.Text.StartsWith("Hi, Ada!"));
        var top = greeting.ToScreen(greeting.TextBounds.Min).Y;
        var sparkles = welcome.FindAll<Particles>().Single();
        var lowest = float.NegativeInfinity;
        for (var frame = 0; frame < 45 && !sparkles.IsDestroyed; frame++)
        {
            // Screen Y grows downwards, so the largest value is the lowest point reached.
            lowest = MathF.Max(lowest, sparkles.ToScreen(new Vector2(0, sparkles.Lowest)).Y);
            clinic.App.Step();
        }
        Assert.True(lowest < top, $"a sparkle came down to {lowest}, and the greeting begins at {top}");
    }

    [Fact]
    public void The_sample_recorders_way_to_the_games_is_far_from_the_buttons_of_the_samples()
    {
        using var app = new TestApp();
        app.Tap("Sam");
        app.UntilScene("Recorder");
        var games = Sight.Called("Games").Single().Middle();
        Assert.True(Vector2.Distance(games, Sight.Called("Play").Single().Middle()) > 400);
        app.Tap("Play");
        app.UntilText("Word 1 of");
        foreach (var button in new[] { "Hear again", "Say again" })
            Assert.True(Vector2.Distance(games, Sight.Called(button).Single().Middle()) > 400, button);
        // The way to the games must stand beside Logout, away from the buttons a child taps again
        // and again.
        Assert.True(Vector2.Distance(games, Sight.Called("Logout").Single().Middle()) < 150);
    }
}
