/*
 * Runs one round of the card game from deal to final panel. StartGame clears the last round, deals
 * shuffled pairs and starts the countdown; each turned card then arrives at ButtonMethod, which
 * pairs it with firstCard. The round ends through CheckMatches when the board is cleared or
 * through GameOverTimeout when time runs out, and both go through Finish. From there
 * CheckWordsFounded and AskNextWord work through wordsFounded one word at a time, and the closing
 * screen waits until that list is empty. The view, menu and speech properties must be set before
 * StartGame.
 */
using Zintavo.Call;

namespace Zintavo.Games.WordGames.Memory.Play;

/// <summary>The board: dealing, moves, the countdown, and the words that follow a game.</summary>
public sealed partial class MemoryGameManager(IReadOnlyList<CategoryData> categoriesData, SoundManagerScript soundManager)
    : Component
{
    /// <summary>
    /// Seconds for one board; what is left of them is added to the score on the final line.
    /// </summary>
    public const int timeOut = 150;
    public const int scorePoints = 10;
    public const int wordPoints = 15;
    const float DELAY_SPAWN_WORD = 2;
    const float MoveSeconds = 0.5f;
    const float CardGap = 16;

    readonly List<MemoryGameCard> cards = [];
    /// <summary>
    /// Holds each word dealt onto the board, while wordsFounded is the queue still to be asked: the
    /// words of matched pairs, or after a time-out a copy of this list.
    /// </summary>
    readonly List<MemoryGameWordData> wordsForTimeout = [];
    List<MemoryGameWordData> wordsFounded = [];
    MemoryGameCard? firstCard;
    Routine? timer;
    Routine? pendingWord;

    /// <summary>
    /// These three are set after construction, because the board, the menu and the speech are each
    /// built from this manager.
    /// </summary>
    public BoardView view { get; set; } = null!;
    public MemoryGameMenu mainMenuScript { get; set; } = null!;
    public SpeechMemoryGame speechMemoryGame { get; set; } = null!;

    /// <summary>The cards in play, pair by pair.</summary>
    public IReadOnlyList<MemoryGameCard> cardCollection => cards;

    public int matrixIndex { get; set; }
    public int categoryIndex { get; set; }
    public int score { get; private set; }
    public int currentTime { get; private set; }
    public int totalCardMatch { get; private set; }
    public bool isGameFinished { get; private set; }

    Matrix Matrix => Matrix.All[matrixIndex];

    public void StartGame()
    {
        Log.Info("StartGame");
        ClearGame();
        speechMemoryGame.InitWordsList();
        view.gameScreen.Active = true;
        Deal(categoriesData[categoryIndex]);
        soundManager.PlayBackgroundMusic();
        StartTimer(isReset: true);
    }

    /// <summary>
    /// Updates the texts at once, so the total grows while words are asked: 4 pairs and 100 seconds
    /// left give 40 + 100 = 140, and one word makes it 155.
    /// </summary>
    public void IncWordScore()
    {
        score += wordPoints;
        UpdateTexts();
    }

    /// <summary>Asks the next word that is due; after the last one, a cleared board shows its win screen.</summary>
    public void CheckWordsFounded()
    {
        ClerSpawnWord();
        // The music button is off while words wait, since a press would run AudioCheck, which can
        // start the music again under a word.
        view.gameOverButtons.Active = isAudioButtonActive = wordsFounded.Count == 0;
        view.gameOverTalk.Active = !view.gameOverButtons.Active;
        if (wordsFounded.Count > 0)
        {
            soundManager.StopBackgroundMusic();
            RestartRoutine(ref pendingWord, AskNextWord());
        }
        else if (currentTime > 0)
        {
            // Time left means the board was cleared, because a time-out arrives here with
            // currentTime at 0.
            soundManager.PlaySoundWin();
            UpdateTexts();
            view.winScreen.Active = true;
        }
        // After a time-out its panel comes back, now with its buttons, once the words are said.
        else view.gameOverScreen.Active = true;
    }

    /// <summary>
    /// Stopping the routine during its waits loses no word, as a word leaves wordsFounded only
    /// after them.
    /// </summary>
    public void ClerSpawnWord() => pendingWord?.Stop();

    public void ResumeGame()
    {
        if (isGameFinished) return;
        StartTimer(isReset: false);
        view.preventInteraction.Active = false;
    }

    protected override void OnStart()
    {
        CallAudioMode.SetModeNormal();
        AudioCheck();
    }

    void ClearGame()
    {
        // Routines stop before the state is reset, so an old countdown or waiting word cannot act
        // on the new round.
        StopAllRoutines();
        view.matrixLayout.DestroyChildren();
        cards.Clear();
        wordsForTimeout.Clear();
        wordsFounded.Clear();
        (firstCard, score, totalCardMatch, isGameFinished, isAudioButtonActive) = (null, 0, 0, false, true);
        view.gameOverScreen.Active = view.winScreen.Active = view.confirmScreen.Active = view.preventInteraction.Active = false;
    }

    void Deal(CategoryData category)
    {
        // The first WordPairs pairs carry a word where SpawnWord returns one, and both cards of a
        // pair share it. The category needs a picture for each pair, so 15 for the 30-card grid.
        for (var pair = 0; pair < Matrix.Pairs; pair++)
        {
            var word = pair < Matrix.WordPairs ? speechMemoryGame.SpawnWord() : null;
            if (word is not null) wordsForTimeout.Add(word);
            cards.AddRange(Card(pair, word), Card(pair, word));
        }
        // The nodes are shuffled in a list of their own, which leaves cards in pair order.
        var order = cards.ConvertAll(card => card.Node);
        Rand.Shuffle(order);
        view.matrixLayout.Add(new Grid(Matrix.Columns, CardGap) { order });

        MemoryGameCard Card(int pair, MemoryGameWordData? word)
        {
            var card = view.CardTemplate(category.cardsSprites[pair], category.flopSprite, Matrix.CellSize);
            (card.cardId, card.wordData) = (pair, word);
            card.Turned += ButtonMethod;
            return card;
        }
    }

    /// <summary>
    /// Runs from Turned, before the card has begun to flip. The first card of a move is only
    /// remembered; the second settles the move and empties firstCard for the next one.
    /// </summary>
    void ButtonMethod(MemoryGameCard card)
    {
        if (isGameFinished) return;
        soundManager.PlaySoundButton();
        if (firstCard is not { } first)
        {
            firstCard = card;
            return;
        }
        firstCard = null;
        view.preventInteraction.Active = true;
        // This release is scheduled ahead of the callback in Match, which has the same delay and
        // ends in CheckMatches, where the blocker goes up again on a cleared board.
        After(MoveSeconds, () => view.preventInteraction.Active = false);
        if (first.cardId == card.cardId) Match(first, card);
        else
        {
            soundManager.PlaySoundCardMismatched();
            first.TurnBackAfter(MoveSeconds);
            card.TurnBackAfter(MoveSeconds);
        }
    }

    void Match(MemoryGameCard first, MemoryGameCard secondCard)
    {
        soundManager.PlaySoundCardMatched();
        score += scorePoints;
        totalCardMatch++;
        // One card's word is enough, since the pair shares it; adding both would ask it twice.
        if (first.wordData is { } word) wordsFounded.Add(word);
        After(MoveSeconds, () =>
        {
            view.gameScreen.Add(Flourish.Sparkles().At(first.Node.ScreenPosition));
            view.gameScreen.Add(Flourish.Sparkles().At(secondCard.Node.ScreenPosition));
            UpdateTexts();
            CheckMatches();
        });
    }

    void CheckMatches()
    {
        // The countdown can run out in the half second between a match and this check, and
        // isGameFinished then keeps the round from ending a second time.
        if (isGameFinished || totalCardMatch < Matrix.Pairs) return;
        view.preventInteraction.Active = true;
        mainMenuScript.UnlockNextLevel();
        Finish();
    }

    void GameOverTimeout()
    {
        soundManager.PlaySoundGameOver();
        view.gameOverScreen.Active = true;
        // After a time-out all the board's words are asked, matched or not. The copy lets
        // AskNextWord take words out without emptying wordsForTimeout.
        wordsFounded = [.. wordsForTimeout];
        Finish();
    }

    void Finish()
    {
        soundManager.StopBackgroundMusic();
        isGameFinished = true;
        timer?.Stop();
        UpdateTexts();
        CheckWordsFounded();
    }

    /// <summary>
    /// Without a reset the countdown goes on from currentTime. A finished game gets no new
    /// countdown, so closing the quit question cannot end it again.
    /// </summary>
    void StartTimer(bool isReset)
    {
        if (isReset) currentTime = timeOut;
        if (!isGameFinished) RestartRoutine(ref timer, CountDown());
    }

    IEnumerable<Wait> CountDown()
    {
        // The second is taken off after its wait, so one interrupted by a pause is counted again
        // in full.
        for (; currentTime > 0; currentTime--)
        {
            UpdateTexts();
            yield return Wait.Seconds(1);
        }
        GameOverTimeout();
    }

    IEnumerable<Wait> AskNextWord()
    {
        yield return Wait.Seconds(DELAY_SPAWN_WORD);
        // A pause or a call puts the quit question up, and no word begins behind it.
        yield return Wait.While(() => view.confirmScreen.Active);
        var word = wordsFounded[0];
        // The word leaves the queue before it is shown, so the next CheckWordsFounded counts only
        // those still to come.
        wordsFounded.RemoveAt(0);
        // The words follow the "Time's up!" panel, rather than open beneath its frame.
        view.gameOverScreen.Active = false;
        speechMemoryGame.ShowWordCard(word);
    }

    void UpdateTexts() => view.UpdateTexts(score, currentTime);
}
