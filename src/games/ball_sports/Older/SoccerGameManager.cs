using Zintavo.Session.Localization;

namespace Zintavo.Games.BallSports.Older;

/// <summary>The stand-alone soccer match: settings shared by all children, no slow motion and no words.</summary>
public sealed class SoccerGameManager(int seconds) : Match
{
    const float Gravity = -30, DropX = 3.5f;

    protected override int MatchSeconds => seconds;
    protected override string HomeScene => "Main";
    protected override string RestartScene => "Game";

    /// <summary>The name that goes with a face. This match may run before any login has chosen a language.</summary>
    public static string NameOf(int face)
    {
        if (LEManager.CurrentLocSet == "") LEManager.CurrentLocSet = LEManager.English;
        return LEManager.Get(Assets.playersName[face]) ?? "";
    }

    public override void SetGravity() => Physics2D.Gravity = new Vector2(0, Gravity);

    public override Vector2 SetPlayerBallStartPos(bool isPlayer1) => new(isPlayer1 ? -DropX : DropX, DropHeight);

    public void SetGAmeOverMenuTrue() => Screens.gameOverMenu.Show();

    protected override string KeyOf(string word) => VariablesName.SharedKey(word);

    protected override void ShowNames() =>
        (Board.Left.PlayerName.Text, Board.Right.PlayerName.Text) =
            (NameOf(player1.Figure.Outfit.Face), NameOf(player2.Figure.Outfit.Face));

    protected override void OnEnded()
    {
        Screens.gameOverMenu.Banner.Text = p1Score == p2Score ? "Game Draw" : $"{WinnerName} Win";
        After(1, SetGAmeOverMenuTrue);
    }
}

/// <summary>Its computer is fast and never dithers but kicks softly, and its child has only the on-screen buttons.</summary>
public sealed class SoccerPlayerScripts(Match gm, bool isPlayer2) : PlayerScripts(gm, isPlayer2)
{
    protected override Vector2 KickImpulse => isAi ? new(-8, 24) : base.KickImpulse;
    protected override int ExtraComputerSpeed => base.ExtraComputerSpeed + 4;
    protected override bool TakesKeys => false;

    protected override ComputerPlayer NewComputer() => new(this, Match, ComputerPlayer.SharpLevel);
}

public sealed class SoccerAIController(Match gm, float[] forceDistances) : AIController(gm, forceDistances)
{
    protected override int DefaultLevel => 1;
}

public sealed class SoccerBallForceCollider(Match gm) : BallForceCollider(gm);
