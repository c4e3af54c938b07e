using Zintavo.Face.Live;
using Zintavo.Speech.Dragon;
using Zintavo.Speech.Hub;
using Zintavo.Speech.Recorder;
using Zintavo.Speech.Recognition;
using Zintavo.Speech.Turn;

namespace Zintavo.Speech.WordPanel;

/// <summary>The card that shows the word while the child says it. Its node is active while it is open.</summary>
public sealed class MainPanel : Component, IDetectedImageOwner
{
    public enum FeedbackMode { AUTOMATIC = 1, SEMI_AUTOMATIC = 2, MANUAL = 3 }

    /// <summary>
    /// The panel's place among a scene's nodes. What must show over it, like a pause menu, takes a higher order.
    /// </summary>
    public const int Order = 500;

    public const float AlgoErrorSeconds = 5;

    public AbstractLevelManager? abstractLevelManager { get; set; }
    public required Sprite image { get; init; }
    public required Box bg { get; init; }
    public required Label wordLabel { get; init; }
    public required PhonemeLine phonemeLine { get; init; }
    public required Node detectedImage { get; init; }
    public required Node manualPanel { get; init; }
    public required MicrophoneIcon manualMicIcon { get; init; }
    public required Button manualNextButton { get; init; }
    public required Button manualRepeatButton { get; init; }
    public required Node faceDetectionErrorPanel { get; init; }
    public required Node sonaKitErrorMessagePanel { get; init; }

    /// <summary>Tells that the word is about to be asked again.</summary>
    public Node? againMark { get; init; }

    public DragonFeedbacksManager dragonFeedbacksManager { get; private set; } = null!;
    public FeedbackMode feedbackMode { get; private set; } = FeedbackMode.AUTOMATIC;
    public bool IsManualButtonsActive { get; private set; }

    /// <summary>Fills the panel and opens it.</summary>
    public void Show(Picture? picture, string utterance)
    {
        ResetTextColor();
        HideAgainMark();
        (wordLabel.Text, image.Picture, Node.Active) = (utterance, picture, true);
        ShowWhetherThereIsAMicrophone();
        wordLabel.Get<TextPanelPlacer>()!.OnUpdateText(true);
        image.PoppingIn();
    }

    public void SetFeedbackMode(int modeId)
    {
        Log.Info($"SetFeedbackMode modeId: {modeId}");
        if (Enum.IsDefined((FeedbackMode)modeId)) feedbackMode = (FeedbackMode)modeId;
        manualPanel.Active = true;
        // The turn waits for these buttons in any mode above automatic, also in one that this app does not know.
        manualNextButton.Active = manualRepeatButton.Active = Math.Max(modeId, (int)feedbackMode) > (int)FeedbackMode.AUTOMATIC;
    }

    public void ResetTextColor()
    {
        bg.Color = Palette.Card;
        phonemeLine.Clear();
    }

    public void ChangeTextColor(Color newColor) => bg.Color = feedbackMode == FeedbackMode.MANUAL ? Palette.Card : newColor;

    public void SetPhonemesFeedback(TargetPhoneme[] targetPhonemes)
    {
        Log.Info("set phoneme color feedback ");
        if (targetPhonemes.Length > 0) phonemeLine.Show(targetPhonemes);
    }

    public void ShowMicOn()
    {
        Log.Info("MainPanel ShowMicOn ");
        HideAgainMark();
        ShowWhetherThereIsAMicrophone();
        manualMicIcon.IsOn = true;
        ActiveManualbuttons(false);
    }

    /// <summary>Shows that the word will be asked again, for those who cannot read and those who cannot hear.</summary>
    public void ShowAgainMark()
    {
        if (againMark is null) return;
        againMark.Active = true;
        againMark.PoppingIn();
    }

    public void HideAgainMark() => againMark?.Active = false;

    void ShowWhetherThereIsAMicrophone()
    {
        var missing = ProcessedVideoRecorder.instance is { HasMicrophone: false };
        if (missing && !manualMicIcon.IsMissing) Log.Warning("MainPanel: there is no microphone to record with");
        manualMicIcon.IsMissing = missing;
    }

    public void ShowMicOff()
    {
        Log.Info("MainPanel ShowMicOff ");
        manualMicIcon.IsOn = false;
    }

    public void ClearRecording()
    {
        Log.Info($"MainPanel ClearRecording {manualMicIcon}");
        manualMicIcon.IsOn = false;
        HideAgainMark();
        ActiveManualbuttons(false);
    }

    public void ActiveManualbuttons(bool active) =>
        IsManualButtonsActive = manualNextButton.Interactable = manualRepeatButton.Interactable = active;

    /// <summary>The next button. It acts only while the manual buttons are active.</summary>
    public void hideMe()
    {
        Log.Info("hide word panel");
        faceDetectionErrorPanel.Active = false;
        if (!IsManualButtonsActive) return;
        Node.Active = false;
        ActiveManualbuttons(false);
        SpeechSystem.instance?.StartTimeOut();
        abstractLevelManager?.ClearRecognition();
    }

    public void repeatWord()
    {
        if (!IsManualButtonsActive) return;
        ActiveManualbuttons(false);
        abstractLevelManager?.RestartRecognition();
    }

    /// <summary>The notice goes away however this routine ends, also when it is stopped.</summary>
    public IEnumerable<Wait> ShowAlgoErrorMessage()
    {
        sonaKitErrorMessagePanel.Active = true;
        try
        {
            yield return Wait.Seconds(AlgoErrorSeconds);
        }
        finally
        {
            sonaKitErrorMessagePanel.Active = false;
        }
    }

    public void ShowAllPanelsElements(bool toShow)
    {
        faceDetectionErrorPanel.Active = false;
        image.Active = wordLabel.Active = manualMicIcon.Active = toShow;
        if (!toShow) ActiveManualbuttons(false);
    }

    public void HideFaceDetectionErrorMessage() => faceDetectionErrorPanel.Active = detectedImage.Active = false;

    public void ClickOKOnFaceDetectionErrorMessage()
    {
        HideFaceDetectionErrorMessage();
        ShowAllPanelsElements(true);
        abstractLevelManager?.RestartRecognition();
    }

    public IEnumerable<Wait> DelayHideErrorMessage()
    {
        while (DragonFeedbacksManager.isPlaying) yield return Wait.Seconds(1);
        yield return Wait.Seconds(0.5f);
        ClickOKOnFaceDetectionErrorMessage();
    }

    public void ShowDetectionImage() => detectedImage.Active = true;

    void IDetectedImageOwner.HideDetectedImage() => detectedImage.Active = false;

    protected override void OnCreate()
    {
        ActiveManualbuttons(false);
        faceDetectionErrorPanel.Active = sonaKitErrorMessagePanel.Active = false;
        HideAgainMark();
        dragonFeedbacksManager =
            Stage.Find<DragonFeedbacksManager>() ?? throw new InvalidOperationException("The scene has no dragon.");
    }
}
