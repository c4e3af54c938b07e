namespace Zintavo.Games.WordGames.Runner.Play;

/// <summary>A line across the track that starts an animal when the runner crosses it.</summary>
public sealed class EnterTrigger : Volume
{
    public EnterTrigger(MovingEnemy moving) : base(new Vector3(LaneChange.LaneWidth * 4, 10, 1))
    {
        IsTrigger = true;
        Entered += mover =>
        {
            if (mover.Node.Get<PlayerStats>() is not null) moving.SetOff();
        };
    }
}
