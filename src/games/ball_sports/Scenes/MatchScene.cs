/*
 * Assembles the node tree of a match. Build creates the match, ties its word practice, players and
 * screens to it, and passes it to Arena, which adds assets, stadium, court, ball and screens.
 * Arena can be called directly, but the match's players and Screens must be set first, since it
 * reads them while building. It writes the ball and the stadium back to the match.
 */
using Zintavo.Games.BallSports.Words;
using Zintavo.Games.Common.Words;

namespace Zintavo.Games.BallSports.Scenes;

/// <summary>Puts a match together: stadium, court, players, ball and screens.</summary>
public static class MatchScene
{
    const float StartX = 3.9f;

    public static Node Build(Sport sport)
    {
        // Disabled until SpeechBasketBall.OnStart enables it, so that the match does not run
        // before its word practice has started.
        var match = new BasketBallGameManager { Enabled = false };
        var speech = match.speechBasketBall = new SpeechBasketBall(match);
        (match.player1, match.player2) = (new PlayerScripts(match, isPlayer2: false), new PlayerScripts(match, isPlayer2: true));
        match.Screens = new MatchScreens(match, new BackAndroid(sport.MenuScene, speech.exitFromLevel), showsKeys: true);
        return Arena(sport, match, new AIController(match, sport.ForceDistances), () => new BallForceCollider(match))
            .With(PracticeRig.Build(speech));
    }

    /// <summary>For a match that already has its players and screens.</summary>
    public static Node Arena(Sport sport, Match match, AIController kickCircle, Func<Component> bumper)
    {
        var assets = new AssetManager(sport);
        // Built ahead of the tree because each mover is used twice: as a child of the camera and
        // as the node its shadow follows.
        Node[] movers = [Player(match.player2, 2).With(new Node("KickCircle") { kickCircle }), Player(match.player1, 1),
            Ball(sport, match)];
        return new Node
        {
            assets.Build(),
            new ConstObjectsQuality("ball_sports/sheet"),
            match,
            (match.Stadium = new Stadium(assets)),
            match.Board,
            new WorldCamera(Court.Ceiling) { movers.Select(Shadow), movers, Court.Build(sport, bumper) },
            match.Screens.All,
        };
    }

    /// <summary>
    /// Player 1 starts at x -3.9 and player 2 at 3.9. Half the box height is added to the floor, so
    /// the box's lower edge rests on it.
    /// </summary>
    static Node Player(PlayerScripts player, int number) => new Node($"Player{number}")
    {
        player.Figure,
        new Body2D(BodyKind.Kinematic),
        new CircleCollider(0.64f, new Vector2(0, 0.36f)),

        // Centred lower than a lying ball, so that the feet lift it and do not tread it into the ground.
        new CircleCollider(0.45f, new Vector2(0, -0.7f)),
        new BoxCollider(PlayerMover.Box.X + 0.2f, PlayerMover.Box.Y + 0.1f) { IsTrigger = true },
        player.Mover,
        player,
    }.At(number == 1 ? -StartX : StartX, Court.Floor + PlayerMover.Box.Y / 2);

    /// <summary>
    /// Any sport that is neither basketball nor soccer gets the volleyball controller, so a new
    /// sport needs its own case here.
    /// </summary>
    static Node Ball(Sport sport, Match match)
    {
        match.BallBody.Mass = sport.Ball.Mass;
        return match.ball = new Sprite((Picture?)null, 2 * Court.BallRadius).Named("Ball").With(
            match.BallBody,
            new CircleCollider(Court.BallRadius) { Tag = "Ball", Bounce = sport.Ball.Bounce, Friction = 0.01f },
            sport == Sport.BasketBall ? new BallController(match)
            : sport == Sport.Soccer ? new SoccerBallController(match)
            : new VolleyballBallController(match));
    }

    /// <summary>
    /// Only X follows the mover, so the shadow stays on the floor during a jump. The ball is the
    /// mover that is a Sprite and gets the 0.8 shadow; the players, plain nodes, get 1.3.
    /// </summary>
    static Node Shadow(Node of)
    {
        var shadow = new Sprite("ball_sports/shadow", of is Sprite ? 0.8f : 1.3f).At(of.X, Court.Floor);
        return shadow.With(new Callbacks { LateUpdate = () => shadow.X = of.X });
    }
}
