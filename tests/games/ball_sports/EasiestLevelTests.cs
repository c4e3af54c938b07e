/*
 * Simulates a small child's play against the weakest computer opponent, with a long sweep of
 * thirty matches and a short routine run of six for each sport. Play sets the level, runs the
 * matches and counts their outcomes, while PlayOne plays a single match through touches on the
 * screen. The match number seeds both the game and the child, so a result listed in the output can
 * be repeated.
 */
using Xunit.Abstractions;
using Zintavo.Drive;
using Zintavo.Games.BallSports.Play;
using Zintavo.TestSupport;

namespace Zintavo.Games.BallSports.Tests;

/// <summary>
/// A child of four at the easiest level: now and then a press on one of the four buttons, at random, and nothing
/// in between. Such a child must win or draw a fair share of matches.
/// </summary>
public sealed class EasiestLevelTests(ITestOutputHelper output) : IDisposable
{
    const int SweepMatches = 30, RoutineMatches = 6;
    const double PressSeconds = 0.3, FewestSecondsBetween = 2, MostSecondsBetween = 4;

    static readonly string[] Buttons = [ChildInput.LeftBtn, ChildInput.RightBtn, ChildInput.JumpBtn, ChildInput.ActionBtn];

    readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    [Trait("Category", "Long")]
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void AChildWhoPressesNowAndThenWinsOrDrawsAThirdOfThirtyMatches(int sport)
    {
        var (wins, draws, losses) = Play(Sport.All[sport], SweepMatches);

        // A draw counts as much as a win: ten of the thirty matches must not be lost.
        Assert.True(wins + draws >= SweepMatches / 3, $"{wins} won and {draws} drawn of {SweepMatches}, {losses} lost");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void AChildWhoPressesNowAndThenIsNotShutOut(int sport)
    {
        var (wins, draws, _) = Play(Sport.All[sport], RoutineMatches);

        Assert.True(wins + draws >= 1, $"{wins} won and {draws} drawn of {RoutineMatches}");
    }

    (int Wins, int Draws, int Losses) Play(Sport sport, int matches)
    {
        app.Login("Maya");
        // The level has to be stored before PlayOne loads the match scene.
        Store.SetInt($"{sport.Name}AILevel101", 0);
        var (wins, draws, scores) = (0, 0, new List<string>());
        for (var seed = 0; seed < matches; seed++)
        {
            var match = PlayOne(sport, seed);
            // Lead is above zero when the child is ahead and zero in a draw; the rest are counted
            // as losses by subtraction.
            wins += match.Lead > 0 ? 1 : 0;
            draws += match.Lead == 0 ? 1 : 0;
            scores.Add($"{seed}: {match.p1Score}-{match.p2Score}");
        }
        output.WriteLine($"{sport.Name}: {wins} won, {draws} drawn, {matches - wins - draws} lost; seed: child-computer");
        output.WriteLine(string.Join(", ", scores));
        return (wins, draws, matches - wins - draws);
    }

    Match PlayOne(Sport sport, int seed)
    {
        Rand.Seed(seed);
        // The child has its own generator, so its choices take no numbers from the game's sequence
        // in Rand.
        var chance = new Random(seed);
        app.Load(sport.MatchScene);
        var match = Stage.Find<Match>()!;
        // The first pause is counted from the kick-off, not from the loading of the scene.
        app.Until(() => match.gameMode != GameMode.AWAKE, "the kick-off");
        while (match.gameMode != GameMode.END)
        {
            // A draw of 0.5 gives 2 + 0.5 * 2 = 3 seconds.
            app.Wait(FewestSecondsBetween + chance.NextDouble() * (MostSecondsBetween - FewestSecondsBetween));
            // The match can end during the wait, and a button might then no longer be there to
            // touch.
            if (match.gameMode == GameMode.END) break;
            var button = Sight.Tappable(Buttons[chance.Next(Buttons.Length)])!;
            app.Touch(TouchPhase.Began, button.Middle());
            // The finger stays down for a moment, so movement buttons act over several frames.
            app.Wait(PressSeconds);
            app.Touch(TouchPhase.Ended, button.Middle());
        }
        return match;
    }
}
