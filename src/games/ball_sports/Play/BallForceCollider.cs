namespace Zintavo.Games.BallSports.Play;

/// <summary>A bumper: it pushes the ball away from its centre.</summary>
public class BallForceCollider(Match gm) : Component
{
    const float Force = 3;

    protected override void OnCreate() => Node.Get<Collider2D>()!.Collided += collision =>
    {
        if (collision.Other.Node != gm.ball || gm.gameMode != GameMode.PLAY) return;
        gm.BallBody.AddImpulse(Force * (collision.Point - Node.WorldPosition));
        AssetManager.Use.PlayBounce();
        gm.CreateHitEffect(gm.ball.Position);
    };
}
