/*
 * Opens a session for a child and answers with the user record: profile, game mode, words and clip
 * links. Authenticate and FinishGameMode both end in UserRecord, each passing on the one clinic it
 * took at the start, so that an answer does not mix two states of the clinic's file. Finished game
 * modes are kept as marker files in the clinic's folder, and logins and reported activity are
 * noted there too.
 */
using Zintavo.Server.Clinics;
using Zintavo.Server.Http;
using Zintavo.Server.Media;
using Zintavo.Server.Storage;

namespace Zintavo.Server.Api;

/// <summary>Logging in and out, and the user record.</summary>
sealed class LoginApi(ClinicFile file, MediaLibrary media, Sessions sessions, ClinicFolder folder)
{
    /// <summary>
    /// The download and practice handlers use this text as well, but in a not-found refusal rather
    /// than through Declined.
    /// </summary>
    public const string UnknownChild = "This child is not known to the clinic";

    public void Map(Router router)
    {
        router.Get("/authentication", Authenticate);
        router.Get("/set_user_activity", NoteActivity);
        router.Get("/update_game_mode", FinishGameMode);
        router.Get("/get_words", WordsOfLanguage);
    }

    Reply Authenticate(HttpRequest request)
    {
        var clinic = file.Current;
        if (clinic.FindChild(request.Number("user_id")) is not { } child) return Declined(UnknownChild);
        var session = sessions.Open(child.Id);
        // The note is the login's own query with the new session added; a session_id that came
        // with the query is overwritten.
        var entry = request.Query.ToJson();
        entry["session_id"] = $"{session.Id}";
        entry["is_active"] = "1";
        folder.Note("activity", entry);
        return Reply.Json(UserRecord(clinic, child, session));
    }

    Reply NoteActivity(HttpRequest request)
    {
        folder.Note("activity", request.Query.ToJson());
        return Reply.Received;
    }

    Reply FinishGameMode(HttpRequest request)
    {
        var clinic = file.Current;
        // A request that names a session is held to it: if that one is not found, there is no
        // falling back to the child's latest.
        var session = request.Query.ContainsKey("session_id")
            ? sessions.Find(request.Number("session_id"))
            : sessions.LatestOf(request.Number("user_id"));
        // This also catches a child who was taken out of the clinic after logging in.
        if (session is null || clinic.FindChild(session.ChildId) is not { } child) return Declined("Please log in again");
        // The file is empty because its existence is the whole record. It has to be written before
        // UserRecord looks for it, so that this very answer already reports ordinary play.
        if (child.GameMode != Child.OrdinaryPlay) WholeFile.Write(FinishedMarker(child), []);
        return Reply.Json(UserRecord(clinic, child, session));
    }

    Reply WordsOfLanguage(HttpRequest request)
    {
        var language = (Language)request.Number("lang_id");
        var words = WordsOf(file.Current.Plans).Where(entry => entry.Word.Language == language);
        // A word that several plans share is listed once, under the first plan that has it.
        return Reply.Json(new JsonObject { ["wordsList"] = words.DistinctBy(entry => entry.Word.Id).ToJson(WordRecord) });
    }

    // The app shows an error record's description only when it comes with a good status.
    static Reply Declined(string message) =>
        Reply.Error(StatusCodes.Status404NotFound, message) with { Status = StatusCodes.Status200OK };

    // clinic.json is the clinician's to write, so a finished mode is remembered beside it.
    string FinishedMarker(Child child) => folder.PathOf($"finished/child{child.Id}-mode{child.GameMode}");

    /// <summary>
    /// The marker's name holds both child and mode: once child 7 has finished mode 2, the record
    /// shows ordinary play while the clinic says 2, but a change to mode 3 takes effect at once.
    /// Going back to 2 stays finished as long as the marker exists. Some ids go out as numbers and
    /// others as text, so keep each one's type when editing.
    /// </summary>
    JsonObject UserRecord(Clinic clinic, Child child, Session session) => new()
    {
        ["token"] = session.Token,
        ["user_id"] = child.Id,
        ["first_name"] = child.FirstName,
        ["language_id"] = (int)child.Language,
        ["has_plan"] = child.Plans.Length > 0,
        ["isLog"] = child.Log,
        ["gameModeID"] = File.Exists(FinishedMarker(child)) ? Child.OrdinaryPlay : child.GameMode,
        ["developer_mode"] = child.Developer,
        ["session_id"] = session.Id,
        ["wordsList"] = WordsOf(clinic.PlansOf(child)).ToJson(WordRecord),
        ["sound"] = (child.Clips ?? []).Select(clinic.SoundNamed).ToJson(sound => new JsonObject
        {
            ["id"] = $"{sound.Id}",
            ["sound"] = sound.Name,
            ["clips"] = $"{DownloadApi.ClipsPath}?sound_id={sound.Id}&lang_id={(int)child.Language}",
        }),
    };

    /// <summary>
    /// Each word is paired with its plan because the word's record carries the plan's id. A word in
    /// two plans therefore comes out twice, and the user record keeps both.
    /// </summary>
    static IEnumerable<(Plan Plan, Word Word)> WordsOf(IEnumerable<Plan> plans) =>
        plans.SelectMany(plan => plan.Words, (plan, word) => (plan, word));

    JsonObject WordRecord((Plan Plan, Word Word) entry)
    {
        var (imageSize, audioSize) = media.SizesIfMade(entry.Word);
        return new JsonObject
        {
            ["plan_id"] = entry.Plan.Id,
            ["word"] = entry.Word.Text,
            ["utterance_id"] = $"{entry.Word.Id}",
            ["word_id"] = $"{entry.Word.Id}",
            ["utterance"] = entry.Word.Text,
            ["image_size"] = imageSize,
            ["audio_size"] = audioSize,
        };
    }
}
