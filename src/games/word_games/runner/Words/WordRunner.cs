namespace Zintavo.Games.WordGames.Runner.Words;

/// <summary>A word that waits on the track. One that the runner has missed removes itself.</summary>
public sealed class WordRunner(PlayerController runner) : pickUpObject
{
    const float OutOfSight = 20;

    public required int planId { get; init; }
    public required string utterance { get; init; }
    public required string utteranceId { get; init; }
    public required string word { get; init; }
    public required string key { get; init; }
    public Picture? imgSpeech { get; init; }
    public Sound? clip { get; init; }

    protected override void OnUpdate()
    {
        if (runner.Location.Z > ((Solid)Node).Location.Z + OutOfSight) Node.Destroy();
    }
}
