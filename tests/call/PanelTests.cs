/*
 * Checks the call panel: the settings it stores, its messages, its statistics and the way it lays
 * out the remote picture. Some tests go through a whole call with RingAndAccept, while ShowPicture
 * hands a frame straight to the panel. Stored settings are read back from Store, so Prefix and the
 * short names must match the panel's keys.
 */
using Zintavo.Drive;
using Zintavo.Platform.Calling;
using Zintavo.Platform.Device;
using Zintavo.Platform.Media;
using Zintavo.Session;
using Zintavo.TestSupport.Devices;

namespace Zintavo.Call.Tests;

public sealed class PanelTests : CallTest
{
    const string Prefix = "CallAppUI_CallApp_";

    [Fact]
    public void ALoginStoresTheSettingsAndLeavesTheDeviceAsItWas()
    {
        Start();

        string[] switches = ["audio", "video", "rejoin", "localvideo"];
        string[] texts = ["videodevice", "roomname", "idealwidth", "idealheight", "idealfps"];
        // The defaults, -1 here and a question mark below, stand for a missing key, so that a
        // stored 0 or empty text is told apart from nothing stored.
        Assert.Equal([1, 1, 0, 1], switches.Select(name => Store.GetInt(Prefix + name, -1)));
        Assert.Equal(["", "101", "480", "640", "30"], texts.Select(name => Store.GetString(Prefix + name, "?")));
        Assert.Equal(AudioMode.Normal, Services.Get<AudioRouting>().Mode);
        Assert.Equal(ScreenOrientation.LandscapeLeft, Services.Get<ScreenRotation>().Orientation);
        Assert.True(Ui.mApp.IsMute());
    }

    [Theory]
    [InlineData(101, true)]
    [InlineData(102, false)]
    public void MessagesAreKeptOnlyForTheSameChild(int nextChild, bool kept)
    {
        RingAndAccept();
        Ui.Append("Well done today", View.Author.Clinician);
        App.Tap("Hang up");

        // Sets the child and joins directly, without a new login. With 101 the id is unchanged and
        // the line stays; with 102 it must be gone.
        Ui.id = nextChild;
        Ui.JoinButtonPressed();
        App.Step();

        Assert.Equal(kept, Widgets.uMessageOutput.Node.Tree().OfType<Label>().Any(line => line.Text == "Well done today"));
    }

    [Fact]
    public void SettingsChangedInOneCallHoldForTheNext()
    {
        RingAndAccept();
        foreach (var name in (string[])["Messages", "Call settings", "Send audio", "More settings", "Local video"]) App.Tap(name);
        (Ui.Form.uIdealWidth.Text, Ui.Form.uIdealHeight.Text, Ui.Form.uIdealFps.Text) = ("320", "240", "fast");
        App.Tap("Close settings");
        App.Tap("Hang up");
        Assert.Equal((0, "320"), (Store.GetInt(Prefix + "audio", -1), Store.GetString(Prefix + "idealwidth")));

        RingAndAccept();

        // The text "fast" is no number, so the frame rate is still the 30 stored at login, while
        // the width takes the new 320.
        Assert.True(Ui.mApp.mMediaConfigInUse is { Audio: false, Video: true, IdealWidth: 320, IdealFrameRate: 30 });
        Assert.False(Ui.Local.HasVideo || Ui.Form.uAudioToggle.IsOn);
        Assert.Equal((0, ""), (App.Microphone.Users, Widgets.uMessageInputField.Text));
    }

    [Fact]
    public void ARefusedPermissionSwitchesItsDeviceOff()
    {
        var user = new FakePermissions();
        Start(devices: services => services.Set<IPermissions>(user));
        // Denied only after the login, so that the settings change below is what meets the
        // refusal.
        user.Denied.Add(Permission.Camera);

        Ui.OnVideoSettingsChanged();
        App.Wait(0.3);

        Assert.Equal((true, false), (Ui.Form.uAudioToggle.IsOn, Ui.Form.uVideoToggle.IsOn));
        Assert.Equal([Permission.Camera], user.Requested);
        Assert.Equal(1, App.Log.Count("camera permission: False"));
    }

