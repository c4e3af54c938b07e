/*
 * Logs an idle child out. Each StartTimeOut replaces the running countdown, so only one that is
 * neither replaced nor stopped reaches the end of exitByTimeOut, which cancels recording and face
 * analysis, reports the user inactive, tears the session down and loads the main menu. The call
 * handlers switch a flag that exitByTimeOut reads once, at its start.
 */
using Zintavo.Session;
using Zintavo.Session.Logging;
using Zintavo.Session.Network;
using Zintavo.Speech.FaceCheck;

namespace Zintavo.Speech.Hub;

// The inactivity time-out.
public sealed partial class SpeechSystem
{
    public const int timeoutBasicInterval = 900;

    static readonly RunLocal<int> modifier = new(() => 0);

    Routine? timeOut;

    /// <summary>Seconds that are taken off the next wait.</summary>
    public static int timeoutModifier { get => modifier.Value; set => modifier.Value = value; }

    public bool callIsNotRunning { get; private set; } = true;

    /// <summary>The length of the running wait, in seconds.</summary>
    public float timeoutNoActivity { get; private set; }

    /// <summary>Throws the running wait away and starts a new one, unless a call is running.</summary>
    public void StartTimeOut()
    {
        // Only the kept hub may count down; a duplicate that is being removed would otherwise log
        // the child out as well.
        if (instance == this) RestartRoutine(ref timeOut, exitByTimeOut());
        else Log.Info("no speechSystem cant start timeout");
    }

    public void ClearTimeOut()
    {
        timeOut?.Stop();
        timeOut = null;
    }

    public void PauseGameOnCall()
    {
        Log.Info("speechSystem: PauseGameOnCall");
        callIsNotRunning = false;
    }

    public void ResumeGameOnCall()
    {
        // The flag must be set before the restart, or the new routine would end at once without
        // waiting.
        callIsNotRunning = true;
        StartTimeOut();
        Log.Info($"speechSystem: ResumeGameOnCall, Was There PauseMic: {pauseMic}");
    }

    void ISpeechHub.CountPause(int seconds) => timeoutModifier = seconds;

    IEnumerable<Wait> exitByTimeOut()
    {
        if (!callIsNotRunning) yield break;
        // After CountPause(300) the wait is 900 - 300 = 600 seconds.
        timeoutNoActivity = timeoutBasicInterval - timeoutModifier;
        // The deduction counts for one wait only; the next start is back at 900 unless CountPause
        // is called again.
        timeoutModifier = 0;
        Log.Info($"start timeout with time of no activity: {timeoutNoActivity}");
        // A deduction of 900 or more leaves nothing to wait for, and the logout follows
        // immediately.
        if (timeoutNoActivity > 0) yield return Wait.Seconds(timeoutNoActivity);

        Log.Info("SpeechSystem exitByTimeOut after waiting");
        LogsManager.instance?.SendLogsFile();
        ClearAnalyzeRecording();
        Recorder?.Cancel(this);
        InGameFaceAnalyzer.StopFaceAnalyzeAndMask();
        InGameFaceAnalyzer.CancelEvaluateForFace();
        ReportInactive();
        callApp?.StopListening();
        SessionTeardown.Destroy(SessionObject.Core);
        Log.Info("Logging out due to inactivity");
        Stage.Load(SessionTeardown.MainMenuScene);
    }

    void ReportInactive()
    {
        if (UserObject.instance?.usr is not { } user) return;
        // The full 900 is subtracted even after a shortened wait, because the deducted seconds
        // count as idle too: a time-out at 12:15 reports 12:00.
        var lastActive = DeviceTime.Of(Time.Now.AddSeconds(-timeoutBasicInterval));
        var url = Url.OnServer(
            "/set_user_activity", ("is_active", 0), ("device_time", lastActive), ("session_id", user.session_id));
        StartRoutine(new AssetsDownloader().sendRequest(url, "stopByTimeout"));
    }
}
