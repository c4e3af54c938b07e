/*
 * Checks the signalling server and how the app's chat connection lives with it. RawClient plays
 * the caller, a rival listener or a client that talks nonsense, while the app keeps its own chat
 * on the same server. Until waits in real time for what the network does, and App.Wait gets past
 * the app's own pauses.
 */
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using Zintavo.Drive;

namespace Zintavo.Call.Tests;

public sealed class SignallingTests : CallTest
{
    static readonly string[] Nonsense =
    [
        "", "not json", "[]", "null", "{}", """{"type":7}""", """{"type":"dance"}""", """{"type":"listen"}""",
        $$"""{"type":"listen","address":"{{new string('a', 257)}}"}""",
        $$$"""{"type":"relay","data":{"offer":"{{{new string('a', 70_000)}}}"}}""",
        """{"type":"relay","data":"text"}""",
    ];

    [Fact]
    public void TheServerPairsOneCallerWithEachListenerAndIgnoresNonsense()
    {
        Start();
        using RawClient listener = new(Signalling), caller = new(Signalling), other = new(Signalling);
        Assert.Equal("dial-failed", caller.Ask("dial", "a"));
        // A client may listen again on the address it already holds; another client is refused.
        Assert.Equal(["listening", "listening"], [listener.Ask("listen", "a"), listener.Ask("listen", "a")]);
        Assert.Equal("listen-failed", other.Ask("listen", "a"));
        Assert.Equal(["paired", "paired"], [caller.Ask("dial", "a"), listener.NextType()]);
        Assert.Equal("dial-failed", other.Ask("dial", "a"));

        foreach (var text in Nonsense) caller.Send(text);
        caller.Send("""{"type":"goodbye"}""", WebSocketMessageType.Binary);
        caller.Send("""{"type":"relay","data":{"line":3}}""");
        Assert.Equal(3, (int)listener.Receive()["data"]!["line"]!);

        // A listener that leaves has its partner told goodbye, and its address is free for another
        // client.
        listener.Dispose();
        Assert.Equal("goodbye", caller.NextType());
        Assert.Equal("listening", other.Ask("listen", "a"));
    }

    [Fact]
    public void ACallerWhoTalksNonsenseRingsNothingAndTheNextOneGetsThrough()
    {
        string[] relayed =
        [
            """{"offer":""}""", """{"offer":"hello"}""", """{"offer":5}""", """{"answer":"v=0\r\nm=application 9 x\r\n"}""",
            """{"candidate":"candidate:","line":-4}""", """{"offer":"v=0\r\nm=application 9 x\r\n"}""",
            """{"candidate":"candidate:1 1 UDP 1 127.0.0.1 9 typ host","line":99}""",
        ];
        Start();
        using (var caller = new RawClient(Signalling))
        {
            Assert.Equal("paired", caller.Ask("dial", $"{Child}"));
            foreach (var data in relayed) caller.Send($$"""{"type":"relay","data":{{data}}}""");
        }

        UntilLog("Call_ChatEvent Connection failed error");
        // The chat connection failed before any video call began, so neither event may have been
        // raised.
        Assert.Empty(Raised);
        RingAndAccept();
    }

    [Fact]
    public void WithTheServerDownTheChatIsSetUpAgainAfterAGrowingPause()
    {
        using var closedPort = new Socket(SocketType.Stream, ProtocolType.Tcp);
        // Bound but never listening: connections are refused, and no other program can take the
        // port while the test runs.
        closedPort.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        var address = $"ws://127.0.0.1:{((IPEndPoint)closedPort.LocalEndPoint!).Port}/callapp";
        Start(options => options with { Settings = new() { Signalling = address } }, listens: false);

        // The pauses have been growing since the login; another child's login starts them afresh.
        Ui.JoinButtonPressed();
        var pauses = new List<double>();
        while (pauses.Count < 7)
        {
            Until(() => Ui.mApp.mCallChat is null, "the failure");
            var failedAt = App.Seconds;
            App.Until(() => Ui.mApp.mCallChat is not null, "the next set-up");
            pauses.Add(Math.Round(App.Seconds - failedAt));
        }

        // The pause doubles from 1 second up to 16; the next would be 32, but 30 is the limit.
        Assert.Equal([1, 2, 4, 8, 16, 30, 30], pauses);
        Assert.Equal("GameScene", Stage.SceneName);
    }

    [Fact]
    public void AChildWhoWasLoggedOutForInactivityCannotBeRung()
    {
        Start();
        // Kept before the logout, since mCallChat may no longer hold this call when the test waits
        // for it to close.
        var closed = Ui.mApp.mCallChat!.Closed;
        using var caller = new RawClient(Signalling);

        App.UntilLog("Logging out due to inactivity");
        Until(() => closed.IsCompleted, "the chat call to close");
        // Twice the longest pause of 30 seconds, so a chat that was still being set up again would
        // be listening by now.
        App.Wait(60);

        Assert.Equal("dial-failed", caller.Ask("dial", $"{Child}"));
        App.Login("Daniel");
        RingAndAccept();
    }

    [Fact]
    public void AnAddressThatIsTakenIsDialledInstead()
    {
        Start();
        using var taken = new RawClient(Signalling);
        // With the address held here, the app's chat cannot listen on it and dials it after a
        // pause, which the wait of 5.1 seconds below outlasts.
        taken.Ask("listen", "55");
        (Ui.id, Ui.RoomName) = (55, "55");
        Ui.SetupCallAppChat();

        UntilLog("TryRejoinChat, we still have: 10");
        App.Wait(5.1);

        Assert.Equal("paired", taken.NextType());
        Assert.NotNull(taken.Receive()["data"]!["offer"]);
        // The dial has used up one of the ten tries.
        Assert.Equal(9, Ui.mApp.rejoinChatTries);
    }

    [Fact]
    public void ADialMeantForACallThatIsGoneLeavesTheNextCallListening()
    {
        Start();
        using (var taken = new RawClient(Signalling))
        {
            taken.Ask("listen", "55");
            (Ui.id, Ui.RoomName) = (55, "55");
            Ui.SetupCallAppChat();
            UntilLog("TryRejoinChat, we still have: 10");
        }
        // The address is free again, and the next chat listens on it before the first one's pause is over.
        Talk(0.2);
        // Set up while the first chat's dial is still pending, so the app now has a listening chat
        // and an old dial for the same address.
        Ui.SetupCallAppChat();
        UntilLog("Waiting for incoming call address: 55");
        // The first chat's pause runs out here. If its dial still went out, it would pair with the
        // new chat, and the caller below would be refused. The real half second after it gives
        // such a dial time to reach the server.
        App.Wait(5.1);
        Talk(0.5);

        using var caller = new RawClient(Signalling);
        Assert.Equal("paired", caller.Ask("dial", "55"));
        // Still ten, so the first chat's dial was dropped without using up a try.
        Assert.Equal(10, Ui.mApp.rejoinChatTries);
    }
}
