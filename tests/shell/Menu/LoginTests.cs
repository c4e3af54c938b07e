/*
 * Follows a child's login from the tap on a card to the game scene, and the ways it can fail. The
 * requests run as a chain: authentication, plan, media and thresholds, then the games list; when
 * the media are no archive, a second, fallback chain runs beside the first. Most tests change one
 * reply of a Clinic, or hold it with HeldUntil to fix the order in which replies arrive, and then
 * look at the scene, the error panel, the request counts or the log. UserObject.instance carries
 * the session that the replies fill.
 */
using Zintavo.Drive;
using Zintavo.Session;
using Zintavo.Session.Network;
using Zintavo.Shell.Menu;
using Zintavo.TestSupport;

namespace Zintavo.Shell.Tests.Menu;

public class LoginTests
{
    [Theory]
    [InlineData("Daniel", "Hi, Daniel! Welcome to Zintavo!", "Hello, Daniel! Welcome back!", "EN", "Hidden Objects")]
    [InlineData("נועה", "היי נועה! ברוכים הבאים לזינטבו!", "שלום, נועה! כיף שחזרת!", "HE", "החפץ הנעלם")]
    public void A_child_is_welcomed_synchronised_and_shown_the_catalogue_twice(
        string name, string first, string again, string folder, string game)
    {
        using var app = new TestApp();
        // Both passes use one app, because the second greeting depends on the first visit.
        foreach (var greeting in new[] { first, again })
        {
            app.Tap(name);
            app.UntilText(greeting);
            app.UntilScene("GameScene");
            app.UntilText(game);

            // Held in a local so that its destruction can be checked after the logout has changed
            // the scene.
            var session = UserObject.instance!;
            Assert.NotEmpty(session.usr!.wordsList);
            Assert.All(session.usr.wordsList,
                word => Assert.True(File.Exists($"{Config.BaseDir}/Asset/{folder}/{word.word_id}.png")));
            Assert.All(session.usrData!.phonemeSetIds.Values, set => Assert.Equal(0.7f, set.high_threshold));
            Assert.False(File.Exists($"{Config.BaseDir}/images.zip"));

            app.Tap("Logout");
            app.UntilScene("Mainmenu");
            Assert.True(session.IsDestroyed);
        }
    }

    [Fact]
    public void The_requests_are_exactly_those_of_the_API_and_no_token_is_logged()
    {
        using var clinic = new Clinic();
        clinic.App.Login();
        clinic.App.UntilText("Dash");
        clinic.App.Tap("Logout");
        // The report goes out after the tap, so it must have arrived before the requests are read.
        clinic.App.Until(() => clinic.Count("/set_user_activity") > 0, "the logout report");

        const string Time = @"\d{4}-\d\d-\d\d%20\d\d:\d\d:\d\d";
        // The doubled slash is part of what is sent: the base url already ends in one.
        Assert.Matches(@"^//get_users\?imei_id=&mac_id=&fire_base=&android_id=&unity_id=\w+$", Target("/get_users"));
        Assert.Matches($@"^//authentication\?user_id=7&device_time={Time}&device_id=\w+&version=2$", Target("/authentication"));
        Assert.Equal("//get_attached_data?version=3&user_id=7", Target("/get_attached_data"));
        // The language comes from the login reply and the 5 from the plan's phonemes, so this
        // request can only follow both.
        Assert.Equal("//scoring_algorithms?lang_id=1&Phoneme_set_IDs=[5]", Target("/scoring_algorithms"));
        Assert.Matches(
            $@"^//set_user_activity\?user_id=7&is_active=0&device_time={Time}&session_id=31$", Target("/set_user_activity"));
        // The plan gives these ids as strings, "8" and "9", but they are sent as numbers. The
        // order of the fields is checked as well.
        Assert.Equal(
            ["version=2", "lang_id=1", """codes=[{"utterance_id":8,"target_word_id":9}]"""],
            clinic.Server.Requests("/get_words_media").Single().Form.Select(field => $"{field.Name}={field.Text}"));
        Assert.Equal(0, clinic.App.Log.Count(Clinic.Token));

        string Target(string path) => clinic.Server.Requests(path)[0].Target;
    }

