/*
 * Runs a call between the app and a page in a real Chromium, from ringing through pictures, sound
 * and chat to a hang-up, a second call and a dead peer. The page is driven by scripts through
 * browser.Run, the app by taps, and Until waits for each side to catch up. The steps build on each
 * other, so their order matters.
 */
using System.Diagnostics;
using Xunit.Abstractions;
using Zintavo.Drive;
using Zintavo.Peer;
using Zintavo.Platform.Capture;

namespace Zintavo.Call.Tests;

public sealed class BrowserTests(ITestOutputHelper output) : CallTest
{
    [Fact]
    public void ChromiumCallsTalksHangsUpCallsAgainAndDies()
    {
        // This speaker takes the place of the app's own, so that the test can measure what the
        // child would hear.
        var childHears = new Ear();
        using var browser = new Chromium();
        Start(devices: services => services.Set<ISpeaker>(childHears));
        browser.Open(App, $"?signalling={Signalling}&child={Child}");

        RingFromPageAndAccept();
        Until(() => browser.Run("$('remote').videoWidth + 'x' + $('remote').videoHeight") == "640x480", "the child's picture");
        Until(() => (Ui.Remote.Width, Ui.Remote.Height) == (640, 480), "the browser's picture");
        Until(() => childHears.Loudest > 0.02f, "the browser's beep");
        Until(() => Received("audio", "packetsReceived") > 0, "the child's sound");
        MeasureRates();

        browser.Run("$('message').value = 'שלום Maya'; $('chat').requestSubmit()");
        App.UntilText("שלום Maya");
        App.Tap("Message");
        App.Type("Hi!");
        App.Tap("Send");
        Until(() => browser.Run("$('log').textContent").Contains("Child: Hi!"), "the child's message");

        browser.Run("$('hangUp').click()");
        Until(() => !Ui.isCallStarted, "the hang-up");
        Assert.Equal(["start", "end"], Raised);

        RingFromPageAndAccept();
        // A frozen page sends no goodbye, so the app has to notice by itself that the peer is
        // gone.
        browser.Freeze();
        var watch = Stopwatch.StartNew();
        Until(() => Ui.mApp.mCall is null, "the death to be noticed");
        output.WriteLine($"Dead peer noticed after {watch.Elapsed.TotalSeconds:0.0} s");
        Assert.Equal("end", Raised[^1]);
        Assert.False(Widgets.uMainPanel.IsShown);

        void RingFromPageAndAccept()
        {
            browser.Run("$('dial').requestSubmit()");
            Until(() => Widgets.uNotificationButtons.IsShown, "the ring");
            App.Tap("Accept");
            var sinceAccept = Stopwatch.StartNew();
            Until(() => Ui.isCallStarted, "the first picture");
            output.WriteLine($"First picture after {sinceAccept.ElapsedMilliseconds} ms, {Ui.Remote.Width}x{Ui.Remote.Height}");
        }

        void MeasureRates()
        {
            // The browser's figure is a running total, so the rate comes from a difference: 90
            // more frames in 3 seconds give 30 a second.
            var (before, clock) = (Received("video", "framesDecoded"), Stopwatch.StartNew());
            Talk(3);
            var sent = (Received("video", "framesDecoded") - before) / clock.Elapsed.TotalSeconds;
            output.WriteLine($"{Ui.Remote}; the browser decodes {sent:0.0} a second");
        }

        // The fallback to 0 covers the time before the stream or its figure exists, so a caller
        // can poll without a parse error.
        int Received(string kind, string figure) => int.Parse(browser.Run(
            "video.rtc.getStats().then(all => [...all.values()]" +
            $".find(s => s.type == 'inbound-rtp' && s.kind == '{kind}')?.{figure} ?? 0)"));
    }
}
