namespace Zintavo.Games.WordGames.TalkAndTalk.Play;

/// <summary>What the game manager needs of its word practice.</summary>
public interface ITalkPractice
{
    void InitWordsList();

    /// <summary>Null for a child without words.</summary>
    MemoryGameWordData? SpawnWord();

    void ShowWordCard(MemoryGameWordData wordData);

    void SpeechPauseGame();

    void SpeechResumeGame(bool afterCall);

    /// <summary>Ends the turn and takes the word panel away.</summary>
    void ExitFromLevel();
}