    /// <summary>
    /// The rows cover replies that are empty, cut short, not JSON or JSON without the needed
    /// fields, and error statuses with and without a message. Each expected text need only be a
    /// part of what the panel shows.
    /// </summary>
    [Theory]
    [InlineData("/authentication", """{"message":"x","description":"error: blocked"}""", 200, ": blocked")]
    [InlineData("/authentication", "<html>", 200, "Something went wrong")]
    [InlineData("/authentication", "{}", 200, "Something went wrong")]
    [InlineData("/authentication", "", 503, "The clinic's server had a problem. Try again soon.")]
    [InlineData("/get_attached_data", "", 200, "practice plan")]
    [InlineData("/get_attached_data", """{"plans":[{"plan""", 200, "practice plan")]
    [InlineData("/scoring_algorithms", """{"message":"error 12"}""", 500, "error 12")]
    [InlineData("/get_games", "<html>", 404, "The clinic's server did not take the request.")]
    public void A_bad_reply_shows_the_error_panel_which_leads_back(string path, string body, int status, string shown)
    {
        using var clinic = new Clinic();
        clinic.Answer(path, body, status);
        clinic.App.Tap("Ada L");
        Assert.Contains(shown, clinic.Error());

        // Leaves time for steps still under way, which must not bring the download page back over
        // the error.
        clinic.App.Wait(6);
        Assert.False(ManagerUI.instanse!.View.downloadingAM.Active);
        clinic.App.Tap("Try again");
        clinic.UntilCards();
    }

    /// <summary>
    /// A failed authentication is worded by its status, 500 differently from 403, while a failed
    /// plan request has one text for both 500 and 502.
    /// </summary>
    [Theory]
    [InlineData("en", "/authentication", 500, "The clinic's server had a problem. Try again soon.")]
    [InlineData("he", "/authentication", 500, "בשרת של המרפאה הייתה תקלה. נסו שוב בעוד רגע.")]
    [InlineData("he", "/authentication", 403, "השרת של המרפאה לא קיבל את הבקשה. אנא נסו שוב.")]
    [InlineData("en", "/get_attached_data", 500, "We could not get your practice plan. Please try again.")]
    [InlineData("he", "/get_attached_data", 502, "לא הצלחנו לקבל את תוכנית התרגול. אנא נסו שוב.")]
    public void A_failed_request_is_told_in_the_childs_language_and_its_status_only_in_the_log(
        string language, string path, int status, string shown)
    {
        using var clinic = new Clinic();
        var hebrew = language == "he";
        // With three dollar signs only triple braces insert a value, so the JSON's own closing
        // braces stay as they are. The language becomes the key in count, as in "he":1.
        clinic.Answer("/get_users", $$$"""{"users":[{"user_code":7,"first_name":"Ada","last_name":"L"}],"count":{"{{{language}}}":1}}""");
        // This must precede the next Answer, which may replace the same path with the failure
        // under test.
        if (hebrew) clinic.Answer("/authentication", Clinic.Child(7).Replace("\"language_id\":1", "\"language_id\":2"));
        clinic.Answer(path, """{"success":false}""", status);
        clinic.App.Tap("Ada L");

        Assert.Equal(shown, clinic.Error());
        Assert.Contains(clinic.App.Log.Lines, line => line.Contains($"HTTP/1.1 {status} "));
    }

    [Fact]
    public void The_progress_bar_follows_the_steps_and_the_bytes_received()
    {
        using var clinic = new Clinic();
        var media = new TaskCompletionSource();
        // The archive is held back, so the login stands still at the media step while the bar is
        // measured.
        clinic.Server.Answer("/get_words_media", new Reply("PK\u0005\u0006" + new string('\0', 18), HeldUntil: media.Task));
        clinic.App.Tap("Ada L");
        clinic.App.Until(() => clinic.Count("/get_words_media") == 1, "the media request");
        clinic.App.Wait(1);
        var menu = ManagerUI.instanse!;
        var waiting = menu.downloadProgress;
        Assert.InRange(waiting, 1, 50);
        // The percentage is cut, not rounded: 37.9 would show as 37%.
        Assert.True(Sight.ShowsText($"{(int)waiting}%"));

        // Progress is reported by hand, as the held reply delivers nothing. The bar must move on
        // by at least 1 and still stay below 100.
        menu.SendStats(50, "getimages");
        Assert.InRange(menu.downloadProgress, waiting + 1, 99);
        media.SetResult();
        clinic.App.UntilScene("GameScene");
    }

