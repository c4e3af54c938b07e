/*
 * Plays games, takes a call and logs out, over and over, and measures the process after each
 * logout, when the app is back in the same state. At the end the samples of the middle third are
 * compared with those of the last third, and growth beyond a fixed allowance fails the test. Time
 * is the app's own, counted in app.Seconds, and a login that has begun is finished even when the
 * hours are up.
 */
using System.Diagnostics;
using System.Globalization;
using Xunit.Abstractions;
using Zintavo.Drive;
using Zintavo.Drive.Bots;
using Zintavo.TestSupport;

namespace Zintavo.App.Tests.Endurance;

[Trait("Category", "Long")]
public class LeakTests(ITestOutputHelper output)
{
    const double SecondsBetweenDrawings = 10;
    const int GamesInALogin = 5;
    const int MoreHeapMb = 12, MoreResidentMb = 50, MoreThreads = 2, MoreFiles = 8;

    /// <summary>Two hours, unless ZINTAVO_LEAK_HOURS says otherwise.</summary>
    static readonly double Hours =
        double.TryParse(Environment.GetEnvironmentVariable("ZINTAVO_LEAK_HOURS"), CultureInfo.InvariantCulture, out var hours)
            ? hours
            : 2;

    /// <param name="Threads">Those outside the thread pool, which starts and ends its own as the work comes and goes.</param>
    sealed record Usage(int Minute, long HeapMb, long ResidentMb, int Threads, int PoolThreads, int Files);

    [Fact]
    public void Two_hours_of_games_and_logins_leave_memory_threads_and_files_flat()
    {
        using var app = new TestApp(options => options with { Camera = TestFaces.Portrait });
        app.Microphone.Sound = TestVoices.English("rabbit");
        DrawNowAndThen(app);
        var samples = new List<Usage>();
        for (var login = 0; app.Seconds < Hours * 3600; login++)
        {
            app.Login(Family.Children[login % Family.Children.Length]);
            // With ten games, login 0 skips none and plays 1 to 5, login 1 skips five and plays 6
            // to 10, and login 2 starts over. As the five children take turns, each gets the other
            // half on the next turn.
            foreach (var game in Family.Games.Skip(login * GamesInALogin % Family.Games.Length).Take(GamesInALogin))
                GameBot.Play(app, game);
            app.Call();
            app.Tap("Accept");
            app.InRealTime(() => app.Clinician.FramesSeen > 0, "the call's picture");
            app.HangUp();
            app.LogOut();
            samples.Add(Measure(app));
            output.WriteLine(samples[^1].ToString());
        }

        // The first third fills the caches. After it a leak lifts even the lowest sample, which passing work does not.
        var third = samples.Count / 3;
        // Ten samples give a third of 3: the first three are dropped, the middle has four and the
        // last three. At least three samples are needed, since Min throws on an empty list.
        var (middle, last) = (samples[third..^third], samples[^third..]);
        // The lower bound is open, so a figure that shrinks passes.
        Assert.InRange(Growth(usage => usage.HeapMb), long.MinValue, MoreHeapMb);
        Assert.InRange(Growth(usage => usage.ResidentMb), long.MinValue, MoreResidentMb);
        Assert.InRange(Growth(usage => usage.Files), long.MinValue, MoreFiles);
        Assert.InRange(Growth(usage => usage.Threads), long.MinValue, MoreThreads);

        // Lowest against lowest: a middle of 210, 205 and 230 and a last of 212, 209 and 240 give
        // a growth of 4, whatever the peaks.
        long Growth(Func<Usage, long> figure) => last.Min(figure) - middle.Min(figure);
    }

    // Textures and the renderer's caches exist only once something is drawn.
    static void DrawNowAndThen(TestApp app)
    {
        // Starting from 0 makes the first step draw at once.
        var due = 0.0;
        app.Stepped += () =>
        {
            if (app.Seconds < due) return;
            due = app.Seconds + SecondsBetweenDrawings;
            app.Host.Frame(draw: true);
        };
    }

    static Usage Measure(TestApp app)
    {
        // Work still under way would count as growth, so it has to end before anything is
        // measured.
        app.Until(() => Background.Settle(TimeSpan.Zero), "the uploads to end");
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second collection takes the objects that the first one could only hand to their
        // finalizers.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        using var process = Process.GetCurrentProcess();
        var (threads, pool) = (process.Threads.Count, ThreadPool.ThreadCount);
        // Shifting by 20 turns bytes into whole mebibytes. The directory under /proc has one entry
        // for each open file descriptor, which ties the test to Linux.
        return new Usage((int)(app.Seconds / 60), GC.GetTotalMemory(false) >> 20, process.WorkingSet64 >> 20,
            threads - pool, pool, Directory.GetFileSystemEntries("/proc/self/fd").Length);
    }
}
