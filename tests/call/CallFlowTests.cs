/*
 * Takes calls between the app and a simulated clinician through accepting, rejecting, leaving, a
 * second ring, sound, missing devices and many repeats. RingAndAccept brings a call up, and the
 * tests then compare the events in Raised, the messages in Clinician.Heard and the users of the
 * camera and microphone. Media and closing run beside the test, so Until polls for their results,
 * while plain asserts check what must already be true. Tests that need other devices call Start
 * with them before the first ring.
 */
using Xunit.Abstractions;
using Zintavo.Drive;
using Zintavo.Peer;
using Zintavo.Platform.Capture;
using Zintavo.Platform.Media;
using Zintavo.TestSupport;

namespace Zintavo.Call.Tests;

public sealed class CallFlowTests(ITestOutputHelper output) : CallTest
{
    [Fact]
    public void AnAcceptedCallCarriesPicturesAndTextBothWaysUntilTheClinicianHangsUp()
    {
        RingAndAccept();
        Until(() => Clinician.FramesSeen > 5 && Ui.Local.HasVideo, "the child's pictures");
        Assert.Equal((640, 480), (Ui.Remote.Width, Ui.Remote.Height));
        Assert.False(Widgets.uCallNotification.IsShown);

        // None of these may be shown: an empty text, one of 70,000 characters, an unknown event
        // and an object without an event.
        string[] ignored = ["", new('x', 70_000), """{"iEvent":"dance"}""", "{}"];
        foreach (var text in ignored) Clinician.Say(text);
        // This text is sent last, so once it is shown the ignored ones have had their chance to
        // appear. Its tags must come out as plain characters.
        Clinician.Say("<b>Well</b> done");
        App.UntilText("<b>Well</b> done");
        Assert.False(Sight.ShowsText("dance") || Sight.ShowsText("xxx"));
        App.Tap("Message");
        App.Type("תודה");
        App.Press(Key.Return);
        Until(() => Clinician.Heard.Contains("video: תודה"), "the child's message");

        App.HangUp();
        Assert.Equal(["start", "end"], Raised);
        Assert.False(Ui.isCallStarted || Widgets.uMainPanel.IsShown);
        // The whole list is compared, so any further message to the clinician would fail the test.
        Assert.Equal(["""chat: {"iEvent":"callAccept","userId":101}""", "video: תודה"], Clinician.Heard);
    }

    [Fact]
    public void RejectingKeepsTheChatOpenAndACallerWhoGivesUpStopsTheRinging()
    {
        App.Call();
        Assert.True(Widgets.uCallNotification.Get<AudioSource>()!.IsPlaying);
        App.Tap("Reject");
        Until(() => Clinician.Heard.Contains($"chat: {Rejection}"), "the rejection");
        // A rejected call never started, so it raises "end" without a "start".
        Assert.Equal(["end"], Raised);

        App.Call();
        Assert.Equal(1, App.Log.Count("Call_ChatEvent: CallAccepted"));
        App.HangUp();
        Assert.Equal(["end", "end"], Raised);
        Assert.Equal(0, Camera.Users);
        RingAndAccept();
    }

    /// <summary>
    /// "background" is a case of its own and anything else is the label of a button. The second
    /// value is the connection on which the rejection must arrive.
    /// </summary>
    [Theory]
    [InlineData("Hang up", "video")]
    [InlineData("background", "chat")]
    public void LeavingACallStopsTheCameraAndMicrophoneAndTellsTheClinicianFirst(string how, string connection)
    {
        RingAndAccept();
        Until(() => Clinician.FramesSeen > 0, "the child's pictures");

        if (how == "background") App.SetBackground(true);
        else App.Tap(how);

        // The app must let go of the call at once, but the devices may take a little longer, so
        // they are polled.
        Assert.Null(Ui.mApp.mCall);
        Until(() => Camera.Users + App.Microphone.Users == 0, "the devices to be free");
        Until(() => Clinician.Phase == CallPhase.Idle && Clinician.Heard.Contains($"{connection}: {Rejection}"), "the rejection");
        App.SetBackground(false);
        // A second "end" raised late, or by the return to the foreground, gets time to show up
        // before the list is compared.
        Talk(0.3);
        Assert.Equal(["start", "end"], Raised);
    }

