/*
 * Carries the call's settings between the widgets, the store and a CallApp. Load fills the widgets
 * from the store or from defaults, and Save writes them back. The two ApplyTo methods read the
 * widgets and not the store, so an edit counts even before it is saved. Switches and Texts tie a
 * key to its widget and default, and Load, Save and Reset walk both. The camera is handled apart
 * from them, because it is stored by name and has to be found again in the current list.
 */
using System.Globalization;

namespace Zintavo.Call.View;

/// <summary>The call's settings: the widgets that show them, and the store that keeps them.</summary>
public sealed class SetupForm(string productName)
{
    /// <summary>
    /// With mPrefix in front these become the store's keys, such as "CallAppUI_audio". Changing a
    /// name or the prefix leaves values saved under the old key unread.
    /// </summary>
    const string PREF_AUDIO = "audio";
    const string PREF_VIDEO = "video";
    const string PREF_VIDEODEVICE = "videodevice";
    const string PREF_ROOMNAME = "roomname";
    const string PREF_IDEALWIDTH = "idealwidth";
    const string PREF_IDEALHEIGHT = "idealheight";
    const string PREF_IDEALFPS = "idealfps";
    const string PREF_REJOIN = "rejoin";
    const string PREF_LOCALVIDEO = "localvideo";
    const float RejoinSeconds = 2;
    const int DefaultFps = 30;

    // The video call's sizes are also the fields' first values; a field that holds no whole number gives them.
    const int VideoWidth = 480, VideoHeight = 640;
    const int ChatWidth = 320, ChatHeight = 240;

    /// <summary>
    /// Kept after Load so that FillCameras can look for the camera again in a new list.
    /// </summary>
    string mStoredVideoDevice = "";

    public required Node uSetupPanel { get; init; }
    public required Node uMainSetupPanel { get; init; }
    public required Node uSettingsPanel { get; init; }
    public required TextField uRoomNameInputField { get; init; }
    public required Toggle uAudioToggle { get; init; }
    public required Toggle uVideoToggle { get; init; }
    public required DropDown uVideoDropdown { get; init; }
    public required TextField uIdealWidth { get; init; }
    public required TextField uIdealHeight { get; init; }
    public required TextField uIdealFps { get; init; }
    public required Toggle uRejoinToggle { get; init; }
    public required Toggle uLocalVideoToggle { get; init; }
    public required Button uShutdownButton { get; init; }

    public string mPrefix { get; set; } = "CallAppUI_";

    /// <summary>Null for the first entry, which leaves the choice to the device.</summary>
    public string? SelectedCamera => uVideoDropdown.Selected > 0 ? uVideoDropdown.Options[uVideoDropdown.Selected] : null;

    (string Key, Toggle Toggle, int Default)[] Switches =>
    [
        (PREF_AUDIO, uAudioToggle, 1), (PREF_VIDEO, uVideoToggle, 1),
        (PREF_REJOIN, uRejoinToggle, 0), (PREF_LOCALVIDEO, uLocalVideoToggle, 1),
    ];

    (string Key, TextField Field, string Default)[] Texts =>
    [
        (PREF_ROOMNAME, uRoomNameInputField, $"{productName}_address"),
        (PREF_IDEALWIDTH, uIdealWidth, Shown(VideoWidth)), (PREF_IDEALHEIGHT, uIdealHeight, Shown(VideoHeight)),
        (PREF_IDEALFPS, uIdealFps, Shown(DefaultFps)),
    ];

    public void Load()
    {
        // Only a stored 1 means on; any other number turns the switch off.
        foreach (var (key, toggle, fallback) in Switches) toggle.IsOn = Store.GetInt(mPrefix + key, fallback) == 1;
        foreach (var (key, field, fallback) in Texts) field.Text = Store.GetString(mPrefix + key, fallback);
        mStoredVideoDevice = Store.GetString(mPrefix + PREF_VIDEODEVICE);
        SelectStoredCamera();
    }

    public void Save()
    {
        foreach (var (key, toggle, _) in Switches) Store.SetInt(mPrefix + key, toggle.IsOn ? 1 : 0);
        foreach (var (key, field, _) in Texts) Store.SetString(mPrefix + key, field.Text);
        Store.SetString(mPrefix + PREF_VIDEODEVICE, SelectedCamera ?? "");
    }

    /// <summary>
    /// Deleting comes first, so that Load finds nothing and falls back to the defaults. Those
    /// switch audio and video on, which is why the permissions are checked last.
    /// </summary>
    public void Reset()
    {
        var keys = Switches.Select(each => each.Key).Concat(Texts.Select(each => each.Key)).Append(PREF_VIDEODEVICE);
        foreach (var key in keys) Store.Delete(mPrefix + key);
        Load();
        CheckPermissions();
    }

    /// <summary>
    /// Can only switch off: a toggle that is already off stays off even when the permission is
    /// there.
    /// </summary>
    public void CheckPermissions()
    {
        uAudioToggle.IsOn &= ExampleGlobals.HasAudioPermission();
        uVideoToggle.IsOn &= ExampleGlobals.HasVideoPermission();
    }

    public void FillCameras(IReadOnlyList<string> names, bool canChoose)
    {
        (uVideoDropdown.Options, uVideoDropdown.Interactable) = (names, canChoose);
        // Needs the new options and Interactable in place, as it reads both.
        SelectStoredCamera();
    }

    /// <summary>
    /// Sends neither sound nor picture, whatever the toggles say. The size still comes from the
    /// fields, so the loaded defaults give 480 by 640; 320 or 240 is used only for a field that
    /// does not parse.
    /// </summary>
    public void ApplyToChatCall(CallApp app)
    {
        app.SetVideoDeviceChat(SelectedCamera);
        app.SetAudioChat(false);
        app.SetVideoChat(false);
        app.SetIdealResolutionChat(Number(uIdealWidth, ChatWidth), Number(uIdealHeight, ChatHeight));
        app.SetIdealFpsChat(Number(uIdealFps, DefaultFps));
        ApplyToBothCalls(app);
    }

    public void ApplyToVideoCall(CallApp app)
    {
        app.SetVideoDevice(SelectedCamera);
        app.SetAudio(uAudioToggle.IsOn);
        app.SetVideo(uVideoToggle.IsOn);
        app.SetIdealResolution(Number(uIdealWidth, VideoWidth), Number(uIdealHeight, VideoHeight));
        app.SetIdealFps(Number(uIdealFps, DefaultFps));
        ApplyToBothCalls(app);
    }

    void ApplyToBothCalls(CallApp app)
    {
        app.SetAutoRejoin(uRejoinToggle.IsOn, RejoinSeconds);
        app.SetShowLocalVideo(uLocalVideoToggle.IsOn);
    }

    /// <summary>
    /// A name that is not in the list gives -1, which SelectedCamera turns into null just as it
    /// does 0. If a name occurs twice, the last one wins.
    /// </summary>
    void SelectStoredCamera() => uVideoDropdown.Selected =
        uVideoDropdown.Interactable ? uVideoDropdown.Options.ToList().LastIndexOf(mStoredVideoDevice) : 0;

    /// <summary>
    /// Spaces around the number and a leading sign are accepted, so " 25 " gives 25. An empty text,
    /// "30.5" or a number too large for an int gives the fallback.
    /// </summary>
    static int Number(TextField field, int fallback) =>
        int.TryParse(field.Text, CultureInfo.InvariantCulture, out var number) ? number : fallback;

    static string Shown(int number) => number.ToString(CultureInfo.InvariantCulture);
}
