using Zintavo.App.Tests.Endurance;
using Zintavo.Drive;
using Zintavo.Drive.Bots;
using Zintavo.TestSupport;

namespace Zintavo.App.Tests;

public class EveryGameTests
{
    public static TheoryData<string, string?> Players => new()
    {
        { "Maya", null }, { "Daniel", null }, { "Emma", null }, { "Leo", null }, { "נועה", null },
        { "Maya", Platform.Devices.None }, { "Daniel", Platform.Devices.None }, { "Emma", Platform.Devices.None },
        { "Leo", Platform.Devices.None }, { "נועה", Platform.Devices.None },
    };

    [Fact]
    public void Each_game_is_played_through_a_word_to_its_upload()
    {
        using var app = new TestApp();
        app.SaysWhatIsShown();
        app.Login("Maya");

        foreach (var game in Family.Games)
        {
            GameBot.Play(app, game);
            app.Until(() => app.Uploads().Any(upload => upload.Summary.GameID == game), $"an upload of game {game}");
        }
    }

    [Theory, MemberData(nameof(Players)), Trait("Category", "Long")]
    public void Each_child_plays_each_game_twice_in_a_row(string child, string? microphone)
    {
        using var app = new TestApp(options => options with { Microphone = microphone });
        app.Login(child);

        foreach (var game in Family.Games)
        {
            GameBot.Play(app, game);
            GameBot.Play(app, game);
        }
    }
}
