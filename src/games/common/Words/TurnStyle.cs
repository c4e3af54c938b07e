namespace Zintavo.Games.Common.Words;

/// <summary>The figures and switches in which the games' word turns differ. All times are seconds.</summary>
public sealed record TurnStyle
{
    /// <summary>From opening the panel, or from a repeat, to the face check.</summary>
    public float PreStart { get; init; } = 1;

    /// <summary>What the log says before the word as that wait begins.</summary>
    public string DelayLog { get; init; } = "delay ";

    /// <summary>From the start of the face check to the model word of an imitation plan.</summary>
    public float BeforeModelWord { get; init; }

    /// <summary>How long the closing step leaves the finished word on the screen.</summary>
    public float Closing { get; init; } = 2;

    /// <summary>The word counts as over from the start of the closing step, and not only from its end.</summary>
    public bool EndsBeforeClosing { get; init; } = true;

    /// <summary>Each attempt becomes the hub's current word.</summary>
    public bool TellsHub { get; init; } = true;

    /// <summary>The scene's start clears the hub's kept recordings.</summary>
    public bool BeginsLevel { get; init; } = true;

    /// <summary>The scene's start restarts the inactivity timer.</summary>
    public bool RestartsTimeOut { get; init; } = true;
}
