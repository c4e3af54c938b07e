namespace Zintavo.Games.WordGames.TalkAndTalk.Words;

/// <summary>
/// The game's word practice. A word is opened in the engine before its panel, so that one it refuses is not shown; each
/// repeat opens it again, as a recording of its own.
/// </summary>
public sealed class TalkAndTalkSpeechManagerNewSonakit(TalkAndTalkGameManager game) : TalkPractice(game)
{
    protected override TurnStyle Style { get; } =
        new() { TellsHub = false, BeginsLevel = false, RestartsTimeOut = false, EndsBeforeClosing = false };

    public override MemoryGameWordData? SpawnWord()
    {
        if (base.SpawnWord() is not { } card) return null;
        Log.Info("image");
        Log.Info($"image: {card.imgSpeech?.Name}");
        return card;
    }

    public override void ShowWordCard(MemoryGameWordData wordData)
    {
        StopRecordingUI();
        if (OpenInEngine(wordData)) base.ShowWordCard(wordData);
        else StartRoutine(SkipAfterNotice());
    }

    public override void ClearRecognition()
    {
        Log.Info("ClearRecognition - talk and talk ");
        base.ClearRecognition();
    }

    public override void SpeechPauseGame()
    {
        Log.Info("Received pause game command on speechManager TalkAndTalk game");
        base.SpeechPauseGame();
    }

    protected override void Resume()
    {
        mp.Node.Active = true;
        mp.ShowAllPanelsElements(true);
        if (ResumeTurn()) Log.Info("Resume game- in wordPanelWasActive");
        else if (!IsAutomatic) OfferButtons();
        else
        {
            Log.Info("ResumeGame- FeedbackModeID not > 1, wordPanelWasActive: False");
            talkAndTalkGameManager.ShowWordsPanel(false);
        }
    }

    IEnumerable<Wait> SkipAfterNotice()
    {
        mp.Node.Active = false;
        yield return Wait.For(mp.ShowAlgoErrorMessage());
        ClearRecognition();
    }
}
