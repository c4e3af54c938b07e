using Zintavo.Games.JungleBall.Scenes;

namespace Zintavo.Games.JungleBall.Play;

static class Ball
{
    public const string Name = "JungleBall";

    public static bool IsBall(this Collider2D collider) => collider.Node.Name.Contains(Name, StringComparison.OrdinalIgnoreCase);
}

/// <summary>The monkey at the finish, who is glad to get the ball back.</summary>
public sealed class MonkeyEnd(Collider2D near, Picture Happy) : Component
{
    protected override void OnCreate() => near.TriggerEntered += other =>
    {
        if (!other.IsBall()) return;
        ((Sprite)Node).Picture = Happy;
        Node.Breathing(0.08f, 0.25f);
    };
}

/// <summary>Rattles while the ball is on the bridge.</summary>
public sealed class CrossBridge(Collider2D deck, AudioSource rattle) : Component
{
    protected override void OnCreate()
    {
        deck.TriggerEntered += other =>
        {
            if (other.IsBall()) rattle.Play();
        };
        deck.TriggerLeft += _ => rattle.Stop();
    }

    protected override void OnUpdate()
    {
        if (Time.Scale < 1 || Progress.isGameEnded) rattle.Stop();
    }
}

/// <summary>Fades the tint that shows the ball has been hurt.</summary>
public sealed class PlayerHurt : Component
{
    public static void Flash() => Stage.Scene.Add(LevelThings.HurtTint());

    protected override void OnStart() => Node.FadeTo(0, 1).Unscaled().Then(Node.Destroy);
}

/// <summary>A developer's nudge: B sets its node sliding to the right, and V stops it.</summary>
public sealed class positionMoving : Component
{
    const float Step = 0.1f;

    public bool canMove { get; private set; }

    protected override void OnUpdate()
    {
        canMove = (canMove || Input.IsHeld(Key.B)) && !Input.IsHeld(Key.V);
        if (canMove) Node.X += Step;
    }
}
