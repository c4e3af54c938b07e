/*
 * Builds the set-up panel out of two pages and returns a form that holds the widgets the rest of
 * the call's code needs. Row pairs a control with a caption and Pill makes a button; both attach a
 * SiteText, which fills in the wording whenever the label is shown. The widgets leave the tree
 * through "out var" and are then handed to SetupForm by name.
 */
using Zintavo.Call.View;

namespace Zintavo.Call.Scenes;

/// <summary>The call's settings, for a grown-up: a first page and one with the details.</summary>
static class SetupLayout
{
    const float ControlWidth = 340;
    /// <summary>
    /// Row positions start here and grow by 84: index 0 is at -170 and index 4 at 166. An index of
    /// 5 would give 250 and run into the buttons at 270.
    /// </summary>
    const float FirstRowY = -170;
    const float RowHeight = 84;
    const float ButtonsY = 270;

    /// <summary>
    /// The handlers call ui() only when tapped, so the CallAppUi need not exist yet while this
    /// runs.
    /// </summary>
    public static SetupForm Build(ICallSite site, Func<CallAppUi> ui)
    {
        var first = new Node("Main set-up")
        {
            Row(0, "call_audio", Kit.CheckBox("Send audio", true, _ => ui().OnAudioSettingsChanged()).As(out var audio)),
            Row(1, "call_video", Kit.CheckBox("Send video", true, _ => ui().OnVideoSettingsChanged()).As(out var video)),
            Row(2, "call_camera", Kit.DropDown("Camera", ControlWidth).As(out var camera)),
            Row(3, "call_room", Kit.Field("Room", "", ControlWidth).As(out var room)),
            Pill("Reconnect", "call_reconnect", "again", Palette.Again, () => ui().ShutdownButtonPressed()).At(-180, ButtonsY)
                .As(out var shutdown),
            Pill("More settings", "call_more", "settings", Palette.Navigate, () => ui().ToggleSettings()).At(180, ButtonsY),
        };
        // Starts hidden because it takes up the same part of the panel as the first page.
        var details = new Node("Settings")
        {
            Row(0, "call_width", Kit.Field("Ideal width", "", ControlWidth).As(out var width)),
            Row(1, "call_height", Kit.Field("Ideal height", "", ControlWidth).As(out var height)),
            Row(2, "call_fps", Kit.Field("Ideal frame rate", "", ControlWidth).As(out var fps)),
            Row(3, "call_rejoin", Kit.CheckBox("Rejoin", false).As(out var rejoin)),
            Row(4, "call_preview", Kit.CheckBox("Local video", true).As(out var preview)),
            Pill("Reset settings", "call_reset", "undo", Palette.Again, () => ui().ResetSettings()).At(-180, ButtonsY),
            Pill("Fewer settings", "call_back", "back", Palette.Navigate, () => ui().ToggleSettings()).At(180, ButtonsY),
        }.Hidden();
        var panel = new Panel("Call set-up", 860, 700)
        {
            Kit.Text("", 44, 620, 70).At(0, -280).With(new SiteText(site, "call_setup")),
            Kit.Round("Close settings", "check", Palette.Go, () => ui().ToggleSetup()).At(366, -286),
            first,
            details,
        };
        return new SetupForm(site.ProductName)
        {
            uSetupPanel = panel,
            uMainSetupPanel = first,
            uSettingsPanel = details,
            uRoomNameInputField = room,
            uAudioToggle = audio,
            uVideoToggle = video,
            uVideoDropdown = camera,
            uIdealWidth = width,
            uIdealHeight = height,
            uIdealFps = fps,
            uRejoinToggle = rejoin,
            uLocalVideoToggle = preview,
            uShutdownButton = shutdown,
        };

        // Adding half the control's width lets controls of different widths begin at the same x of
        // 10; one that is 340 wide is placed at 180.
        Node Row(int index, string key, Node control) => new Node
        {
            Kit.Text("", 32, 360, 70).Aligned(Align.Right).At(-204, 0).With(new SiteText(site, key)),
            control.At(10 + control.Size.X / 2, 0),
        }.At(0, FirstRowY + index * RowHeight);

        // SiteText casts its node to Label, so it must go on the pill's caption and not on the
        // button itself.
        RoundButton Pill(string name, string key, string icon, Color color, Action onClick)
        {
            var pill = Kit.Pill(name, icon, color, onClick, 320);
            pill.Caption!.Add(new SiteText(site, key));
            return pill;
        }
    }
}
