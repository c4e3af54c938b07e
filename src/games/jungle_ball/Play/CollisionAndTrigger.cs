/*
 * Sorts what the ball touches by name and tag and carries out the result. OnTrigger leads to
 * Collect, PickUpWords, LoseLife or Finish. LoseLife takes a life from IngameUI and then either
 * starts ReSpawnBall or ends the game. While the ball is waiting to come back, IsRespawning makes
 * OnTrigger ignore further contacts, and the tilt's hold keeps the body out of the simulation.
 */
using Zintavo.Games.JungleBall.Words;
using Zintavo.Speech.Hub;

namespace Zintavo.Games.JungleBall.Play;

/// <summary>Marks where the ball comes back. It is the first child of whatever can cost a life.</summary>
public sealed class safePoint : Component;

/// <summary>What happens when the ball runs into a coin, the words, a hazard, a fall or the finish.</summary>
public sealed class CollisionAndTrigger(CircleCollider circle, AccelerometerInput tilt, IngameUI IngameUIChild) : Component
{
    const float UsualBall = 2, GiantBall = 2.75f, SmallBall = 1.25f;
    const float Squashed = 0.25f, RespawnSeconds = 2, RespawnHeight = 5;

    static readonly string[] SquashingTags = ["saw", "spike", "fire", "plant"];

    public bool isDeath { get; private set; }
    public bool IsRespawning { get; private set; }

    static float BallScale =>
        Progress.IsInUse(Progress.LargeBall) ? GiantBall : Progress.IsInUse(Progress.SmallBall) ? SmallBall : UsualBall;

    /// <summary>
    /// The node of incoming must have its safe point as first child and must still exist after the
    /// wait. Only the point's X is used, since the ball drops in from a fixed height. Setting the
    /// scale anew undoes the squashing, and the camera stands still until the ball is back.
    /// </summary>
    public IEnumerable<Wait> ReSpawnBall(Collider2D incoming)
    {
        var camera = Stage.Find<cameraMoveMent>()!;
        tilt.Hold(IsRespawning = true);
        camera.Enabled = false;
        yield return Wait.Seconds(RespawnSeconds);

        var point = incoming.Node.Children[0];
        (isDeath, circle.Enabled, camera.Enabled, Node.Scale) = (false, true, true, new Vector2(BallScale));
        circle.Body.Reset(point.WorldPosition with { Y = RespawnHeight });
        tilt.Hold(IsRespawning = false);
        Log.Info($"{point.Name} [] {point.WorldPosition}");
        Log.Info(point.Name);
        SoundController.Static?.playLose();
    }

    protected override void OnCreate()
    {
        (Node.Scale, circle.Radius) = (new Vector2(BallScale), BallScale / 2);
        // Lifts the centre by one radius, so that the ball rests on the point where it was placed:
        // the usual scale of 2 gives a radius of 1.
        Node.Y += circle.Radius;
        circle.Body.GravityScale = Progress.IsInUse(Progress.FeatherWeight) ? 0.5f : Progress.IsInUse(Progress.HeavyWeight)
            ? 2 : 1;
        circle.TriggerEntered += OnTrigger;
    }

    /// <summary>
    /// The order of the tests matters. A name with "respawn" wins over any tag but "Test", and
    /// "enemyrockbottom" must come before "enemyrock", which it contains: the underside of a rock
    /// squashes the ball, the rest only buzzes. Only a fall sets isDeath.
    /// </summary>
    void OnTrigger(Collider2D other)
    {
        var (name, tag) = (other.Node.Name, other.Tag.ToLowerInvariant());
        // Two triggers met in the same step must not cost two lives.
        if (IsRespawning || IngameUIChild.life < 0) return;
        if (other.Tag == "Test") Log.Info("Вошел");
        else if (name.Contains("respawn")) LoseLife(other, squashes: isDeath = true, sound: null);
        else if (tag == "coin") Collect(other.Node);
        else if (tag == "word") PickUpWords(other.Node);
        else if (Array.Exists(SquashingTags, tag.Contains) || tag == "enemyrockbottom")
            LoseLife(other, squashes: true, "jungle_ball/squish");
        else if (tag.Contains("enemyrock")) LoseLife(other, squashes: false, "jungle_ball/buzz");
        else if (name.Contains("final")) Finish(other.Node);
    }

    void Collect(Node coin)
    {
        coin.Active = false;
        IngameUIChild.numberofCoins++;
        // The score goes to the ball's parent, so it does not move or turn with the ball.
        Node.Parent!.Add(
            new Node("Score") { coin.Name == "red" ? new ScoreMoverRed() : new ScoreMover() }.At(coin.WorldPosition));
    }

    void PickUpWords(Node pickUp)
    {
        // Also stops hazards and coins, which move only while the tilt's Status is true.
        tilt.setActiveMove(false);
        SpeechJungleBall.instance?.StartShowWords(pickUp.Get<WordsJungelBall>()!.words);
        pickUp.Destroy();
    }

    void LoseLife(Collider2D cause, bool squashes, string? sound)
    {
        if (sound is not null) Mixer.Play(sound);
        if (squashes) (Node.Rotation, Node.Scale) = (0, Node.Scale * new Vector2(1, Squashed));
        circle.Enabled = false;
        PlayerHurt.Flash();
        // Life 0 still plays on: from 3, the first three losses bring the ball back and the fourth
        // makes it -1 and ends the game.
        if (--IngameUIChild.life >= 0)
        {
            StartRoutine(ReSpawnBall(cause));
            return;
        }
        Mixer.Play("ui/lose");
        IngameUIChild.OnGameOver();
    }

    void Finish(Node line)
    {
        // The new name no longer contains "final", so touching the line again does not end the
        // level twice.
        line.Name = "END";
        IngameUIChild.OnLevelEnd();
        SpeechSystem.instance?.StartTimeOut();
    }
}
