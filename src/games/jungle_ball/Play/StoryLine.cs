namespace Zintavo.Games.JungleBall.Play;

/// <summary>The story: a boar knocks the monkey's ball off the cliff, and it falls into the first level.</summary>
public sealed class StoryLine(Collider2D ball, Sprite Monkey, Picture Sad, FollowBallFall Camera) : Component
{
    static readonly Vector2 Knock = new(7, 13);

    protected override void OnCreate()
    {
        Progress.FromStoryLine = true;
        Progress.SetFlag("ShowedStoryLine", true);
        ball.TriggerEntered += other =>
        {
            if (ball.Body.Kind != BodyKind.Dynamic && other.Node.Name.Contains("enemy", StringComparison.OrdinalIgnoreCase))
                StartRoutine(Fall());
        };
    }

    IEnumerable<Wait> Fall()
    {
        var voice = Node.Attach(new AudioSource());
        (ball.Body.Kind, ball.Body.Velocity, ball.Body.AngularVelocity) = (BodyKind.Dynamic, Knock, -300);
        voice.Play(Sound.Load("jungle_ball/jump"));
        yield return Wait.Seconds(1);
        Monkey.Picture = Sad;
        voice.Play(Sound.Load("jungle_ball/cry"));
        yield return Wait.Seconds(2.5f);
        voice.Play(Sound.Load("jungle_ball/fall"));
        Camera.Enabled = true;
        yield return Wait.Seconds(5);
        Stage.Load(Progress.SceneOf(1));
    }
}

/// <summary>Charges to the right, a step in every frame.</summary>
public sealed class EnemyStoryLine : Component
{
    const float Step = 0.2f;

    protected override void OnUpdate() => Node.X += Step;
}
