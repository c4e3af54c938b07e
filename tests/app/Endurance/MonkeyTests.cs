using Xunit.Abstractions;
using Zintavo.Call;
using Zintavo.Drive;
using Zintavo.Drive.Bots;
using Zintavo.TestSupport;

namespace Zintavo.App.Tests.Endurance;

/// <summary>Half an hour of random input in each game, shared among the children.</summary>
[Trait("Category", "Long")]
public class MonkeyTests(ITestOutputHelper output)
{
    const double SecondsForEachChild = 6 * 60, LongestVisit = 90, SecondsBetweenCalls = 120, LongestCall = 4;
    const int VisitsToEachWord = 4;

    public static TheoryData<int, string> Cases
    {
        get
        {
            var cases = new TheoryData<int, string>();
            foreach (var game in Family.Games)
                foreach (var child in Family.Children) cases.Add(game, child);
            return cases;
        }
    }

    [Theory, MemberData(nameof(Cases))]
    public void Nothing_crashes_or_sticks(int game, string child)
    {
        var turn = game + Array.IndexOf(Family.Children, child);
        // Filming is slow, so in each game only one child has a camera.
        var camera = turn % Family.Children.Length == 0 ? TestFaces.Portrait : Platform.Devices.None;
        using var app = new TestApp(options => options with { Camera = camera }, seed: game * 100 + turn);
        app.Microphone.Sound = TestVoices.English("rabbit");
        app.Login(child);
        var (fumbled, visits, calls) = (0.0, 0, 0);
        while (fumbled < SecondsForEachChild)
        {
            var bot = GameBot.For(app, game);
            bot.Enter();
            // Left alone, the monkey seldom gets as far as a word, or to what comes after it.
            if (visits % VisitsToEachWord == 0) bot.ReachWord();
            if (visits++ % (2 * VisitsToEachWord) == VisitsToEachWord) bot.FinishWords();
            foreach (var key in Enum.GetValues<Key>()) app.Hold(key, false);

            var began = app.Seconds;
            if (fumbled >= calls * SecondsBetweenCalls && TakeCall(app)) calls++;
            app.Fumble(LongestVisit * app.Chance.NextDouble(), until: () => !Family.InGame);
            fumbled += app.Seconds - began;
            app.Host.Frame(draw: true);
            app.FindCatalogue(child);
        }

        output.WriteLine($"Game {game}, {child}: {fumbled:0} s of fumbling in {visits} visits, {calls} calls, " +
                         $"{app.Log.Count("StopRecording after")} recordings");
    }

    // The monkey carries on while it rings, and while the clinician is on the screen.
    static bool TakeCall(TestApp app)
    {
        app.Fumble(LongestCall * app.Chance.NextDouble(), until: () => !Family.InGame);
        if (!Family.InGame) return false;
        app.Call();
        if (app.Chance.Next(4) > 0)
        {
            app.Tap("Accept");
            app.InRealTime(() => CallAppUi.instance!.isCallStarted, "the call to start");
        }

        app.Fumble(LongestCall * app.Chance.NextDouble(), until: () => !Family.InGame);
        app.HangUp();
        return true;
    }
}
