using Zintavo.Games.Common;
using Zintavo.Session.Media;

namespace Zintavo.Games.JungleBall.Words;

/// <summary>The level's word pick-up, with the words that it asks.</summary>
public sealed class WordsJungelBall : pickUpObject
{
    public List<WordJungelBallData> words { get; } = [];
}

/// <param name="_phonem">The utterance's text.</param>
public sealed record WordJungelBallData(
    int planId, string wordId, string utteranceId, string word, Picture? imgSpeech, string key, string _phonem, Sound? clip)
{
    public static WordJungelBallData Of(MemoryGameWordData card) =>
        new(card.plan_id, card.word_id, card.utterance_id, card.word, card.imgSpeech, card.word_id, card.utterance, card.clip);
}
