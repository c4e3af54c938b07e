using Zintavo.Speech.FaceCheck;

namespace Zintavo.Games.WordGames.TalkAndTalk.Older;

/// <summary>Checks the face first, and records it under the mask.</summary>
public sealed class TalkAndTalkSpeechManagerAnalyzer(TalkAndTalkGameManager game) : HubTalkPractice(game)
{
    /// <summary>Only logs: a recording carries nothing but its name.</summary>
    public void AddMetaDataToRecording(string fileName) => Log.Info(nameof(AddMetaDataToRecording));

    protected override IEnumerable<Wait> Prepare(UserData.WordData word) => CheckFaceAndRecord(word);

    protected override void Record(UserData.WordData word)
    {
        InGameFaceAnalyzer.StartFaceAnalyzeAndMask();
        base.Record(word);
    }
}
