using Zintavo.Games.Common;

namespace Zintavo.Games.HiddenObject.Scenes;

/// <summary>The level's pause, end and waiting panels.</summary>
sealed class LevelPanels
{
    readonly Panel end = new("End panel", 760, 500);
    // The way on is on the reading side, after "again".
    readonly RoundButton next = Kit.Round("Next level", "next", Palette.Go, null, 128).PointingOn().At(ReadingOrder.Across(190), 140)
        .Hidden();
    readonly RoundButton retry = Kit.Round("Retry", "again", Palette.Again, null, 112).At(0, 140).Hidden();

    public LevelPanels()
    {
        Node[] stars = [Star(-160, -10, -12), Star(0, -35, 0), Star(160, -10, 12)];
        end.Add(stars.Select(star => Kit.Icon("star", 132).Colored(Palette.Groove).At(star.Position).Turned(star.Rotation)));
        End = end.With(stars).Attach(new endGamePanel(stars, next, retry));
        Waiting.With(Kit.Noto("hourglass-not-done", 110).At(0, -60).Breathing(0.1f), WaitingText.At(0, 70));

        // The first star won is on the side the child reads from.
        static Node Star(float x, float y, float tilt) =>
            Kit.Noto("star", 150).At(ReadingOrder.Across(x), y).Turned(Child.Reads(tilt, -tilt)).Hidden();
    }

    public endGamePanel End { get; }
    public PausePanel Pause { get; } = new("Pause menu");
    public Panel Waiting { get; } = new("Waiting panel", 620, 320);
    public Label WaitingText { get; } = Kit.Text(Player.Text("ho_wait"), 40, 560, 110);

    public IEnumerable<Node> BoundTo(HiddenObjectLevel level)
    {
        next.Clicked += level.nextLevel;
        // The next level comes after a moment; until then the arrow nudges the way it points, to show that it was pressed.
        next.Clicked += () => next.Icon.MoveBy(10 * MathF.Sign(next.Icon.Scale.X), 0, 0.3f).PingPong();
        retry.Clicked += level.retry;
        var title = Kit.Title("", 700).At(0, -175);
        end.With(title, MapButton(level).At(ReadingOrder.Across(-190), 140), retry, next);
        end.Add(new Callbacks { Shown = () => title.Text = Player.Text(level.View.hunt.Outcome) });
        Pause.Offering(MapButton(level), Kit.PlayButton(level.ClosePauseMenu));
        return [Pause, end, Waiting];
    }

    static RoundButton MapButton(HiddenObjectLevel level) => Kit.Round("Map", "levels", Palette.Navigate, level.exitToMenu, 112);
}
