using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Xunit.Abstractions;
using Zintavo.TestSupport;

namespace Zintavo.App.Tests.Losses;

/// <summary>The real server's replies, spoilt on their way: nothing escapes or is lost, and there is a way back.</summary>
public class BadServerTests(ITestOutputHelper output)
{
    const string Upload = "/store_recordings";
    const string Plan = "/get_attached_data";
    const string Media = "/get_words_media";
    const string Login = "/authentication";
    const string KioskCode = "/get_activation_code";
    const string ModeUpdate = "/update_game_mode";

    /// <summary>Each request, and what is done in the app to make it and to use its reply.</summary>
    static readonly Dictionary<string, Action<Visit>> Uses = new()
    {
        ["/get_device_server"] = Practise,
        ["/versions/get"] = visit => visit.LogIn(),
        ["/get_users"] = visit => visit.LogIn(),
        [Login] = Practise,
        ["/get_clips"] = visit => visit.LogIn(),
        [Plan] = Practise,
        [Media] = Practise,
        ["/get_words"] = visit => visit.LogInWithout(Media),
        ["/scoring_algorithms"] = Practise,
        ["/get_games"] = visit => visit.LogIn(),
        ["/get_game_parameters"] = Paint,
        [Upload] = Practise,
        ["/upload_logs"] = LogInAndOut,
        ["/set_user_activity"] = LogInAndOut,
        ["/patient/info"] = visit => visit.UsePortal(),
        ["/patient/mail"] = visit => visit.UsePortal(),
        [KioskCode] = visit => visit.UnlockKiosk(),
        [ModeUpdate] = visit => visit.RecordSamples(),
        ["/get_bundle"] = OpenBundle,
        ["/get_version"] = OpenBundle,
    };

    public static TheoryData<string> Paths => [.. Uses.Keys];

    [Fact]
    public void An_upload_that_is_dropped_or_refused_goes_at_the_next_start() =>
        Trials.Each([Tampering.Dropped, Tampering.ServerError], how => Assert.Equal(1, Endure(Upload, how).Archived));

    [Fact]
    public void A_plan_that_never_comes_can_be_left() => Endure(Plan, Tampering.Stalled);

    [Fact]
    public void A_word_whose_text_is_a_path_is_practised_and_stays_in_its_folder() =>
        Assert.Equal(1, Endure(Plan, Mutations.Replacing("plans/0/words/0/target_word", "\"../../../../outside\"")).Archived);

    [Fact]
    public void A_kiosk_whose_code_did_not_come_is_unlocked_at_a_later_try() =>
        Trials.Each([Tampering.Dropped, Tampering.Saying("response")], how => Endure(KioskCode, how));

    [Theory, MemberData(nameof(Paths)), Trait("Category", "Long")]
    public void Any_reply_may_be_lost_cut_or_changed(string path)
    {
        Tampering[] ways = [.. Tampering.Outages, .. Mutations.Of(UsualReply(path))];
        var words = 0;
        Trials.Each(ways, how => words += Endure(path, how).Archived);
        Assert.Equal(Uses[path] == Practise, words > 0);
        output.WriteLine($"{path}: {ways.Length} replies, after which {words} words were said and arrived");
    }

    [Fact, Trait("Category", "Long")]
    public void Words_of_many_runs_get_through_a_server_that_mostly_fails()
    {
        const int Runs = 12, WordsInRun = 3;
        using var site = new Site();
        var (ledger, chance) = (new Ledger(site), new Random(1));
        Tampering[] ways = [.. Tampering.Outages.Where(how => !how.Stalls), Tampering.None];
        for (var run = 1; run <= Runs; run++)
        {
            // After a stall the app runs in real time, so only the last run has one.
            ledger.Audit(Run(site, (app, proxy) =>
            {
                var visit = new Visit(app, proxy);
                visit.LogIn();
                for (var word = 0; word < WordsInRun; word++)
                {
                    proxy.Spoil(Upload, run == Runs ? Tampering.Stalled : ways[chance.Next(ways.Length)]);
                    visit.SayWord();
                }
            }, Upload, ways[run % ways.Length]));
        }

        site.StartAndSend();
        ledger.AssertAllArrived();
        Assert.Equal(Runs * WordsInRun, ledger.Archived);
    }

    static Ledger Endure(string path, Tampering how)
    {
        using var site = new Site();
        // The kiosk code is digits, which a longer number such as a session id may hold by chance.
        var secrets = new List<string> { "=dragon", $@"(?<![0-9]){Site.KioskCode}(?![0-9])" };
        var log = Run(site, (app, proxy) =>
        {
            var visit = new Visit(app, proxy);
            Uses[path](visit);
            Assert.Contains(path, proxy.Spoilt);
            if (proxy.Replies.TryGetValue(Login, out var user) && JsonNode.Parse(user)!["token"] is { } token)
                secrets.Add(Regex.Escape($"{token}"));
            visit.FindTheWayBack();
        }, path, how);

        Assert.DoesNotContain(log, line => secrets.Exists(secret => Regex.IsMatch(line, secret)));
        Assert.Equal([site.DataFolder], Directory.GetFileSystemEntries(Path.GetDirectoryName(site.DataFolder)!));
        var ledger = new Ledger(site);
        ledger.Audit(log);
        if (ledger.Archived > 0) site.StartAndSend();
        ledger.AssertAllArrived();
        return ledger;
    }

    static byte[] UsualReply(string path)
    {
        using var site = new Site();
        byte[] usual = [];
        Run(site, (app, proxy) =>
        {
            Uses[path](new Visit(app, proxy));
            usual = proxy.Replies[path];
        }, path, Tampering.None);
        return usual;
    }

    /// <summary>One run of the app behind a proxy; gives its log.</summary>
    static IReadOnlyList<string> Run(Site site, Action<TestApp, TamperingProxy> use, string path, Tampering how)
    {
        using var proxy = new TamperingProxy(site.Address);
        proxy.Spoil(path, how);
        var app = site.Start(proxy.Address, kiosk: path == KioskCode);
        using (app) use(app, proxy);
        Assert.Null(Faults.First);
        return app.Log.Lines;
    }

    static void Practise(Visit visit)
    {
        visit.LogIn();
        visit.SayWord();
    }

    static void Paint(Visit visit)
    {
        visit.LogIn();
        visit.OpenPainting();
    }

    static void OpenBundle(Visit visit)
    {
        visit.LogIn();
        visit.OpenBundle();
    }

    static void LogInAndOut(Visit visit)
    {
        visit.LogIn();
        visit.LogOut();
    }
}
