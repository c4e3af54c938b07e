/*
 * Runs a match as a cycle of modes. OnStart dresses the stage and calls CreateBall(0); CreateBall
 * holds the ball still in PAUSE, and StartGame later releases it and sets PLAY. A point leads back
 * to CreateBall, either through CreateBallWait or straight from a shot clock that has run out.
 * OnUpdate turns frame time into one-second calls of SetTime, which count only in PLAY, until End
 * stops the match.
 */
namespace Zintavo.Games.BallSports.Play;

/// <summary>
/// PAUSE stands both for the open pause menu and for the wait before a ball is dropped.
/// </summary>
public enum GameMode { AWAKE, START, PAUSE, SLOWMOTION, PLAY, END }

/// <summary>A match of the child (player 1, on the left) against the computer: the ball, the points and the clocks.</summary>
public abstract partial class Match : Component
{
    protected const float DropHeight = 1.7f;
    /// <summary>
    /// Within CentreBand of the middle the ball counts as on neither half. After a point the ball
    /// drops 1 + 3 = 4 seconds later, at the kick-off after 3.
    /// </summary>
    const float CentreBand = 0.3f, SecondsToPlace = 1, SecondsToDrop = 3;

    float sinceTick;

    protected Match()
    {
        // A clock that runs out gives the point to the other player.
        p1Clock = new ShotClock(Board.Left.ShotCount, () => ShotClockRanOut(scorer: 2));
        p2Clock = new ShotClock(Board.Right.ShotCount, () => ShotClockRanOut(scorer: 1));
    }

    public static string ChildName => UserObject.instance is null ? "Zintavo" : Child.Name;

    public Scoreboard Board { get; } = new();
    public Stadium Stadium { get; set; } = null!;
    public MatchScreens Screens { get; set; } = null!;
    public PlayerScripts player1 { get; set; } = null!;
    public PlayerScripts player2 { get; set; } = null!;
    public Sprite ball { get; set; } = null!;
    public Body2D BallBody { get; } = new(BodyKind.Kinematic) { FixedRotation = true, Simulated = false };
    public ShotClock p1Clock { get; }
    public ShotClock p2Clock { get; }

    public GameMode gameMode { get; protected set; }
    public int p1Score { get; private set; }
    public int p2Score { get; private set; }

    /// <summary>1 while the child leads, -1 while the computer does, 0 when they are level.</summary>
    public int Lead => Math.Sign(p1Score - p2Score);

    /// <summary>The name of the player who leads; empty when they are level.</summary>
    public string WinnerName => Lead > 0 ? Board.Left.PlayerName.Text : Lead < 0 ? Board.Right.PlayerName.Text : "";

    /// <summary>Seconds left.</summary>
    public int time { get; private set; }

    protected static AssetManager Assets => AssetManager.Use;
    protected abstract int MatchSeconds { get; }
    protected virtual float SecondsAfterGoal => 1;

    /// <summary>The computer's stored level.</summary>
    public int Level(int fallback = 0) =>
        VariablesName.Choice(KeyOf(VariablesName.AILevel), Assets.aiLevelSprites.Length, fallback);

    public abstract void SetGravity();

    /// <summary>Where the ball is dropped for a player.</summary>
    public abstract Vector2 SetPlayerBallStartPos(bool isPlayer1);

    /// <param name="playerNum">The player who has scored, or 0 for the kick-off.</param>
    public void CreateBall(int playerNum)
    {
        gameMode = GameMode.PAUSE;
        // Brings the scale back to 1 and the physics step to its value at the start, so that the
        // waits below run at normal speed.
        RestoreTime();
        FreezeBall();
        p1Clock.Count = p2Clock.Count = 0;
        if (playerNum == 0)
        {
            Assets.PlaySound(SportSound.StartGame);
            BallBody.Reset(SetPlayerBallStartPos(isPlayer1: Rand.Int(1, 3) == 2));
            StartRoutine(StartGame());
            return;
        }
        // The player who conceded gets the next ball and pulls a face: after a point for player 1,
        // the ball is placed for player 2.
        if (playerNum == 1) Board.Left.ShowScore(++p1Score);
        else Board.Right.ShowScore(++p2Score);
        Stadium.Cheer();
        StartRoutine(SetBallPos(SetPlayerBallStartPos(isPlayer1: playerNum == 2)));
        (playerNum == 1 ? player2 : player1).ChangeFace();
    }

    /// <summary>From the ball's entering a goal to the point.</summary>
    public IEnumerable<Wait> CreateBallWait(int num)
    {
        // Leaving PLAY stops the match clock at once, while the ball's body stays as it is until
        // CreateBall freezes it.
        gameMode = GameMode.SLOWMOTION;
        Stage.Scene.Add(Flourish.Sparkles().At(ball.ScreenPosition));
        yield return Wait.Seconds(SecondsAfterGoal);
        CreateBall(num);
    }

