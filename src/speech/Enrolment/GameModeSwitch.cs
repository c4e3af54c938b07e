using Zintavo.Session;
using Zintavo.Session.Media;
using Zintavo.Session.Network;
using Zintavo.Session.Records;
using Zintavo.Speech.Hub;

namespace Zintavo.Speech.Enrolment;

/// <summary>Asks the server for the child's next game mode, and goes through the main menu, which resumes them in it.</summary>
public sealed class GameModeSwitch(WordWalk walk) : Component
{
    Routine? request;
    string? reply;

    /// <summary>From the server's reply to the main menu.</summary>
    public float LeaveSeconds { get; set; } = 4;

    /// <summary>A reply whose message is there but empty counts as an error.</summary>
    public bool EmptyMessageIsError { get; set; }

    /// <summary>Whether the log gets the request's name and the three fields of the server's error record.</summary>
    public bool LogsReplyFields { get; set; } = true;

    /// <summary>A request is on its way, or its reply is being waited out before the main menu.</summary>
    public bool IsSwitching => request is { IsRunning: true };

    public void Request() => RestartRoutine(ref request, Switch());

    /// <summary>The handler of the request event: keeps the reply for the switch to read.</summary>
    public void GetRequest(WebRequest query, string name)
    {
        Log.Info(LogsReplyFields ? $"Request was getted {name}" : "Request was getted");
        reply = query.text;
    }

    IEnumerable<Wait> Switch()
    {
        if (UserObject.instance is not { usr: { } child } session) yield break;
        walk.View.ShowFailure(false);
        reply = null;
        var client = new AssetsDownloader();
        client.getRequest += GetRequest;
        Log.Info("Sending request");
        var url = Url.OnServer("/update_game_mode", ("session_id", child.session_id), ("device_time", DeviceTime.Now));
        yield return Wait.For(client.sendRequest(url, "update_gamemode"));
        if (!TakeReply(session, reply))
        {
            walk.View.ShowFailure(true);
            yield break;
        }

        yield return Wait.Seconds(LeaveSeconds);
        // Only now: a child who left by another button in the meantime is not to be resumed.
        Store.SetInt(SessionTeardown.SwitchedModeKey, child.user_id);
        SessionTeardown.ToMainMenu(
            SessionObject.WordMedia | SessionObject.Hub | SessionObject.ClipPlayer | SessionObject.ServerSwitcher);
        Log.Info($"{Stage.FindAll<WordBase>().Count()} | {Stage.FindAll<SpeechSystem>().Count()}");
    }

    /// <summary>False when the reply is neither the server's error nor a child.</summary>
    bool TakeReply(UserObject session, string? reply)
    {
        if (Json.Read<authError>(reply) is not { } error) return false;
        if (LogsReplyFields)
        {
            Log.Info($"Request was getted temp_a.message: {error.message}");
            Log.Info($"Request was getted temp_a.description: {error.description}");
            Log.Info($"Request was getted temp_a.error_code: {error.error_code}");
        }

        session.error = error.message is { } message && (message != "" || EmptyMessageIsError);
        if (session.error)
        {
            session.textError = $"{error.description}\n{error.error_code}";
            return true;
        }

        if (Json.Read<User>(reply) is not { user_id: not 0 } renewed) return false;
        // Both were made on this device, and every later data set and log is filed under them.
        if (renewed.session_uid == "") renewed.session_uid = session.usr!.session_uid;
        if (renewed.login_timestamp == "") renewed.login_timestamp = session.usr!.login_timestamp;
        session.usr = renewed;
        return true;
    }
}
