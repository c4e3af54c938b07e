/*
 * Feeds random taps, drags, key presses and spells in the background to the app for a set time.
 * Fumble alternates one act from DoSomething with a pause, until the time is up or the caller's
 * condition holds, and has quitting ignored meanwhile.
 */
namespace Zintavo.Drive;

/// <summary>A small child who presses everything.</summary>
public static class Monkey
{
    static readonly Key[] Keys = [Key.Left, Key.Right, Key.Up, Key.Down, Key.Space, Key.Return, Key.Escape, Key.A, Key.D, Key.W];

    /// <param name="until">Ends the fumbling early.</param>
    public static void Fumble(this Driver app, double seconds, Func<bool>? until = null)
    {
        until ??= () => false;
        var ignoredQuit = app.Host.IgnoresQuit;
        app.Host.IgnoresQuit = true;
        for (var end = app.Seconds + seconds; app.Seconds < end && !until();)
        {
            // The condition is looked at between acts and during the pause, not within an act, so
            // an act begun just before the end can run past it. The pause is cut to the time left:
            // with 3 seconds to go, 8 becomes 3.
            DoSomething(app, app.Chance);
            // Now and then long enough for a word to be recorded and judged undisturbed.
            app.Within(Math.Min(app.Chance.Next(25) == 0 ? 8 : app.Chance.NextDouble() * 0.4, end - app.Seconds), until);
        }
        app.Host.IgnoresQuit = ignoredQuit;
    }

    static void DoSomething(Driver app, Random chance)
    {
        // The bounds add up: 30 in 100 tap something tappable, 30 tap anywhere, 18 drag, 20 press
        // a key and 2 go to the background. A roll of 65 drags.
        switch (chance.Next(100))
        {
            case < 30:
                var targets = Stage.Root.Tree().Where(node => node.TakesTouches && node.CanBeTapped()).ToList();
                app.Tap(targets.Count > 0 ? targets[chance.Next(targets.Count)].Middle() : Anywhere());
                break;
            case < 60:
                app.Tap(Anywhere());
                break;
            case < 78:
                app.Drag(Anywhere(), Anywhere(), chance.NextDouble() * 0.6);
                break;
            case < 98:
                app.Press(Keys[chance.Next(Keys.Length)], chance.NextDouble() * 0.7);
                break;
            default:
                app.SetBackground(true);
                app.Wait(chance.NextDouble() * 2);
                app.SetBackground(false);
                break;
        }

        Vector2 Anywhere() => new Vector2(chance.NextSingle(), chance.NextSingle()) * Screen.Size;
    }
}
