/*
 * Steers a ball through a level by comparing its position with the stretches of a loaded course.
 * Each move, Roll looks up the next stretch that needs a line or timing, brakes in front of it,
 * deals with it through Draw or WaitForOpening, and remembers it as cleared so that the following
 * moves roll on over it. The ball, course and cleared stretch are shared state, renewed together
 * when the ball is no longer alive.
 */
using Zintavo.Games.JungleBall.Play;
using Zintavo.Games.JungleBall.Play.Hazards;
using Zintavo.Games.JungleBall.Words;

namespace Zintavo.Drive.Bots;

/// <summary>
/// Rolls with the arrow keys, stops before each gap to draw a bridge, and before each hazard to wait for its moment.
/// </summary>
public sealed class JungleBallBot : GameBot
{
    const float Pace = 5.5f, Dash = 20, StopBefore = 1.4f;

    IReadOnlyList<Stretch> course = [];
    Body2D? ball;
    /// <summary>
    /// The stretch already drawn or waited for; without it the bot would stop at the same place
    /// again.
    /// </summary>
    Stretch? cleared;

    protected override IReadOnlyList<int> GameIds => [2];

    public override void ReachWord() => KeepPlaying(() =>
    {
        if (IngameUI.instance is not null) Roll();
        else _ = App.TryTap("Level 1") || App.TryTap("Play");
    }, () => WordIsOpen, "the level's words");

    public override void FinishWords() => AnswerWords(() => SpeechJungleBall.instance is { IsAsking: false });

    public override void Leave() => KeepPlaying(() =>
    {
        Push(0);
        _ = App.TryTap("home") || App.TryTap("main menu") || App.TryTap("pause") || App.TryTap("Exit")
            || App.TryTap(Speech.WordPanel.WordPanelLayout.NextButton) || GoBack();
    }, () => Stage.SceneName == Catalogue, "the catalogue");

    /// <summary>One move of the level that is on the stage.</summary>
    public void Roll()
    {
        // Runs on the first move and whenever the old ball is gone; the course number is the
        // second word of the scene's name.
        if (ball.Alive() is null)
            (ball, course, cleared) =
                (Stage.Find("JungleBall")!.Get<Body2D>()!, Course.Load(int.Parse(Stage.SceneName.Split(' ')[1])), null);
        if (App.TryTap("resume") || App.TryTap("PlayAgain")) return;

        var x = ball!.Node.X;
        // A gap stays next until the ball is 0.8 past its end, a hazard only until 0.5 before its
        // end.
        var next = course.FirstOrDefault(stretch =>
            (stretch.NeedsLine || stretch.NeedsTiming) && stretch.End.X + (stretch.NeedsLine ? 0.8f : -0.5f) > x);
        // Being 2.95 before the start means the ball has fallen back, so the stretch must be done
        // again. A stop for a gap is at most 2.8 before it (2.4 plus the 0.4 tolerance), so it
        // does not trigger this.
        if (cleared is not null && x < cleared.Start.X - 2 * StopBefore - 0.15f) cleared = null;
        if (next is null || next == cleared)
        {
            Keep(next is { NeedsTiming: true } ? Dash : Pace);
            return;
        }

        var toGo = next.Start.X - (next.NeedsLine ? StopBefore + 1 : StopBefore - 0.8f) - x;
        // Speed shrinks with distance, braking from about 4.6 away (5.5 / 1.2); past the stopping
        // point it turns negative and the ball rolls back.
        Keep(Math.Clamp(toGo * 1.2f, -Pace, Pace));
        if (MathF.Abs(toGo) > 0.4f || ball.Velocity.Length() > 0.8f || !AccelerometerInput.IsActive) return;
        Push(0);
        if (next.NeedsLine) Draw(next);
        else WaitForOpening(next);
        cleared = next;
    }

    bool GoBack() =>
        ((string[])["No", "BackToPowerUps", "BackFromPowerUps", "Back1", "BackTo2", "BackTo1", "Back"]).Any(App.TryTap);

    /// <summary>
    /// Keys give only a direction, so speed is held by pressing towards it, with a dead band of
    /// 0.25 against jitter.
    /// </summary>
    void Keep(float speed) => Push(MathF.Abs(speed - ball!.Velocity.X) < 0.25f ? 0 : MathF.Sign(speed - ball.Velocity.X));

    void Push(int direction)
    {
        App.Hold(Key.Right, direction > 0);
        App.Hold(Key.Left, direction < 0);
    }

    void Draw(Stretch stretch)
    {
        const int Steps = 16;
        var camera = Stage.Find<WorldCamera>()!;
        var overhang = new Vector2(0.6f, 0);
        App.Touch(TouchPhase.Began, camera.WorldToScreen(stretch.Start - overhang));
        // Seventeen points, from 0 to 1 inclusive, follow the way; the overhangs rest the line on
        // both banks.
        for (var step = 0; step <= Steps; step++)
            App.Touch(TouchPhase.Moved, camera.WorldToScreen(stretch.Way((float)step / Steps)));
        App.Touch(TouchPhase.Moved, camera.WorldToScreen(stretch.End + overhang));
        App.Touch(TouchPhase.Ended, camera.WorldToScreen(stretch.End + 2 * overhang));
    }

    void WaitForOpening(Stretch stretch)
    {
        var hazard = Stage.FindAll<safePoint>().Select(point => point.Node.Parent!).MinBy(node =>
            MathF.Abs(node.X - stretch.Middle.X))!;
        // Waiting for it to be closed first catches the start of an opening, not its last moment.
        // Each wait gives up after 6 seconds and the ball then goes anyway.
        App.Within(6, () => !IsOpen());
        App.Within(6, IsOpen);

        bool IsOpen() => hazard.Get<EnemyRock>() is { } rock ? rock.Lift > 1.2f : !hazard.Get<Collider2D>()!.Enabled;
    }
}
