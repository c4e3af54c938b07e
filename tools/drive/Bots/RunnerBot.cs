/*
 * Each move reads the volumes on the track and turns them into at most one arrow key. Choose first
 * settles the lane, and only in the right lane considers a jump or a roll; Steer presses the
 * result. While a lane change is under way nothing new is chosen.
 */
using Zintavo.Games.WordGames.Runner.Play;
using Zintavo.Games.WordGames.Runner.Scenes;
using Zintavo.Games.WordGames.Runner.Words;

namespace Zintavo.Drive.Bots;

/// <summary>
/// Dodges wagons and animals, jumps logs, rolls under gates, and makes for the middle lane when a word is next.
/// </summary>
public sealed class RunnerBot : GameBot
{
    const float RowDepth = 20, Clearance = 1.5f, SecondsBeforeObstacle = 0.42f;

    protected override IReadOnlyList<int> GameIds => [3];

    static PlayerController Player => PlayerController.instanse!;

    public override void ReachWord() => KeepPlaying(() =>
    {
        if (Player.IsUnderWay) Steer();
        else _ = App.TryTap("Play") || App.TryTap("Again") || App.TryTap("Resume");
    }, () => WordIsOpen, "a word on the track");

    public override void FinishWords() => AnswerWords(() => RunnerManager.instance!.isStoped);

    public override void Leave() => KeepPlaying(() => App.TryTap("Back"), () => Stage.SceneName == Catalogue, "the catalogue");

    /// <summary>Presses this frame's arrow key, if one is needed.</summary>
    public void Steer()
    {
        var wanted = Player.Lanes.moving ? null : Choose();
        // A key that is already down is released for a frame, so that a repeated move counts as a
        // new press.
        foreach (var key in (Key[])[Key.Left, Key.Right, Key.Up, Key.Down]) App.Hold(key, key == wanted && !Input.IsHeld(key));
    }

    static Key? Choose()
    {
        var (z, lane) = (Player.Location.Z, Player.Lanes.forwardX);
        // A volume counts until the player is 1.5 beyond its far end, which keeps the bot from
        // swerving into its side.
        var ahead = Stage.FindAll<Volume>()
            .Where(each => each.Tag == Tags.Wall || each.Node.Get<WordRunner>() is not null)
            .Where(each => each.Centre.Z + each.Size.Z / 2 + Clearance > z)
            .OrderBy(each => each.Centre.Z).ToList();
        if (ahead.Count == 0) return null;
        var row = ahead.FindAll(each => each.Centre.Z < ahead[0].Centre.Z + RowDepth);
        // Lanes are -1, 0 and 1, and an empty one counts as free. The nearest free lane wins, the
        // left one on a tie: from a blocked 0 with both sides free it is -1.
        var goal = ahead[0].Tag == Tags.PickUp ? 0 : Enumerable.Range(-1, 3)
            .Where(each => In(each)?.Node.Name is not (TrackThings.WallName or TrackThings.EnemyName))
            .MinBy(each => Math.Abs(each - lane));
        if (goal != lane) return goal < lane ? Key.Left : Key.Right;
        // The distance grows with speed: at 20 a second the key comes 8.4 before the obstacle's
        // centre.
        if (In(lane) is not { Tag: Tags.Wall } next || next.Centre.Z - z > Player.speed * SecondsBeforeObstacle) return null;
        if (next.Centre.Z < z || Player.isRoll || Player.anim.Playing == Moves.Jump) return null;
        return next.Node.Name == TrackThings.LowName ? Key.Up : Key.Down;

        Volume? In(int wanted) => row.Find(each => MathF.Round(each.Centre.X / LaneChange.LaneWidth) == wanted);
    }
}
