/*
 * Builds the node tree of the call and wires it to its logic. The notification, messages and setup
 * layouts come first, then the in-call and full-screen views; their nodes are collected in a
 * CallWidgets, from which the CallAppUi is made. The returned node holds that panel and its
 * CallApp, so the two find each other on one object. The main view and the notification are
 * siblings there, which lets a call ring while the main view is hidden.
 */
using Zintavo.Call.View;

namespace Zintavo.Call.Scenes;

/// <summary>Lays out the call's persistent object: the notification and the in-call panel, both hidden at first.</summary>
static class CallScreen
{
    /// <summary>Over every scene and over an instruction clip.</summary>
    const int Layer = 10_000;

    /// <summary>
    /// The 4:3 picture area, from which the card around it and the full-screen scale are derived.
    /// </summary>
    const float VideoWidth = 800;
    const float VideoHeight = 600;
    const float VideoY = 334;
    const float ControlsY = 728;
    const float DrawerShift = -206;

    public static Node Build(ICallSite site)
    {
        // The layouts need callbacks into the panel, and the panel needs their widgets. The
        // lambdas capture this variable, not its present value, so they work once it is assigned
        // below; none may run during the build.
        CallAppUi ui = null!;
        var notification = new NotificationLayout(site, () => ui.CallAccepted(), () => ui.CallReject());
        var messages = new MessagesLayout(site, () => ui.ToggleSetup());
        var form = SetupLayout.Build(site, () => ui);

        var videoPanel = VideoPanel(out var remote, out var preview, out var local, out var overlay, out var overlayInfo);
        // 32 more than the picture each way leaves a rim of 16 on every side.
        var videoBase = Kit.Card(VideoWidth + 32, VideoHeight + 32, 28).At(Screen.Centre.X, VideoY).With(videoPanel);
        var drawer = new MessageDrawer(messages.Root.At(1066, VideoY), videoBase, DrawerShift);

        var inCall = new Node("In call")
        {
            drawer,
            new Meadow(),
            videoBase,
            messages.Root,
            Kit.Round("Full screen", "full-screen", Palette.Navigate, () => ui.Fullscreen()).At(268, ControlsY),
            Kit.Round("Messages", "chat", Palette.Navigate, () => drawer.IsOpen = !drawer.IsOpen).At(384, ControlsY),
            Kit.IconToggle("Mute", "microphone", true, _ => ui.OnMuteToggle()).At(500, ControlsY).As(out var mute),
            HangUp(() => ui.CallDisconnect(), 116).At(Screen.Centre.X, ControlsY - 2),
            Kit.Card(320, 88, 44).At(896, ControlsY).With(
                Kit.Icon("sound", 48).Colored(Palette.Ink).At(-114, 0),
                Kit.Slider("Volume", 180, 1, volume => ui.OnVolumeChanged(volume)).At(28, 0).As(out var slider)),
            Kit.IconToggle("Loudspeaker", "sound", true, _ => ui.OnLoudspeakerToggle()).At(1128, ControlsY)
                .As(out var loudspeaker),
        };
        // The scaled base is empty until SetFullscreen moves the video panel there. The scale
        // makes the picture's 600 units fill the screen height, and its width of 800 grows by the
        // same factor.
        var fullScreen = new Node("Full-screen video")
        {
            new Box(Screen.Width, Screen.Height, Palette.Ink).At(Screen.Centre),
            new Node().At(Screen.Centre).Scaled(Screen.Height / VideoHeight).As(out var fullScreenBase),
            Kit.Round("Full screen", "back", Palette.Navigate, () => ui.Fullscreen()).At(54, 60),
            HangUp(() => ui.CallDisconnect(), RoundButton.Diameter).At(Screen.Width - 54, ControlsY),
        }.Hidden();
        // Hidden as a whole, while the in-call view inside it is not hidden itself; OpenPanel
        // activates both.
        var main = new Node("Call panel") { inCall, fullScreen, form.uSetupPanel }
            .Sized(Screen.Width, Screen.Height).Pivoted(0, 0).Blocking().Hidden();

        var widgets = new CallWidgets
        {
            uCallNotification = notification.Root,
            uNotificationButtons = notification.Buttons,
            uMainPanel = main,
            uInCallBase = inCall,
            uVideoBase = videoBase,
            uFullscreenPanel = fullScreen,
            uVideoBaseFullscreen = fullScreenBase,
            uVideoPanel = videoPanel,
            uRemoteVideoImage = remote,
            uLocalVideoImage = local,
            LocalVideoFrame = preview,
            uNoCameraTexture = Picture.Load("call/no-camera"),
            uVideoOverlay = overlay,
            uOverlayInfo = overlayInfo,
            Drawer = drawer,
            uMessageOutput = messages.List,
            uMessageInputField = messages.Input,
            uSendMessageButton = messages.Send,
            uMuteToggle = mute,
            uLoudspeakerToggle = loudspeaker,
            uVolumeSlider = slider,
        };
        ui = new CallAppUi(widgets, form);
        // Attached here because the layout builds Send without a click handler and the panel
        // exists only now.
        messages.Send.Clicked += ui.SendButtonPressed;
        messages.Input.Submitted += _ => ui.InputOnEndEdit();
        // The panel starts first, so that its settings are loaded when the controller reports that it is ready.
        return new Node(CallApp.ObjectName) { ui, new CallApp(site), main, notification.Root }.Ordered(Layer);
    }

    static RoundButton HangUp(Action onClick, float size) => Kit.Round("Hang up", "hang-up", Palette.Stop, onClick, size);

    /// <summary>
    /// Positions count from the panel's centre. The preview's right edge is at 286 + 102 = 388, 12
    /// inside the half width of 400, and the statistics box's left edge at -138 - 250 = -388
    /// matches it. The preview stays hidden until UpdateLocalTexture gets a frame.
    /// </summary>
    static Node VideoPanel(out Sprite remote, out Node preview, out Sprite local, out Node overlay, out Label overlayInfo) =>
        new Node("Video")
        {
            new VideoPanelEventHandler(),
            new Node("Callers") { new GridManager(), new Node { new Sprite(picture: null).With(new ImgFitter()).As(out remote) } }
                .Sized(VideoWidth, VideoHeight),
            Kit.Card(204, 156, 14).At(286, 208).Hidden().As<Node>(out preview).With(
                // Mirrored, as a child expects to see themselves.
                new Node { new Sprite(picture: null).With(new ImgFitter()).As(out local) }.Sized(192, 144).Scaled(-1, 1)),
            new Box(500, 88, Palette.Ink.WithAlpha(0.8f), 18).At(-138, -244).As<Node>(out overlay).With(
                Kit.Text("", Kit.LeastTextSize, 464, 80).Colored(Color.White).Aligned(Align.Left).As(out overlayInfo)),
        }.Sized(VideoWidth, VideoHeight);
}
