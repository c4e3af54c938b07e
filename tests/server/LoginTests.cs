/*
 * Follows a device through its first requests to the server: finding it, listing the children,
 * logging in, and fetching plans, sound thresholds and games. Answers are checked against each
 * other, because ids from one reply are used to ask for the next. Changes of game mode are also
 * checked across a restart, and malformed requests must get an error record.
 */
using System.Net;
using SkiaSharp;

namespace Zintavo.Server.Tests;

public sealed class LoginTests : TestClinic
{
    [Fact]
    public async Task A_device_finds_the_server_and_its_children()
    {
        var lookup = await GetJson("get_device_server?imei_id=&mac_id=&fire_base=&android_id=&unity_id=abc&active_version=v2");
        Assert.Equal(Server.Address, $"{lookup["server"]!["url"]}");

        var list = await GetJson("/get_users?unity_id=abc");
        var users = Items(list["users"]);
        Assert.Equal("Maya", $"{users[0]["first_name"]}");
        // One child is Hebrew and the rest are English, so the English count is one less than the
        // list.
        Assert.Equal((users.Length - 1, 1), ((int)list["count"]!["en"]!, (int)list["count"]!["he"]!));
        // Decode gives null for data that is not a picture, so this checks the Base64 text and the
        // image in it.
        Assert.All(users, user => Assert.NotNull(SKBitmap.Decode(Convert.FromBase64String($"{user["user_avatar"]}"))));

        var guestId = (int)(await GetJson("/versions/get?platform=android&version=prod"))["version_info"]!["guest_id"]!;
        // The guest can log in by the id from the version record but must not appear among the
        // children to choose from.
        Assert.DoesNotContain(users, user => (int)user["user_code"]! == guestId);
        Assert.Equal("Guest", $"{(await Login(guestId))["first_name"]}");
        // An unknown id is answered with a description, not with a bare failure.
        Assert.NotNull((await Login(999))["description"]);
    }

    /// <summary>
    /// The columns are the child, the language, the feedback mode, the game mode and whether the
    /// plans use imitation.
    /// </summary>
    [Theory]
    [InlineData(101, 1, 1, 2, false)]
    [InlineData(102, 1, 2, 2, false)]
    [InlineData(103, 1, 3, 2, false)]
    [InlineData(104, 1, 1, 2, true)]
    [InlineData(105, 2, 1, 2, false)]
    [InlineData(106, 1, 1, 1, false)]
    [InlineData(107, 1, 1, 5, false)]
    public async Task Each_demo_child_gets_plans_with_thresholds(int id, int language, int feedback, int mode, bool imitates)
    {
        var user = await Login(id);
        var data = await GetJson($"/get_attached_data?version=3&user_id={id}");
        var plans = Items(data["plans"]);
        Assert.Null(user["message"]);
        Assert.Equal((language, mode), ((int)user["language_id"]!, (int)user["gameModeID"]!));
        Assert.Equal(feedback, (int)data["feedback_mode"]!);
        Assert.All(plans, plan => Assert.Equal(imitates, $"{plan["imitation"]}" == "WithImitation"));

        var words = plans.SelectMany(plan => Items(plan["words"])).ToList();
        var listed = Items(user["wordsList"]).Select(word => $"{word["word_id"]}");
        // The login reply and the plans must name the same words in the same order, since the
        // sequences are compared item by item.
        Assert.Equal(words.Select(word => $"{word["target_word_id"]}"), listed);

        // Words share sounds, so the ids are reduced to one each and sorted. The reply must hold
        // exactly one set per id, in that order.
        var ids = words.SelectMany(word => Items(word["target_phonemes_ids"])).Select(each => (int)each).Distinct().Order();
        var scoring = await GetJson($"/scoring_algorithms?lang_id={language}&Phoneme_set_IDs=[{string.Join(',', ids)}]");
        var sets = Items(scoring["algorithms"]);
        Assert.Equal(ids, sets.Select(set => (int)set["sound_id"]!));
        Assert.All(sets, set => Assert.Equal((0.3, 0.7), ((double)set["low_threshold"]!, (double)set["high_threshold"]!)));
    }

    [Fact]
    public async Task A_finished_game_mode_stays_finished_without_touching_the_clinic_file()
    {
        var before = File.ReadAllText(ClinicPath);
        var first = await Login(106);
        // Session 0 belongs to no login, so the reply carries a message.
        Assert.NotNull((await GetJson("/update_game_mode?session_id=0"))["message"]);
        var switched = await GetJson($"/update_game_mode?session_id={first["session_id"]}&device_time=2026-01-01 10:00:00");
        // The mode moves from 1 to 2 while the token stays the same, so the child remains logged
        // in.
        Assert.Equal((2, $"{first["token"]}"), ((int)switched["gameModeID"]!, $"{switched["token"]}"));
        Assert.NotEmpty(Items(switched["wordsList"]));

        // After a restart the new mode can come only from what the server has stored, and the last
        // check shows that this is not the clinic file.
        await Restart();
        Assert.Equal(2, (int)(await Login(106))["gameModeID"]!);
        Assert.Equal(5, (int)(await Login(107))["gameModeID"]!);
        // The child may also be named by user id without a session, here going from mode 5 to 2.
        Assert.Equal(2, (int)(await GetJson("/update_game_mode?user_id=107"))["gameModeID"]!);
        Assert.Equal(before, File.ReadAllText(ClinicPath));
    }

    [Fact]
    public async Task The_catalogue_has_ten_games_and_painting_has_its_parameters()
    {
        var games = Items((await GetJson("/get_games"))["games"]);
        Assert.Equal(Enumerable.Range(1, 10), games.Select(game => (int)game["game_id"]!));
        var painting = Items((await GetJson("/get_game_parameters?game_id=9"))["game_data"]!["game_params"]);
        var settings = painting.Select(each => $"{each["param_name"]}={each["param_value"]}");
        Assert.Equal(["WordsForPractice=3", "PracticeInterval=60"], settings);
    }

    /// <summary>
    /// The cases separate input that cannot be read, such as a non-numeric id or cut-off JSON, from
    /// well-formed requests for something that does not exist.
    /// </summary>
    [Theory]
    [InlineData("/nothing", HttpStatusCode.NotFound)]
    [InlineData("/authentication?user_id=x", HttpStatusCode.BadRequest)]
    [InlineData("/get_attached_data?user_id=999", HttpStatusCode.NotFound)]
    [InlineData("/get_words_media?lang_id=1&codes=[{", HttpStatusCode.BadRequest)]
    [InlineData("/scoring_algorithms?Phoneme_set_IDs={}", HttpStatusCode.BadRequest)]
    [InlineData("/get_bundle?name=../clinic.json", HttpStatusCode.NotFound)]
    [InlineData("/get_clips?sound_id=..", HttpStatusCode.BadRequest)]
    public async Task A_bad_request_gets_an_error_record(string path, HttpStatusCode status)
    {
        var reply = await Get(path);
        Assert.Equal(status, reply.StatusCode);
        Assert.NotEmpty($"{(await JsonOf(reply))["message"]}");
        // A mistake in the request is answered to the caller and must not appear among the
        // server's own reports.
        Assert.Empty(Reports);
    }
}
