/*
 * Runs the word practice of a painting break. SpawnWord draws a card and counts the panel as
 * active at once, though the word appears 1.5 seconds later; drawnButNotShown holds the card for
 * that gap. Control goes back to the manager through CheckWordsPractice when a word closes or is
 * cleared.
 */
using Zintavo.Games.Common;
using Zintavo.Games.Common.Words;
using Zintavo.Games.WordGames.Painting.Play;
using Zintavo.Session.Media;
using Zintavo.Speech.Older;

namespace Zintavo.Games.WordGames.Painting.Words;

/// <summary>The words of a break. Each is shown a moment after it is drawn, and the panel stays up between them.</summary>
public sealed class SpeechPaintingGame(PaintingGameManager paintingGameManager) : WordPractice
{
    const float delayBetweenWords = 1.5f;

    MemoryGameWordData? drawnButNotShown;

    public void InitWordsList() => wordList.Refill();

    /// <summary>
    /// Returns false, and schedules nothing, when the list has no card to give.
    /// </summary>
    public override bool SpawnWord()
    {
        drawnButNotShown = wordList.NextCard();
        wordPanelWasActive = drawnButNotShown is not null;
        if (wordPanelWasActive) ShowSoon();
        return wordPanelWasActive;
    }

    public override void ClearRecognition()
    {
        wordPanelWasActive = false;
        CancelTurn();
        paintingGameManager.CheckWordsPractice();
    }

    public override void SendlogDetailedScoring(string action, string uiFeedback) =>
        DetailedScoring.Send(this, action, uiFeedback);

    public void mpClear() => CloseWord();

    public void CheckStartGame()
    {
        if (Interruptions.CallIsRunning) PauseGame();
    }

    public void PauseGame()
    {
        paintingGameManager.PauseGame();
        CancelTurn();
    }

    /// <summary>
    /// A card still waiting gets its full delay again. If an open word's turn resumes, the painting
    /// stays paused behind it; with neither, the painting itself goes on.
    /// </summary>
    public void ResumeGame()
    {
        ss?.StartTimeOut();
        if (drawnButNotShown is not null)
        {
            CancelTurn();
            ShowSoon();
        }
        else if (!ResumeTurn())
        {
            paintingGameManager.ResumeGame();
        }
    }

    protected override void OnClosedAfterDelay() => paintingGameManager.CheckWordsPractice();

    void ShowSoon() => After(delayBetweenWords, () =>
    {
        mpShow(drawnButNotShown!);
        drawnButNotShown = null;
    });
}