    [Fact]
    public void A_server_that_keeps_the_child_waiting_can_be_left_and_its_late_reply_opens_nothing()
    {
        using var clinic = new Clinic();
        var late = new TaskCompletionSource();
        // This games reply neither opens the game nor raises the error panel, so the first login
        // stays on the waiting page, where Back can be tapped.
        clinic.Answer("/get_games", "response");
        clinic.App.Tap("Ada L");
        clinic.App.UntilText("Getting your words ready");
        clinic.App.Tap("Back");

        clinic.Server.Answer("/authentication", new Reply(Clinic.Child(7), HeldUntil: late.Task));
        clinic.App.Tap("Ada L");
        clinic.App.Tap("Back");
        // The login reply arrives only after the child has left, and the wait below gives it time
        // to do harm.
        late.SetResult();
        clinic.App.Wait(2);
        Assert.True(ManagerUI.instanse!.ShowsCards);
        // The one plan request belongs to the first login; the late reply must not have led to a
        // second.
        Assert.Equal(1, clinic.Count("/get_attached_data"));
    }

    [Fact]
    public void A_child_who_leaves_as_the_call_starts_is_not_left_in_a_started_call()
    {
        using var clinic = new Clinic();
        clinic.App.Tap("Ada L");
        clinic.App.Until(() => clinic.App.Log.Count("OnCallUpdate: True") == 1, "the call's start");
        // Called directly, so that no further frame runs between the call's start and the leaving.
        ManagerUI.instanse!.GoToUserList();
        clinic.App.Wait(1);

        Assert.Equal("OnCallUpdate: False", clinic.App.Log.Lines.Last(line => line.StartsWith("OnCallUpdate")));
    }

    /// <summary>
    /// The two statuses differ in what stays on disk: a body sent with 200 is written to images.zip
    /// although it is no archive, while one sent with 500 is not.
    /// </summary>
    [Theory]
    [InlineData(200)]
    [InlineData(500)]
    public void Media_that_are_no_archive_fall_back_once_and_the_thresholds_survive(int status)
    {
        using var clinic = new Clinic();
        clinic.Answer("/get_words_media", "<html>", status);
        clinic.Answer("/get_words", """{"wordsList":[{"word":"dog","word_id":"2"}]}""");
        // Keeps both chains from entering the game, so that each can be counted by its games
        // request.
        clinic.Answer("/get_games", "response");
        clinic.App.Tap("Ada L");
        clinic.App.Until(() => clinic.Count("/get_games") == 2, "both chains");
        clinic.App.Wait(2);

        // Media are asked for once by each chain, but the word list only once: the second failure
        // must not start a third chain.
        Assert.Equal((1, 2), (clinic.Count("/get_words"), clinic.Count("/get_words_media")));
        // The 0.8 comes from Clinic's thresholds and must still be there when the fallback chain
        // has run.
        Assert.Equal(0.8f, UserObject.instance!.usrData!.phonemeSetIds[5].high_threshold);
        Assert.Equal(status == 200, File.Exists($"{Config.BaseDir}/images.zip"));
    }

    /// <summary>
    /// The held replies force an overlap: the first chain gets its games list while the fallback
    /// chain has only just received its plan. Entering the game at that moment would find the plan
    /// unread.
    /// </summary>
    [Fact]
    public void A_games_list_that_comes_while_the_fallback_chain_reads_its_plan_waits_for_that_plan()
    {
        using var clinic = new Clinic();
        var (plan, thresholds, games) = (new TaskCompletionSource(), new TaskCompletionSource(), new TaskCompletionSource());
        clinic.Answer("/get_words_media", "<html>", 500);
        clinic.Answer("/get_words", """{"wordsList":[{"word":"dog","word_id":"2"}]}""");
        Hold("/scoring_algorithms", """{"algorithms":[]}""", thresholds);
        Hold("/get_games", """{"games":[{"game_id":3,"params":{"EnName":"Dash"}}]}""", games);
        clinic.App.Tap("Ada L");
        clinic.App.Until(() => clinic.Count("/get_words_media") == 1, "the media request");
        // Set only once the media request is out, when the first chain already has its plan, so
        // that this holds the fallback chain's request alone.
        Hold("/get_attached_data", Clinic.Plan, plan);
        clinic.App.Until(() => clinic.Count("/get_attached_data") == 2, "the fallback chain's plan request");
        thresholds.SetResult();
        clinic.App.Until(() => clinic.Count("/get_games") == 1, "the first chain's games request");

        // Both replies are in before the next frame, which takes the plan first and reads it off the frame thread.
        plan.SetResult();
        games.SetResult();
        Background.Settle(TimeSpan.FromSeconds(5));
        clinic.App.UntilScene("GameScene");

        // The word must come from the plan, not "dog" from the fallback list.
        Assert.Equal(["cat"], UserObject.instance!.usr!.wordsList.Select(word => word.word));

        void Hold(string path, string body, TaskCompletionSource until) =>
            clinic.Server.Answer(path, new Reply(body, HeldUntil: until.Task));
    }

