/*
 * Runs the app inside a test: a host on a temporary data folder, a server with scripted replies
 * and a clock that moves only when told. Start builds the host, Frames moves the clock and the app
 * together, and Until, Settle and Run repeat frames until something has happened. App time is
 * therefore simulated, while requests and workers need real time, which Until grants them in small
 * waits. Stopping the host also fails the test if the app recorded a fault.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Zintavo.Speech.Hub;

namespace Zintavo.Session.Tests;

/// <summary>The session's objects in bare scenes, on a manual clock, against a scripted server.</summary>
public abstract class SessionRig : ILogHandler, IDisposable
{
    static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1.0 / Time.FramesPerSecond);
    /// <summary>
    /// Measured in real time, unlike the app's clock, so a condition that never comes true fails
    /// the test instead of hanging it.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>
    /// Log lines also come from workers, so the queue must take them from several threads.
    /// </summary>
    readonly ConcurrentQueue<string> log = new();
    Host? host;

    protected string Data { get; } = Directory.CreateTempSubdirectory("session-").FullName;
    protected ScriptedServer Server { get; } = new();
    protected ManualClock Clock { get; } = new();
    protected int Lookups { get; private set; }
    protected IEnumerable<string> Lines => log;
    protected Host App => host!;
    protected static SpeechSystem Hub => SpeechSystem.instance!;
    protected static ServerSwitcher Switcher => ServerSwitcher.instance!;

    void ILogHandler.Write(LogLevel level, string text) => log.Enqueue(text);

    /// <summary>
    /// The host stops first, as it may still use the server and the folder.
    /// </summary>
    public void Dispose()
    {
        Stop();
        Server.Dispose();
        Directory.Delete(Data, recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Starts the app, or starts it again on the same data folder, and runs until the lookup has answered.</summary>
    protected void Start(AppSettings? settings = null, Services? services = null, bool awaitLookup = true)
    {
        // Ends an earlier host first; the data folder stays, so a second Start sees the files of
        // the first.
        Stop();
        Lookups = 0;
        GameDao[] games = [new(1, "One", "אחת", "", "first"), new(2, "Two", "שתיים", "", "second")];
        host = new Host(new HostOptions
        {
            DataFolder = Data,
            Clock = Clock,
            Log = this,
            Services = (services ?? new Services()).Set(settings ?? new AppSettings { Server = Server.Address }),
            Scenes =
            [
                new("Mainmenu", () => MainMenuObjects.Build(games, () => Lookups++)),
                new("Spare", () => new Node()),
                new("GameScene", () => new Node()),
                new("Recorder", () => new Node()),
            ],
        });
        Frames(2);
        if (awaitLookup) Until(() => Lookups > 0);
    }

    protected UserObject LogIn(int id = 7, bool isLog = false, bool guest = false, string scene = "GameScene")
    {
        var session = UserObject.FindOrCreate();
        // Gives a newly made session one frame before the user is put into it.
        Frames(1);
        var user = new User { user_id = id, language_id = LanguageId.English, isLog = isLog, session_id = 55, token = "s3cret" };
        user.GenerateLoginTimestamp();
        user.GenerateSessionUID();
        (session.usr, session.isGuest) = (user, guest);
        // Loads the scene only if another one is showing; the session outlives the change and is
        // returned.
        if (scene != Stage.SceneName) Stage.Load(scene);
        Frames(1);
        return session;
    }

    protected void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            // The clock moves before the frame, so the frame already sees the new time.
            Clock.Advance(FrameTime);
            App.Frame(draw: false);
        }
    }

    protected void Seconds(double seconds) => Frames((int)Math.Round(seconds * Time.FramesPerSecond));

    protected void Until(Func<bool> condition)
    {
        // The condition is tested first, so nothing runs if it already holds.
        for (var waited = Stopwatch.StartNew(); !condition(); Frames(1))
        {
            Assert.True(waited.Elapsed < Patience, $"Still waiting after:\n{string.Join('\n', log.TakeLast(15))}");
            // Gives workers up to one frame's length of real time; without it the loop would race
            // through app time while a request is still under way.
            Background.Settle(FrameTime);
        }
    }

    /// <summary>Runs until no request or other background work is left.</summary>
    protected void Settle()
    {
        Until(() => Background.Settle(TimeSpan.Zero));
        // Work that has just ended still has to reach the objects, which happens in frames.
        Frames(2);
    }

    protected void Run(IEnumerable<Wait> steps)
    {
        // The steps run as a routine on the Switcher, so Start must come before Run.
        var routine = Switcher.StartRoutine(steps);
        Until(() => !routine.IsRunning);
    }

    /// <summary>Writes a file under the data folder and gives its path.</summary>
    protected string Put(string relativePath, string text = "x")
    {
        var path = $"{Data}/{relativePath}";
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }

    void Stop()
    {
        if (host is null) return;
        host.Dispose();
        // Waits for workers that outlive the host, so that none writes into the next start or a
        // deleted folder.
        Background.Settle(Patience);
        host = null;
        Assert.Null(Faults.First);
    }
}
