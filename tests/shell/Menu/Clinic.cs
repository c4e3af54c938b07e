/*
 * Sets up a whole login for the menu tests: the constructor scripts a good reply for each step,
 * and a test overrides single paths with Answer. The app starts only when App is first read, so
 * Settings, Devices and any reply needed at startup must be set before that. Error and UntilCards
 * also read App and therefore start it.
 */
using Zintavo.Drive;
using Zintavo.Session;
using Zintavo.Shell.Menu;
using Zintavo.TestSupport;

namespace Zintavo.Shell.Tests.Menu;

/// <summary>A scripted server with one child, Ada, and the app that talks to it. Its media archive is an empty zip.</summary>
sealed class Clinic : IDisposable
{
    public const string Token = "secret-token-1";

    /// <summary>
    /// The ids come back in later requests: 8 and 9 in the media codes, 5 in the request for
    /// thresholds.
    /// </summary>
    public const string Plan = """
        {"AlgoMethodID":1,"plans":[{"plan_id":4,"words":[
         {"utterance":"cat","utterance_id":"8","target_word":"cat","target_word_id":"9","target_phonemes_ids":[5]}]}]}
        """;

    TestApp? app;

    public Clinic()
    {
        Answer("/get_users", """{"users":[{"user_code":7,"first_name":"Ada","last_name":"L"}],"count":{"en":1}}""");
        Answer("/versions/get", """{"version_info":{"guest_login":true}}""");
        Answer("/authentication", Child(7));
        Answer("/get_attached_data", Plan);
        // Four signature characters and 18 zeros make the 22 bytes of a zip's end record, the
        // smallest archive without entries.
        Answer("/get_words_media", "PK\u0005\u0006" + new string('\0', 18));
        Answer("/scoring_algorithms", """{"algorithms":[{"sound_id":5,"low_threshold":0.2,"high_threshold":0.8}]}""");
        Answer("/get_games", """{"games":[{"game_id":3,"params":{"EnName":"Dash","HeName":"ריצה"}}]}""");
    }

    public ScriptedServer Server { get; } = new();
    public AppSettings Settings { get; init; } = new();
    public Action<Services>? Devices { get; init; }

    /// <summary>Started at its first use.</summary>
    public TestApp App => app ??= new TestApp(
        options => options with { Settings = Settings with { Server = Server.Address } }, devices: Devices);

    public static string Child(int id) =>
        $$"""{"token":"{{Token}}","user_id":{{id}},"first_name":"Ada","language_id":1,"gameModeID":2,"session_id":31}""";

    public void Answer(string path, string body, int status = 200) => Server.Answer(path, new Reply(body, status));

    public int Count(string path) => Server.Requests(path).Length;

    /// <summary>The error panel's text, once it is up.</summary>
    public string Error()
    {
        // The pattern is simply false while there is no menu instance, so the wait also covers its
        // loading.
        App.Until(() => ManagerUI.instanse is { View.Error.Active: true }, "the error panel");
        return ManagerUI.instanse!.View.Error.error_t.Text;
    }

    public void UntilCards() => App.Until(() => ManagerUI.instanse is { ShowsCards: true }, "the cards");

    public void Dispose()
    {
        // The app goes before the server it talks to, and is null when a test used only the
        // server.
        app?.Dispose();
        Server.Dispose();
    }
}
