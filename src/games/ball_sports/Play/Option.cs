namespace Zintavo.Games.BallSports.Play;

/// <summary>One choice of the setup screen, stepped through with two arrows that hide at the ends of its list.</summary>
public sealed class Option
{
    /// <param name="word">The word of its settings key.</param>
    /// <param name="control">What its arrows' names begin with.</param>
    public Option(string word, string control, Picture[] list)
    {
        (Word, List) = (word, list);
        (Left, Right) = (Arrow($"{control}ArrowLeft", "back", -1), Arrow($"{control}ArrowRight", "forward", 1));
    }

    public event Action? Changed;

    public string Word { get; }
    public Picture[] List { get; }
    public SportButton Left { get; }
    public SportButton Right { get; }

    public int Index
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, List.Length - 1);
            (Left.Active, Right.Active) = (field > 0, field < List.Length - 1);
            Changed?.Invoke();
        }
    }

    SportButton Arrow(string name, string icon, int step) => new(name, icon, Palette.Navigate, () =>
    {
        AssetManager.Use.PlaySound(SportSound.Click);
        Index += step;
    });
}
