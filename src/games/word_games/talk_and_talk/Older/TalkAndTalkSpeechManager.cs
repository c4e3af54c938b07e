/*
 * Plays the model word, lets any spoken feedback end, tells the hub to start, and half a second
 * later begins the recording through the base's Record.
 */
using Zintavo.Speech.Older;

namespace Zintavo.Games.WordGames.TalkAndTalk.Older;

/// <summary>Records the voice alone, without face check or camera.</summary>
public sealed class TalkAndTalkSpeechManager(TalkAndTalkGameManager game) : HubTalkPractice(game)
{
    const float MicrophoneDelay = 0.5f;

    public override void SpeechPauseGame()
    {
        base.SpeechPauseGame();
        ss?.JUSTStopRecognitionAndRecording();
    }

    protected override IEnumerable<Wait> Prepare(UserData.WordData word)
    {
        yield return Wait.For(PlayModelWord(word));
        // Keeps the feedback's voice out of the recording; without a FeedbacksManager the wait
        // ends at once.
        yield return Wait.While(() => FeedbacksManager.instance is { IsSpeaking: true });
        ss?.StartRecording(word, usr!.usr!.gameModeID);
        yield return Wait.Seconds(MicrophoneDelay);
        Record(word);
    }
}