    public void CreateHitEffect(Vector2 pos) => ball.Parent!.Add(Court.HitEffect().At(pos));

    /// <summary>One second of the match.</summary>
    public void SetTime()
    {
        if (gameMode != GameMode.PLAY) return;
        // Zero is shown for a full second: with 60 seconds, the 60th tick shows 0 and the 61st
        // reaches -1 and ends the match.
        if (--time < 0)
        {
            End();
            return;
        }
        Board.ShowTime(time);
        if (MathF.Abs(ball.X) <= CentreBand) return;
        var (running, resting) = ball.X < 0 ? (p1Clock, p2Clock) : (p2Clock, p1Clock);
        resting.Count = 0;
        // Comes last, because the eighth second in a row makes the setter call ShotClockRanOut,
        // which scores and zeroes both clocks before control returns here.
        running.Count++;
    }

    protected abstract string KeyOf(string word);

    protected abstract void ShowNames();

    /// <summary>The time is up and the end screen is filled, but not yet shown.</summary>
    protected abstract void OnEnded();

    protected override void OnStart()
    {
        SetGravity();
        // Must be read before CreateBall, whose RestoreTime writes this value back.
        lastFixedDeltaTime = Time.PhysicsStep;
        Init();
        Board.ShowTime(time = MatchSeconds);
        CreateBall(0);
    }

    protected override void OnUpdate()
    {
        // The rest of a second is carried over, and a long frame makes up several ticks: 0.9 + 0.3
        // gives one tick and leaves 0.2.
        for (sinceTick += Time.Delta; sinceTick >= 1; sinceTick--) SetTime();
    }

    protected override void OnLateUpdate()
    {
        // SetTime looks at the ball just once a second, so a ball that crosses the middle between
        // two ticks is caught here, each frame.
        if (gameMode == GameMode.PLAY && MathF.Abs(ball.X) <= CentreBand) p1Clock.Count = p2Clock.Count = 0;
        HandleButtons();
    }

    void Init()
    {
        Stadium.stands.Picture = Assets.standsSprites[Chosen(VariablesName.DayAndNight, Assets.standsSprites)];
        Stadium.ground.Picture = Assets.groundSprites[Chosen(VariablesName.GroundNum, Assets.groundSprites)];
        ball.Picture = Assets.ballSprites[Chosen(VariablesName.BallNumber, Assets.ballSprites)];

        var (faces, bodies, shoes) = (Assets.playerSprite0, Assets.playerBodySprite, Assets.shoesSprites);
        var face = Chosen(VariablesName.PlayerNumber, faces);
        // An offset from 1 to one below the count can never lead back to the child's face: with 5
        // faces, face 3 and offset 4, 7 % 5 gives 2.
        var otherFace = (face + Rand.Int(1, faces.Length)) % faces.Length;
        player1.Figure.Outfit =
            new(face, Chosen(VariablesName.PlayerBodyNumber, bodies), Chosen(VariablesName.ShoesNumber, shoes));
        player2.Figure.Outfit = new(otherFace, Rand.Int(0, bodies.Length), Rand.Int(0, shoes.Length));
        (Board.Left.Face.Picture, Board.Right.Face.Picture) = (faces[face], faces[otherFace]);
        ShowNames();

        Stadium.ShowWeather(Chosen(VariablesName.Weather, Assets.WeatherSprites));
        Assets.BackgroundEffectSound();

        int Chosen(string word, Picture[] list) => VariablesName.Choice(KeyOf(word), list.Length);
    }

    IEnumerable<Wait> SetBallPos(Vector2 pos)
    {
        yield return Wait.Seconds(SecondsToPlace);
        // The body is still kinematic, so the ball hangs at its place until StartGame lets it
        // fall.
        BallBody.Reset(pos);
        ball.PoppingIn();
        StartRoutine(StartGame());
    }

    IEnumerable<Wait> StartGame()
    {
        // SetTime does not count before PLAY, so this wait costs no match time.
        yield return Wait.Seconds(SecondsToDrop);
        (BallBody.Kind, BallBody.Simulated, gameMode) = (BodyKind.Dynamic, true, GameMode.PLAY);
    }

    void FreezeBall() => (BallBody.Kind, BallBody.Simulated) = (BodyKind.Kinematic, false);

    void ShotClockRanOut(int scorer)
    {
        CreateBall(scorer);
        Assets.PlaySound(SportSound.Applause);
    }

    void End()
    {
        // END comes first: from here the pause menu no longer opens and SetTime returns at once.
        gameMode = GameMode.END;
        FreezeBall();
        Assets.PlaySound(SportSound.EndGame);
        Screens.inGameButton.Active = false;
        Log.Info(Lead > 0 ? "Player1 Win" : Lead < 0 ? "Player2 Win" : "Draw Game");
        // The scores are final by now; Fill copies them, with the names and outfits, onto the
        // screen.
        Screens.gameOverMenu.Fill(this);
        OnEnded();
    }
}
