/*
 * Sets itself up on start without waiting for a button, once the mode switch has its own delay and
 * error rule.
 */
namespace Zintavo.Speech.Enrolment.Older;

/// <summary>The sample recorder that starts at once.</summary>
public sealed class RecorderAcousticModel_SpeechSystem : SampleRecorder
{
    protected override float ModelWordDelay => 0.5f;

    protected override float DELAY_HIDE => 2;

    protected override void OnStart()
    {
        (ModeSwitch.LeaveSeconds, ModeSwitch.EmptyMessageIsError, ModeSwitch.LogsReplyFields) = (8, true, false);
        SetUp();
    }

    /// <summary>
    /// The frame turns green in the same step as the sample starts, with no wait between them.
    /// </summary>
    protected override IEnumerable<Wait> OpenWindow()
    {
        Log.Info($"startRecognition _word:{_word} _id: {_id}");
        StartSample();
        View.SetBorder(Green);
        yield break;
    }
}
