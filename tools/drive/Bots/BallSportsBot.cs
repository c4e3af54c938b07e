using Zintavo.Games.BallSports.Play;

namespace Zintavo.Drive.Bots;

/// <summary>Chases the ball and kicks it when it is near, in basketball, soccer and volleyball.</summary>
public sealed class BallSportsBot : GameBot
{
    const float Behind = 0.5f, CloseEnough = 0.25f, KicksWithin = 1.7f, HomeX = -3.9f;

    // A child looks at the choices for a moment, so that the set-up screen is measured past its first frames.
    const double SecondsInSetup = 1;

    protected override IReadOnlyList<int> GameIds => [6, 7, 8];

    public Match StartMatch()
    {
        App.Tap("Play");
        App.Until(() => Stage.Find<SettingManager>() is not null, "the set-up");
        App.Wait(SecondsInSetup);
        App.Tap("PlayGame");
        App.Until(() => Stage.Find<Match>() is { gameMode: not GameMode.AWAKE }, "the match");
        return Stage.Find<Match>()!;
    }

    public override void ReachWord()
    {
        var match = StartMatch();
        KeepPlaying(() => Chase(match), () => match.gameMode == GameMode.END, "the final whistle");
        App.Until(() => WordIsOpen, "a word after the match");
    }

    public override void FinishWords() => AnswerWords(() => Stage.Find<Match>()!.Screens.gameOverMenu.Active);

    public override void Leave() =>
        KeepPlaying(() => _ = App.TryTap("HomeBtn") || App.TryTap("Back"), () => Stage.SceneName == Catalogue, "the catalogue");

    /// <summary>One frame's keys: stay just behind the ball on the own half, and wait at home while it is on the other.</summary>
    public void Chase(Match match)
    {
        if (match.Screens.pauseMenu.Active) App.TryTap("Resume");
        var (ball, me, playing) = (match.ball.Position, match.player1.Node.Position, match.gameMode == GameMode.PLAY);
        var way = playing ? (ball.X < Behind ? ball.X - Behind : HomeX) - me.X : 0;
        App.Hold(Key.Right, way > CloseEnough);
        App.Hold(Key.Left, way < -CloseEnough);
        App.Hold(Key.Space, playing && Vector2.Distance(ball, me) < KicksWithin && !Input.IsHeld(Key.Space));
    }
}
