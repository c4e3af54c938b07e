/*
 * Gathers the scene objects that HiddenObjectLevel and its subclasses drive, all supplied by
 * whoever builds the scene except the two sounds, which load with the record.
 */
namespace Zintavo.Games.HiddenObject.Play;

/// <summary>The objects of the level scene that its manager works with.</summary>
public sealed record LevelView
{
    public required ObjectHunt hunt { get; init; }
    public required LevelTimer timer { get; init; }
    public required Hint hint { get; init; }
    public required endGamePanel endPanel { get; init; }
    public required Label coinsT { get; init; }
    public required Node waitingPanel { get; init; }
    public required Label waitingText { get; init; }
    public required Node pausePanel { get; init; }

    /// <summary>
    /// Silenced while a word, a clip or the pause menu is open; setMusicVolume brings it back.
    /// </summary>
    public required AudioSource music { get; init; }

    public Sound helpSound { get; } = Sound.Load("hidden_object/hint");
    public Sound winSound { get; } = Sound.Load("ui/win");
}
