/*
 * Lists the scenes of the game and builds the menu. For each sport, the menu leads on to the setup
 * screen and back to the catalogue, while the setup screen and the match lead back to the menu.
 * Entries hold builder functions, so a scene's nodes come into being only when its builder is
 * called.
 */
using Zintavo.Games.BallSports.Older;
using Zintavo.Games.Common;

namespace Zintavo.Games.BallSports.Scenes;

/// <summary>Each sport's menu, setup screen and match.</summary>
public static class SportScenes
{
    /// <summary>
    /// Gives three entries for each sport and then the older soccer scenes. The list is made anew
    /// each time it is enumerated.
    /// </summary>
    public static IEnumerable<SceneEntry> All => Sport.All.SelectMany(sport => (SceneEntry[])
    [
        new(sport.MenuScene, () => Menu(sport)),
        new(sport.SetupScene, () => SetupScene.Build(sport, assets => new SettingManager(assets))),
        new(sport.MatchScene, () => MatchScene.Build(sport)),
    ]).Concat(OlderSoccerScenes.All);

    static Node Menu(Sport sport)
    {
        var assets = new AssetManager(sport);
        // The right figure is flipped so that the two face each other.
        var (stadium, left, right) = (new Stadium(assets), new Figure(), new Figure().Scaled(-1, 1));
        var ball = new Sprite(assets.ballSprites[0], 110);
        return new Node
        {
            assets.Build(),
            stadium,

            // The title is a label, so both languages share a backdrop.
            new BasketballMainMenu(stadium.stands, assets.standsSprites[0], assets.standsSprites[0]),
            Kit.Banner(sport.Title, 116).At(Screen.Centre.X, 120).PoppingIn(),
            new Sprite("ball_sports/shadow", 220).At(270, 722),
            new Sprite("ball_sports/shadow", 220).At(1010, 722),
            left.Portrait(320).At(270, 565),
            right.Portrait(320).At(1010, 565),
            ball.With(Rally(ball, left, right)),
            new Callbacks { Started = () => (left.Outfit, right.Outfit) = (new Outfit(0, 0, 0), new Outfit(1, 1, 1)) },
            new OpenLevel(sport.SetupScene, 180).At(Screen.Centre.X, 650).Breathing(),
            new BackAndroid(GameScenes.Catalogue),
            new SoundBtn().At(Kit.TopRight),
            new MusicBtn().At(Kit.TopRight - new Vector2(108, 0)),
        };
    }

    /// <summary>The two players head the ball to and fro.</summary>
    static Animator Rally(Node ball, Figure left, Figure right)
    {
        // Each clip names the other as its next, so the rally goes on without end once the first
        // has been played.
        var animator = new Animator(Pass("There", "Back", 1), Pass("Back", "There", -1));
        // There ends on the right and Back on the left, so the player whom the ball has just
        // reached heads it.
        animator.Finished += pass => (pass == "There" ? right : left).Animator.Play(Figure.Head);
        animator.Play("There");
        return animator;

        // With direction 1 the ball goes from 300 left of the centre to 300 right of it. Its
        // height starts and ends at y 375 and peaks halfway at 375 - 125 = 250. One full turn per
        // pass leaves it upright at the end, so the next clip joins without a jump.
        AnimationClip Pass(string name, string next, int direction) => new AnimationClip(name, 1.4f) { Next = next }
            .Pose(t =>
                ball.At(Screen.Centre.X + direction * 600 * (t - 0.5f), 375 - 500 * t * (1 - t)).Turned(direction * 360 * t));
    }
}
