using Zintavo.Session;
using Zintavo.Session.Network;
using Zintavo.Speech.Hub;

namespace Zintavo.Speech.Older;

/// <summary>Tells the server how the hub's current word was scored, and what the game did about it.</summary>
public static class DetailedScoring
{
    /// <param name="host">Runs the request, whose reply nobody reads.</param>
    /// <param name="action">"next" or "tryAgain".</param>
    public static void Send(Component host, string action, string uiFeedback)
    {
        if (UserObject.instance?.usr is not { } user || SpeechSystem.instance is not { } hub) return;
        var url = Url.OnServer(
            "/log_DetailedScoring",
            ("user_id", user.user_id),
            ("timestamp", DeviceTime.Compact),
            ("phoneme_set", hub.currPhone),
            ("word_id", hub.currCode),
            ("plan_id", hub.currPlanId),
            ("action", action),
            ("game_id", DataManager.instance?.SelectedGameId ?? 0),
            ("UI_feedback", uiFeedback),
            ("SessionID", user.session_uid));
        host.StartRoutine(new AssetsDownloader().sendRequest(url + hub.GetCurrPhonemeData(), "log"));
    }
}
