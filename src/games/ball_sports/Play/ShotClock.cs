namespace Zintavo.Games.BallSports.Play;

/// <summary>Counts the seconds in a row that the ball has spent on one player's half.</summary>
public sealed class ShotClock(Label label, Action ranOut)
{
    const int Limit = 8;

    public int Count
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            label.Text = value is > 0 and < Limit ? $"{Limit - 1 - value}" : "0";
            if (value >= Limit) ranOut();
        }
    }
}
