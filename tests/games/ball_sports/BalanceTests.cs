/*
 * Measures how hard the computer player is by letting a chasing bot play fifty seeded matches at
 * the first and at the top level of each sport. Wins plays them frame by frame and returns the
 * bot's victories. On the way it checks in each frame that the ball stays inside the court and
 * does not stick.
 */
using Xunit.Abstractions;
using Zintavo.Drive;
using Zintavo.Drive.Bots;
using Zintavo.Games.BallSports.Play;
using Zintavo.Games.BallSports.Scenes;
using Zintavo.TestSupport;

namespace Zintavo.Games.BallSports.Tests;

[Trait("Category", "Long")]
public sealed class BalanceTests(ITestOutputHelper output) : IDisposable
{
    const int Matches = 50;
    /// <summary>
    /// Longer than the eight seconds on one half after which a point is given, so a resting ball
    /// alone does not fail the test.
    /// </summary>
    const int StuckFrames = 9 * Time.FramesPerSecond;

    readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void AChasingBotMostlyBeatsTheFirstLevelAndTheTopLevelLessOften(int game)
    {
        app.Login("Maya");

        var (easy, hard) = (Wins(game, level: 0), Wins(game, level: 2));

        Assert.True(easy > Matches / 2 && hard < easy, $"{easy} wins at the first level, {hard} at the top");
    }

    int Wins(int game, int level)
    {
        // Games 6, 7 and 8 are the entries 0, 1 and 2 of Sport.All.
        var (sport, bot) = (Sport.All[game - 6], (BallSportsBot)GameBot.For(app, game));
        var (wins, points, goals) = (0, 0, new int[2]);
        Store.SetInt($"{sport.Name}AILevel101", level);
        for (var seed = 0; seed < Matches; seed++)
        {
            // Seeded before the scene loads, so that random choices made while it is built repeat
            // too.
            Rand.Seed(seed);
            app.Load(sport.MatchScene);
            var match = Stage.Find<Match>()!;
            for (var still = 0; match.gameMode != GameMode.END;)
            {
                // Taken before the step, to be compared with the state after it.
                var (mode, score1, place) = (match.gameMode, match.p1Score, match.ball.Position);
                bot.Chase(match);
                app.Step();
                // A goal is scored as slow motion gives way to the pause; points given outside
                // that change count only in the total.
                if (mode == GameMode.SLOWMOTION && match.gameMode == GameMode.PAUSE) goals[match.p1Score > score1 ? 0 : 1]++;
                still = Vector2.Distance(place, match.ball.Position) < 0.001f ? still + 1 : 0;
                Assert.True(still < StuckFrames, $"The ball sticks at {place} with seed {seed}.");
                Assert.InRange(place.X, -Court.HalfWidth, Court.HalfWidth);
                Assert.InRange(place.Y, Court.Floor, Court.Ceiling);
            }
            wins += match.p1Score > match.p2Score ? 1 : 0;
            points += match.p1Score + match.p2Score;
        }
        output.WriteLine($"{sport.Name} level {level}: {wins}/{Matches} won, goals {goals[0]}:{goals[1]} of {points} points");
        Assert.True(goals.Min() > 0, "One side scored only by the shot clock.");
        return wins;
    }
}
