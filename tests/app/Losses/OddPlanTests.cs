using Zintavo.Drive;
using Zintavo.Drive.Bots;
using Zintavo.TestSupport;

namespace Zintavo.App.Tests.Losses;

/// <summary>What a bad reply lets through the login must not break a game later.</summary>
[Trait("Category", "Long")]
public class OddPlanTests
{
    const string Plan = "/get_attached_data";
    const double SecondsOfFumbling = 120;

    public static TheoryData<int> Games => [.. Enumerable.Range(1, 10)];

    [Theory, MemberData(nameof(Games))]
    public void Odd_words_and_feedback_modes_are_played_through(int game) => Trials.Each<(string Path, Tampering How)>(
        [
            (Plan, Mutations.Replacing("plans/0/words/0/target_word_id", Mutations.Gibberish)),
            (Plan, Mutations.Replacing("plans/0/words/0/utterance", Mutations.Gibberish)),
            (Plan, Mutations.Replacing("feedback_mode", null)),
            (Plan, Mutations.Replacing("feedback_mode", "4")),
            ("/get_words_media", Tampering.ServerError),
        ],
        odd => After(odd.Path, odd.How, app => GameBot.Play(app, game)));

    [Theory, MemberData(nameof(Games))]
    public void A_plan_without_words_or_with_an_empty_one_breaks_nothing(int game) => Trials.Each(
        [Mutations.Replacing("plans", null), Mutations.Replacing("plans/0/words/0", "{}")],
        how => After(Plan, how, app =>
        {
            GameBot.For(app, game).Enter();
            app.Fumble(SecondsOfFumbling);
        }));

    static void After(string path, Tampering how, Action<Driver> play)
    {
        using var site = new Site();
        using var proxy = new TamperingProxy(site.Address);
        proxy.Spoil(path, how);
        using var app = site.Start(proxy.Address);
        app.Login();
        play(app);
    }
}
