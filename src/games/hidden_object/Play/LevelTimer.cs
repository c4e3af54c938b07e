using System.Globalization;

namespace Zintavo.Games.HiddenObject.Play;

/// <summary>Counts the level's seconds down.</summary>
public sealed class LevelTimer(Label timeT) : Component
{
    Routine? ticking;

    /// <summary>Raised after each step that leaves the timer running.</summary>
    public event Action? Ticked;

    /// <summary>Raised one step after the label showed 0.</summary>
    public event Action? RanOut;

    public int time
    {
        get;
        set
        {
            field = value;
            timeT.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void StartTimer() => RestartRoutine(ref ticking, tick());

    public void ClearTimer() => ticking?.Stop();

    IEnumerable<Wait> tick()
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            if (time <= 0) break;
            time--;
            Ticked?.Invoke();
        }
        RanOut?.Invoke();
    }
}