    [Fact]
    public void AcceptingASecondRingEndsTheOlderCallFirst()
    {
        RingAndAccept();
        // The older call is kept here because the app's field will point to the second one.
        var older = Ui.mApp.mCall!;
        Clinician.Say(new EventEntity(EventEntity.CallStart, 7).ToJson());

        App.Tap("Accept");

        Assert.True(older.IsDisposed);
        Until(() => Ui.isCallStarted, "the second call");
        // A device that the older call still held would push these counts up.
        Assert.Equal((2, 1), (Camera.Users, App.Microphone.Users));
    }

    [Fact]
    public void ACallThatHangsAsItClosesKeepsNoLaterCallFromComingThrough()
    {
        // The camera is made on the test's own thread, which becomes the one thread whose releases
        // never hang.
        var camera = new HangingCamera(new FileCamera(TimeProvider.System, TestFaces.Portrait));
        Start(devices: services => services.Set<ICamera>(camera));
        try
        {
            RingAndAccept();
            // The video call's media thread hangs as it lets go of the camera; the chat ends after that.
            camera.Hangs = true;
            Clinician.HangUp();
            // Waiting for the hang itself makes sure that the next ring comes while a release is
            // stuck.
            Until(() => camera.Hanging > 0 && Ui.mApp.mCall is null, "the camera to hang");
            Clinician.HangUp();

            RingAndAccept();
        }
        finally
        {
            // The stuck thread is freed even if an assert fails; otherwise it would wait for ever.
            camera.LetGo.Set();
        }
    }

    [Fact]
    public void VoicesPassBothWaysAndMuteAndVolumeSilenceThem()
    {
        var childHears = new Ear();
        Start(devices: services => services.Set<ISpeaker>(childHears));
        App.Microphone.Sound = Babble(seed: 1);
        App.NewClinician(new FileMicrophone(TimeProvider.System) { Sound = Babble(seed: 2) });
        RingAndAccept();
        Until(() => childHears.Loudest > 0.1f && Clinician.Ear.Loudest > 0.1f, "both voices");

        App.Tap("Mute");
        App.Tap(Widgets.uVolumeSlider.ToScreen(new Vector2(-100, 0)));
        // Sound already on its way across the call may still arrive for a moment.
        Talk(1);
        // Heard is a running total of time, so both sides must take in one more second after the
        // peaks are reset. Without that wait, a peak of 0 could just mean that no sound had
        // arrived yet.
        var (clinicianBefore, childBefore) = (Clinician.Ear.Heard, childHears.Heard);
        childHears.Loudest = Clinician.Ear.Loudest = 0;
        Until(() => Clinician.Ear.Heard - clinicianBefore > TimeSpan.FromSeconds(1) &&
            childHears.Heard - childBefore > TimeSpan.FromSeconds(1), "a second of silence on both sides");

        Assert.InRange(Clinician.Ear.Loudest, 0, 0.005f);
        Assert.Equal(0, childHears.Loudest);
    }

    [Fact]
    public void TheClinicianDoesNotHearTheirOwnVoiceComeBack()
    {
        // One object is both speaker and microphone, so what the app plays can come back into the
        // call as an echo.
        var room = new EchoingRoom();
        Start(devices: services => services.Set<ISpeaker>(room).Set<IMicrophone>(room));
        App.NewClinician(new FileMicrophone(TimeProvider.System) { Sound = Babble(seed: 2) });
        RingAndAccept();
        Talk(1);

        // The canceller needs a moment to learn the room.
        var decibels = 0.0;
        // Each try measures afresh over 1.5 seconds, and the loop stops at the first that reaches
        // 20 decibels.
        for (var tries = 0; tries < 5 && decibels < 20; tries++)
        {
            room.Energy = Clinician.Ear.Energy = 0;
            Talk(1.5);
            // An echo with a hundredth of the energy is 20 decibels quieter. With no energy at all
            // the result would be infinite, which the upper limit of 120 turns down.
            decibels = 10 * Math.Log10(room.Energy / Clinician.Ear.Energy);
        }

        output.WriteLine($"The echo is {decibels:0} dB quieter");
        Assert.InRange(decibels, 20, 120);
    }

