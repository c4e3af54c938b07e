/*
 * Starts the app for the call tests, logs a child in and holds the steps that the tests share.
 * Start builds the TestApp, logs in, hooks the two call events and by default waits until the chat
 * listens for the child. App starts it on first use, so a test that wants other options or devices
 * calls Start before it touches App. Ui, Widgets and Signalling read the running app and need it
 * started first.
 */
using Zintavo.App;
using Zintavo.Call.View;
using Zintavo.Drive;
using Zintavo.Peer;
using Zintavo.Platform.Capture;
using Zintavo.Platform.Media;
using Zintavo.TestSupport;

namespace Zintavo.Call.Tests;

/// <summary>The app with a camera and a child logged in, and a record of the call's two events.</summary>
public abstract class CallTest : IDisposable
{
    protected const int Child = 101;
    protected const string Rejection = """{"iEvent":"callReject","userId":101}""";

    TestApp? app;

    protected TestApp App => app ?? Start();

    protected List<string> Raised { get; } = [];

    protected static CallAppUi Ui => CallAppUi.instance!;

    protected static CallWidgets Widgets => Ui.Widgets;

    protected static FileCamera Camera => (FileCamera)Services.Get<ICamera>();

    protected static string Signalling => Ui.mApp.Addresses.CreateNetworkConfig().SignalingUrl;

    protected Clinician Clinician => App.Clinician;

    public virtual void Dispose() => app?.Dispose();

    protected TestApp Start(Func<AppOptions, AppOptions>? adjust = null, Action<Services>? devices = null, bool listens = true)
    {
        // The adjustment runs after the portrait is set, so it can replace the camera too. The
        // field is filled before the waits below, which go through App and would otherwise start a
        // second app.
        app = new TestApp(options => (adjust ?? (same => same))(options with { Camera = TestFaces.Portrait }), devices: devices);
        app.Login("Maya");
        Ui.mApp.onCallStart += () => Raised.Add("start");
        Ui.mApp.onCallEnd += () => Raised.Add("end");
        if (listens) UntilLog($"Waiting for incoming call address: {Child}");
        return app;
    }

    protected void Until(Func<bool> condition, string what) => App.InRealTime(condition, what);

    protected void UntilLog(string text) => Until(() => App.Log.MatchNext(text), text);

    /// <summary>Lets real seconds pass.</summary>
    protected void Talk(double seconds)
    {
        var end = App.Seconds + seconds;
        Until(() => App.Seconds >= end, "time to pass");
    }

    protected void RingAndAccept()
    {
        App.Call();
        App.Tap("Accept");
        Until(() => Ui.isCallStarted, "the first picture");
    }

    /// <summary>Syllables on changing pitches: a steady tone would be taken for noise and filtered out.</summary>
    protected static AudioSamples Babble(int seed)
    {
        const int Rate = 48000, Syllable = Rate / 4;
        var chance = new Random(seed);
        var samples = new float[30 * Rate];
        for (var start = 0; start < samples.Length; start += Syllable)
        {
            var pitch = chance.Next(140, 320);
            for (var i = 0; i < Syllable; i++)
            {
                var voice = Enumerable.Range(1, 4).Sum(overtone => Math.Sin(Math.Tau * overtone * pitch * i / Rate) / overtone);
                // The envelope is 0 at a syllable's start and 1 at its middle, i = 6000, so the
                // pitch changes in silence. The overtones add up to less than 1 + 1/2 + 1/3 + 1/4
                // = 2.09, and a quarter of that stays below 1.
                samples[start + i] = (float)(0.25 * voice * Math.Pow(Math.Sin(Math.PI * i / Syllable), 4));
            }
        }
        return new(samples, Rate, 1);
    }
}
