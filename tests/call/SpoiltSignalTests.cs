using System.Diagnostics;
using System.Text;
using Xunit.Abstractions;
using Zintavo.Drive;
using Zintavo.Session;
using Zintavo.TestSupport;

namespace Zintavo.Call.Tests;

/// <summary>
/// What the app hears from the clinician's side, cut and changed at the point of the call where it comes: nothing
/// escapes or sticks, and the next call gets through.
/// </summary>
public sealed class SpoiltSignalTests(ITestOutputHelper output) : CallTest
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(4);
    static readonly string CallStart = new EventEntity(EventEntity.CallStart, 0).ToJson();

    readonly SpoilingSignalling signalling = new(() => $"ws{Config.SERVER_PROD["http".Length..]}callapp");

    public override void Dispose()
    {
        base.Dispose();
        signalling.Dispose();
    }

    [Fact, Trait("Category", "Long")]
    public void EveryMessageFromTheClinicianSideMayComeCutOrChanged()
    {
        StartBehind();
        Delivery[] usual =
        [
            .. Round(),
            .. new[] { $"{Child}", $"call_{Child}" }
                .Select(address => new Delivery(address, "goodbye", """{"type":"goodbye"}"""u8.ToArray())),
            new($"{Child}", "listening", Encoding.UTF8.GetBytes($$"""{"type":"listening","address":"{{Child}}"}""")),
        ];
        Assert.Contains(usual, signal => signal.Kind == "relay offer");
        Assert.Contains(usual, signal => signal.Kind == "relay candidate");
        (Delivery Signal, Tampering Form)[] signals =
            [.. usual.SelectMany(signal => Mutations.Of(signal.Text), (signal, form) => (signal, form))];
        (string Text, Tampering Form)[] texts =
        [
            .. new[] { CallStart, "Well done" }.SelectMany(text => Mutations.Of(Encoding.UTF8.GetBytes(text)),
                (text, form) => (text, form)),
        ];

        var watch = Stopwatch.StartNew();
        Trials.Each(signals, each => Alone(() => Endure(each.Signal, each.Form)));
        Trials.Each(texts, each => Alone(() => EndureText(each.Text, each.Form)));
        output.WriteLine($"{usual.Length} messages in {signals.Length} forms, {texts.Length} texts: {watch.Elapsed}");
        foreach (var signal in usual)
            output.WriteLine($"{signal}: {Encoding.UTF8.GetString(signal.Text[..Math.Min(signal.Text.Length, 80)])}");
    }

    /// <summary>
    /// A case that fails still ends its call and takes back a spoilt message that never went out, so that the next case
    /// starts from an app that listens, and one failure does not hide the others.
    /// </summary>
    void Alone(Action trial)
    {
        try
        {
            trial();
        }
        catch
        {
            signalling.Disarm();
            Record.Exception(EndCall);
            throw;
        }
    }

    void StartBehind() => Start(options => options with { Settings = new() { Signalling = signalling.Address } });

    /// <summary>
    /// The spoilt form takes the place of the usual message. A goodbye, which a usual call gets only from a clinician's
    /// side that leaves before the connection stands, comes in addition, while the chat rings or the video call runs.
    /// </summary>
    void Endure(Delivery signal, Tampering form)
    {
        if (signal.Kind == "goodbye")
        {
            Round(spoilt: true, meanwhile: address =>
            {
                if (address == signal.Address) signalling.Say(address, form.Body!(signal.Text));
            });
        }
        else
        {
            signalling.Spoil(signal.Address, signal.Kind, form.Body!);
            Round(spoilt: true);
        }
        // The chat's listening comes only after the chat connection has ended.
        Round();
        Assert.True(signalling.Spent, $"No {signal} came.");
    }

    /// <summary>A text over the data channel: a control message on the chat connection, chat in the call.</summary>
    void EndureText(string usual, Tampering form)
    {
        var text = Encoding.UTF8.GetString(form.Body!(Encoding.UTF8.GetBytes(usual)));
        if (usual == CallStart)
        {
            App.Call();
            App.Tap("Reject");
            Clinician.Say(text);
        }
        else
        {
            RingAndAccept();
            Clinician.Say(text);
        }
        Talk(0.5);
        HangUpAll();
        Round();
    }

    /// <summary>
    /// A call from the chat's dialling to the end of the chat connection. A spoilt one goes as far as it can; gives the
    /// messages that the app received.
    /// </summary>
    /// <param name="meanwhile">Told the address of each connection that stands: the chat's, then the video's.</param>
    Delivery[] Round(bool spoilt = false, Action<string>? meanwhile = null)
    {
        signalling.Delivered.Clear();
        if (spoilt)
        {
            Clinician.Ring(Child);
            if (Within(() => Widgets.uNotificationButtons.IsShown))
            {
                meanwhile?.Invoke($"{Child}");
                if (meanwhile is not null) Talk(0.3);
                // A goodbye may have ended the ringing.
                if (Widgets.uNotificationButtons.IsShown)
                {
                    App.Tap("Accept");
                    if (Within(() => Ui.isCallStarted)) meanwhile?.Invoke($"call_{Child}");
                }
            }
        }
        else
        {
            RingAndAccept();
        }
        HangUpAll();
        return [.. signalling.Delivered.DistinctBy(signal => (signal.Address, signal.Kind))];
    }

    void HangUpAll()
    {
        EndCall();
        Until(() => Camera.Users + App.Microphone.Users == 0, "the devices to be free");
        Assert.Null(Faults.First);
        Assert.Equal("GameScene", Stage.SceneName);
        Assert.NotEqual("start", Raised.LastOrDefault());
    }

    void EndCall()
    {
        // The first ends the video connection, the second the chat.
        Clinician.HangUp();
        Clinician.HangUp();
        Until(() => Ui.mApp.mCall is null && !Widgets.uCallNotification.Active && !Widgets.uMainPanel.IsShown,
            "the call to end");
    }

    /// <summary>Until the condition holds, or for as long as a good call would need.</summary>
    bool Within(Func<bool> condition)
    {
        var watch = Stopwatch.StartNew();
        Until(() => condition() || watch.Elapsed > Patience, "the call");
        return condition();
    }
}
