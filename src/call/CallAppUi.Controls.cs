/*
 * Moves text and switch states between the panel's widgets and the CallApp. Lines go through
 * Append, which shows chat and rings on a call-start message; the child's own lines take the same
 * path and are then sent over the video call. Both sound toggles show the opposite of the state
 * they control, so their handlers write to mApp first and then set the toggle from what it
 * reports.
 */
using Zintavo.Call.View;

namespace Zintavo.Call;

// The panel's messages, sound controls and settings.
public sealed partial class CallAppUi
{
    /// <summary>Shows a line, unless it is a control message.</summary>
    public void Append(string text, Author author = Author.App)
    {
        // A control message is not shown as a line. Of these, callStart alone has an effect here;
        // callReject, for one, is merely logged.
        if (EventEntity.Read(text) is not { } control)
        {
            widgets.uMessageOutput.AddTextEntry(text, author);
            if (author == Author.Clinician) widgets.Drawer.IsOpen = true;
        }
        else if (control.iEvent == EventEntity.CallStart)
        {
            Log.Info("Append callStart uCallNotification TRUE");
            Ring();
        }
        Log.Info($"message Output: {text}");
    }

    public void SendButtonPressed()
    {
        var input = widgets.uMessageInputField;
        if (input.Text == "") return;
        Append(input.Text, Author.Child);
        mApp.SendVideo(input.Text);
        input.Text = "";
        input.Focus();
    }

    public void InputOnEndEdit()
    {
        if (Input.IsHeld(Key.Return) || Input.WasPressed(Key.Return)) SendButtonPressed();
    }

    public void OnVolumeChanged(float value) => mApp.SetRemoteVolume(value);

    public void OnLoudspeakerToggle()
    {
        // On means that the loudspeaker is off: a toggle at true passes false, and the refresh
        // turns that status back into true.
        mApp.SetLoudspeakerStatus(!widgets.uLoudspeakerToggle.IsOn);
        RefreshLoudspeakerToggle();
    }

    public void OnMuteToggle()
    {
        mApp.SetMute(!widgets.uMuteToggle.IsOn);
        RefreshMuteToggle();
    }

    public void OnAudioSettingsChanged() =>
        StartRoutine(Refresh(form.uAudioToggle, ExampleGlobals.RequestAudioPermission(), ExampleGlobals.HasAudioPermission));

    public void OnVideoSettingsChanged() =>
        StartRoutine(Refresh(form.uVideoToggle, ExampleGlobals.RequestVideoPermission(), ExampleGlobals.HasVideoPermission));

    public void ToggleSettings()
    {
        // Each panel is flipped by itself, so one replaces the other only while their states
        // differ.
        form.uMainSetupPanel.Active = !form.uMainSetupPanel.Active;
        form.uSettingsPanel.Active = !form.uSettingsPanel.Active;
    }

    public void ToggleSetup()
    {
        form.uSetupPanel.Active = !form.uSetupPanel.Active;
        // A logout destroys this panel, so the next login's save would come too late.
        if (!form.uSetupPanel.Active) form.Save();
    }

    public void ResetSettings() => form.Reset();

    public string? GetSelectedVideoDevice() => form.SelectedCamera;

    void RefreshLoudspeakerToggle() => widgets.uLoudspeakerToggle.IsOn = !mApp.GetLoudspeakerStatus();

    void RefreshMuteToggle()
    {
        Log.Info("RefreshMuteToggle");
        widgets.uMuteToggle.IsOn = !mApp.IsMute();
    }

    static IEnumerable<Wait> Refresh(Toggle toggle, IEnumerable<Wait> request, Func<bool> isGranted)
    {
        // Read before the request, to tell a new grant from an old one: false, then true, switches
        // the toggle on, and a refusal switches it off.
        var wasGranted = isGranted();
        yield return Wait.For(request);
        // With a permission that was there all along, a camera that the user switched off stays off.
        if (!wasGranted || !isGranted()) toggle.IsOn = isGranted();
    }
}