    /// <summary>
    /// The first login fails at the games list, after its plan was read. The second gets an empty
    /// plan: child 7 goes on with the one word from before, while child 8 must see the error and
    /// keep no words.
    /// </summary>
    [Theory]
    [InlineData(7, true)]
    [InlineData(8, false)]
    public void An_empty_plan_reply_keeps_the_earlier_plan_of_the_same_child_only(int secondChild, bool getsIn)
    {
        using var clinic = new Clinic();
        clinic.Answer("/get_games", "", 500);
        clinic.App.Tap("Ada L");
        clinic.Error();
        clinic.Answer("/get_games", "{}");
        clinic.Answer("/get_attached_data", "");
        // The same card is tapped both times; the id in this reply decides which child it is.
        clinic.Answer("/authentication", Clinic.Child(secondChild));
        clinic.App.Tap("Try again");
        clinic.App.Tap("Ada L");

        if (getsIn) clinic.App.UntilScene("GameScene");
        else Assert.Contains("practice plan", clinic.Error());
        Assert.Equal(getsIn ? 1 : 0, UserObject.instance!.usr!.wordsList.Count);
    }

    [Theory]
    [InlineData("""{"success":false,"message":"Device is blocked"}""", 200, "Device is blocked")]
    [InlineData("""{"success":false,"message":"There are no users"}""", 404, "device-7")]
    [InlineData("""{"success":false,"message":"Try later"}""", 500, "Try later")]
    public void A_refused_users_list_during_a_login_shows_its_error_and_the_login_goes_on(
        string body, int status, string shown)
    {
        using var clinic = new Clinic();
        var answer = new TaskCompletionSource();
        clinic.Server.Answer("/authentication", new Reply(Clinic.Child(7), HeldUntil: answer.Task));
        clinic.App.Tap("Ada L");
        clinic.App.Until(() => clinic.Count("/authentication") == 1, "the login");
        // Changed only once the login is under way, so the first list still loads and just the
        // refresh is refused.
        clinic.Answer("/get_users", body, status);
        ManagerUI.instanse!.RefreshUsersList();

        Assert.Contains(shown, clinic.Error());
        answer.SetResult();
        clinic.App.UntilScene("GameScene");
    }

    /// <summary>
    /// A null text stands for a login that must succeed: silence at the media step only costs the
    /// media.
    /// </summary>
    [Theory]
    [InlineData("/get_device_server", "could not reach")]
    [InlineData("/get_users", "could not reach")]
    [InlineData("/authentication", "")]
    [InlineData("/get_attached_data", "could not get your practice plan")]
    [InlineData("/get_words_media", null)]
    public void A_server_that_falls_silent_ends_in_the_error_panel_or_a_login_without_media(string path, string? shown)
    {
        var quick = new RequestLimits { Silence = TimeSpan.FromSeconds(1) };
        using var clinic = new Clinic { Devices = services => services.Set(quick) };
        // Nothing completes this task, so the reply never comes and only the one-second limit ends
        // the wait.
        clinic.Server.Answer(path, new Reply("{}", HeldUntil: new TaskCompletionSource().Task));
        // These two are asked for before the cards appear, so there is no card to tap and the
        // error must come by itself.
        if (path is not ("/get_device_server" or "/get_users"))
        {
            clinic.UntilCards();
            clinic.App.Tap("Ada L");
        }

        if (shown is null) clinic.App.UntilScene("GameScene");
        else Assert.Contains(shown, clinic.Error());
    }

    [Fact]
    public void A_failed_write_shows_the_error_panel()
    {
        using var clinic = new Clinic();
        clinic.UntilCards();
        // A folder with the archive's name makes writing the file fail.
        Directory.CreateDirectory($"{Config.BaseDir}/images.zip");
        clinic.App.Tap("Ada L");
        Assert.Contains("could not save", clinic.Error());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_a_mode_switch_the_child_goes_on_without_a_login_or_sees_the_error(bool failed)
    {
        using var clinic = new Clinic();
        clinic.App.Login();
        (UserObject.instance!.error, UserObject.instance.textError) = (failed, "The model is broken");
        // Imitates the return from a mode switch: with this key set, loading the main menu goes on
        // with the present session. The key must be used up, and the count of one below is the
        // login made at the start.
        Store.SetInt(SessionKeys.SwitchedMode, 7);
        clinic.App.Load("Mainmenu");

        if (failed) Assert.Equal("The model is broken", clinic.Error());
        else clinic.App.UntilScene("GameScene");
        Assert.Equal(1, clinic.Count("/authentication"));
        Assert.False(Store.Has(SessionKeys.SwitchedMode));
    }
}
