/*
 * Answers the app's questions about practice from the clinic's current data, as JSON or, for word
 * media, as a zip. Plans gives a child's plans with the ids of their words and sounds; WordMedia
 * and Thresholds take lists of such ids and look up what belongs to them. Both read their lists
 * through ReadIds, which turns unreadable input into a bad-request refusal. Nothing is stored here
 * between requests.
 */
using System.Text.Json;
using Zintavo.Server.Clinics;
using Zintavo.Server.Http;
using Zintavo.Server.Media;

namespace Zintavo.Server.Api;

/// <summary>What a child practises with: plans, word media, thresholds and games.</summary>
sealed class PracticeApi(ClinicFile file, MediaLibrary media)
{
    /// <summary>The speech engine's method that scores while the child speaks.</summary>
    const int StreamingMethod = 1;

    public void Map(Router router)
    {
        router.Get("/get_attached_data", Plans);
        router.Get("/get_words_media", request => WordMedia(request.Text("codes"), request.Number("lang_id")));
        // The same request as the GET above, with the list and the language taken from the form
        // instead of the query; both end in WordMedia.
        router.Post("/get_words_media", async request =>
        {
            var form = await request.FormAsync();
            return await WordMedia(form["codes"].ToString(), form.Number("lang_id"));
        });
        router.Get("/scoring_algorithms", Thresholds);
        router.Get("/get_games", Games);
        router.Get("/get_game_parameters", GameParameters);
    }

    Reply Plans(HttpRequest request)
    {
        var clinic = file.Current;
        // An unknown child is refused as not found here, whereas a login answers with an error
        // record under a good status.
        var child = clinic.FindChild(request.Number("user_id")) ?? throw Refusal.NotFound(LoginApi.UnknownChild);
        // Utterance and target word are the same word here, so they share text and id. The two
        // phoneme lists run in step, both being made from the word's sounds in order: the second
        // id belongs to the second name.
        return Reply.Json(new JsonObject
        {
            ["AlgoMethodID"] = StreamingMethod,
            ["user_id"] = $"{child.Id}",
            ["language_id"] = (int)child.Language,
            ["feedback_mode"] = (int)child.Feedback,
            ["plans"] = clinic.PlansOf(child).ToJson(plan => new JsonObject
            {
                ["plan_id"] = plan.Id,
                ["imitation"] = plan.Imitation ? "WithImitation" : "WithoutImitation",
                ["words"] = plan.Words.ToJson(word => new JsonObject
                {
                    ["utterance"] = word.Text,
                    ["utterance_id"] = $"{word.Id}",
                    ["target_word"] = word.Text,
                    ["target_word_id"] = $"{word.Id}",
                    ["target_phonemes"] = word.Sounds.ToJson(name => name),
                    ["target_phonemes_ids"] = word.Sounds.ToJson(name => clinic.SoundNamed(name).Id),
                    ["phonemes_data"] = new JsonArray(),
                }),
            }),
        });
    }

    async Task<Reply> WordMedia(string codes, int language)
    {
        // Each entry is an object: [{"target_word_id": 12}, {"target_word_id": 15}] asks for words
        // 12 and 15. Ids the clinic does not have are passed over, and the language goes to the
        // media library without narrowing the choice of words.
        var wanted = ReadIds(codes, "codes", code => code.GetProperty("target_word_id"));
        return Reply.Zip(await media.FilesOf(file.Current.Words.Where(word => wanted.Contains(word.Id)), (Language)language));
    }

    Reply Thresholds(HttpRequest request)
    {
        // Here the entries are the ids themselves, as in [3, 5]. The answer follows the order of
        // the clinic's sounds, not that of the request, and leaves out unknown ids.
        var wanted = ReadIds(request.Text("Phoneme_set_IDs"), "Phoneme_set_IDs", id => id);
        return Reply.Json(new JsonObject
        {
            ["algorithms"] = file.Current.Sounds.Where(sound => wanted.Contains(sound.Id)).ToJson(sound => new JsonObject
            {
                ["sound_id"] = sound.Id,
                ["low_threshold"] = sound.Low,
                ["high_threshold"] = sound.High,
            }),
            ["wordRepetition"] = new JsonArray(),
        });
    }

    /// <summary>
    /// A clinic without a list of games gives an empty list, not an error.
    /// </summary>
    Reply Games(HttpRequest request) => Reply.Json(new JsonObject
    {
        ["games"] = (file.Current.Games ?? []).ToJson(game => new JsonObject
        {
            ["game_id"] = game.Id,
            ["params"] = new JsonObject { ["EnName"] = game.English, ["HeName"] = game.Hebrew },
        }),
    });

    // A game that the clinic does not list still starts, with its own defaults.
    Reply GameParameters(HttpRequest request)
    {
        var id = request.Number("game_id");
        // No list of games, no game with this id and a game without parameters all come down to an
        // empty list, while the id is sent back as it was asked.
        var parameters = file.Current.Games?.FirstOrDefault(game => game.Id == id)?.Parameters ?? [];
        return Reply.Json(new JsonObject
        {
            ["game_data"] = new JsonObject
            {
                ["game_id"] = id,
                ["game_params"] = parameters.ToJson(parameter => new JsonObject
                {
                    ["param_name"] = parameter.Name,
                    ["param_value"] = parameter.Value,
                    ["param_units"] = parameter.Units,
                }),
            },
        });
    }

    // A child without plans sends the empty text.
    static HashSet<int> ReadIds(string list, string name, Func<JsonElement, JsonElement> idOf)
    {
        // Empty text is not valid JSON, so without this line it would end in the refusal below.
        if (list.Length == 0) return [];
        try
        {
            using var document = JsonDocument.Parse(list);
            // The set is filled here, inside the try and before the document is disposed: the
            // elements read from the document's memory, and a lazy query would fail only later,
            // outside the catch. Repeated ids merge.
            return [.. document.RootElement.EnumerateArray().Select(item => idOf(item).GetInt32())];
        }
        catch (Exception failure)
            when (failure is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            // Reached by broken JSON, a list that is no array, an entry without the property, and
            // an id that is quoted, fractional or too large for an int: "12" in quotes is refused,
            // 12 is read.
            throw Refusal.BadRequest($"\"{name}\" could not be read");
        }
    }
}
