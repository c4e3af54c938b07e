namespace Zintavo.Games.BallSports.Older;

/// <summary>The stand-alone soccer match and its setup screen. No path of the app leads to them.</summary>
public static class OlderSoccerScenes
{
    public const string MatchName = "SoccerGame", SetupName = "SoccerOlderSetting";
    const int Seconds = 60;

    public static IEnumerable<SceneEntry> All =>
    [
        new(SetupName, () => SetupScene.Build(Sport.Soccer, assets => new SoccerSettingManager(assets))),
        new(MatchName, BuildMatch),

        // The match leaves for these two, whose names tell no sport.
        Forwarding("Main", SetupName),
        Forwarding("Game", MatchName),
    ];

    static SceneEntry Forwarding(string name, string to) =>
        new(name, () => new Node { new Callbacks { Started = () => Stage.Load(to) } });

    static Node BuildMatch()
    {
        var match = new SoccerGameManager(Seconds);
        (match.player1, match.player2) =
            (new SoccerPlayerScripts(match, isPlayer2: false), new SoccerPlayerScripts(match, isPlayer2: true));
        match.Screens = new MatchScreens(match, back: new Node(), showsKeys: false);
        var kickCircle = new SoccerAIController(match, Sport.Soccer.ForceDistances);
        return MatchScene.Arena(Sport.Soccer, match, kickCircle, () => new SoccerBallForceCollider(match));
    }
}