    [Fact]
    public void ATapShowsTheStatisticsForAWhileAndADoubleTapFillsTheScreen()
    {
        ShowPicture(640, 480, rotation: 0);
        // With game time stopped, taps must still count and the statistics must still go away.
        Time.Scale = 0;

        App.Tap(Screen.Centre);
        App.UntilText("Local:no video Remote:640x480ABGR r:0 FPS:");
        // Outlasts the statistics, and keeps the first tap from pairing with the two that follow.
        App.Wait(8.1);
        Assert.False(Widgets.uVideoOverlay.IsShown || Ui.mFullscreen);

        App.Tap(Screen.Centre);
        App.Tap(Screen.Centre);
        Assert.True(Ui.mFullscreen && !Widgets.uInCallBase.IsShown);
        Assert.NotNull(Sight.Tappable("Hang up"));
        Assert.Equal(["start"], Raised);
    }

    /// <summary>
    /// The place is 600 high. A picture of 480 by 640 is scaled by 600 / 640 = 0.9375 to 450 by
    /// 600. One of 640 by 480 turned by 90 degrees stands just as tall, so it gets the same scale,
    /// but its size is given before the turn: 600 by 450.
    /// </summary>
    [Theory]
    [InlineData(640, 480, 0, 800, 600)]
    [InlineData(480, 640, 0, 450, 600)]
    [InlineData(640, 480, 90, 600, 450)]
    public void ThePictureFitsItsPlaceHoweverItLies(int width, int height, int rotation, float shownWidth, float shownHeight)
    {
        ShowPicture(width, height, rotation);

        Assert.InRange(Vector2.Distance(new(shownWidth, shownHeight), Widgets.uRemoteVideoImage.Size), 0, 0.01f);
    }

    [Fact]
    public void TheHiddenListKeepsOnlyTheNewestFiftyLines()
    {
        Start();
        for (var i = 0; i < 60; i++) Ui.Append($"line {i}");
        App.Step();

        var kept = Widgets.uMessageOutput.Node.FindAll<Label>().Select(label => label.Text);
        Assert.Equal(Enumerable.Range(10, 50).Select(i => $"line {i}"), kept);
    }

    [Fact]
    public void TheSettingsNameTheServersAndNoCredentialIsLogged()
    {
        var settings = new AppSettings
        {
            Signalling = "ws://127.0.0.1:9/callapp?key=secret",
            Stun = "stun:127.0.0.1:19302",
            Relay = "turn:127.0.0.1:3478",
            RelayUser = "clinic",
            RelayCredential = "secret",
        };
        Start(options => options with { Settings = settings }, listens: false);
        Ui.mApp.Addresses.uForceSecureSignaling = true;

        var network = Ui.mApp.Addresses.CreateNetworkConfig();

        Assert.StartsWith("wss://127.0.0.1:9/", network.SignalingUrl);
        Assert.Equal([new("turn:127.0.0.1:3478", "clinic", "secret"), new IceServer("stun:127.0.0.1:19302")], network.IceServers);
        // Shows that the configuration was logged at all, without which the next check would prove
        // nothing. The word it looks for is both the key in the signalling address and the relay's
        // credential.
        Assert.NotEqual(0, App.Log.Count("NetworkConfig"));
        Assert.Equal(0, App.Log.Count("secret"));
    }

    /// <summary>
    /// Shows a remote picture without a clinician. It starts the app itself, so a test that uses it
    /// must not call Start as well.
    /// </summary>
    void ShowPicture(int width, int height, int rotation)
    {
        Start();
        var frame = new VideoFrame { Rotation = rotation };
        frame.Resize(width, height);
        Ui.OpenPanel();
        Ui.UpdateRemoteTexture(frame, FramePixelFormat.ABGR);
        App.Wait(0.1);
    }
}