    [Fact]
    public void AChildWithoutCameraOrMicrophoneStillSeesTheClinician()
    {
        Start(options => options with { Camera = "none", Microphone = "none" });

        RingAndAccept();

        Assert.True(App.Log.Count("no device found or no device information available") > 0);
        Assert.False(Ui.Local.HasVideo);
    }

    [Fact]
    public void TwentyCallsLeaveNothingBehind()
    {
        // The first calls load code and fill caches, so growth is counted from the fourth call and
        // covers the sixteen after it.
        const int WarmUpCalls = 4;
        // The shift by 20 makes this 50 MiB, or 52,428,800 bytes.
        const long Allowance = 50 << 20;
        (long Memory, int Handles) after = default;
        for (var call = 1; call <= 20; call++)
        {
            RingAndAccept();
            // The task is fetched before the hang-up, after which the app may no longer hold the
            // call.
            var closed = Ui.mApp.mCall!.Closed;
            App.HangUp();
            Until(() => closed.IsCompleted, "the call to close");
            if (call == WarmUpCalls) after = Use();
        }

        var end = Use();
        output.WriteLine($"Memory and open files after {WarmUpCalls} calls: {after}; after 20: {end}");
        // Only growth is limited; a process that shrank passes.
        Assert.InRange(end.Memory - after.Memory, long.MinValue, Allowance);
        Assert.InRange(end.Handles - after.Handles, int.MinValue, 30);
        Assert.Equal(0, Camera.Users + App.Microphone.Users);

        static (long Memory, int Handles) Use()
        {
            // A full blocking collection keeps mere garbage out of the figure. The open files are
            // counted in /proc, which ties this test to Linux.
            GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            return (Environment.WorkingSet, Directory.GetFileSystemEntries("/proc/self/fd").Length);
        }
    }

    /// <summary>
    /// A camera whose release hangs, once <see cref="Hangs"/> is set, until it is let go; but not on the thread that made
    /// it, where the app's frames are made.
    /// </summary>
    sealed class HangingCamera(ICamera camera) : ICamera
    {
        /// <summary>
        /// The initialiser runs in the constructor, so this is the thread that made the camera.
        /// </summary>
        readonly int frameThread = Environment.CurrentManagedThreadId;
        /// <summary>
        /// Written by the threads that release leases and read by the test's thread, hence
        /// Interlocked and Volatile.
        /// </summary>
        int hanging;

        public bool Hangs { get; set; }

        /// <summary>
        /// Once set it stays set, so later releases pass without waiting.
        /// </summary>
        public ManualResetEventSlim LetGo { get; } = new();

        /// <summary>How many releases are hanging now.</summary>
        public int Hanging => Volatile.Read(ref hanging);

        public IReadOnlyList<string> Devices => camera.Devices;

        public ICameraLease Open(string? device = null) => new Lease(this, camera.Open(device));

        sealed class Lease(HangingCamera owner, ICameraLease lease) : ICameraLease
        {
            public CameraState State => lease.State;

            public VideoFrame Frame => lease.Frame;

            public bool Update() => lease.Update();

            public void Dispose()
            {
                // The flag is read at release, so leases opened before it was set hang as well.
                if (owner.Hangs && Environment.CurrentManagedThreadId != owner.frameThread)
                {
                    Interlocked.Increment(ref owner.hanging);
                    owner.LetGo.Wait();
                    Interlocked.Decrement(ref owner.hanging);
                }
                // The real lease is let go only after the wait, so the camera stays in use as long
                // as the release hangs.
                lease.Dispose();
            }
        }
    }
}
