/*
 * Adds a coin's points to the running score at once, in OnCreate, then lets the node drift and
 * fade before it destroys itself; ScoreMoverRed changes the worth through an override.
 */
using Zintavo.Games.JungleBall.Scenes;

namespace Zintavo.Games.JungleBall.Play;

/// <summary>Scores a coin, and shows its points floating away. High coins are worth more.</summary>
public class ScoreMover : Component
{
    const float HighCoin = 2, Travel = 3;

    static readonly Ease[] Curves = [Ease.BounceIn, Ease.SineInOut, Ease.ExpoIn, Ease.ExpoInOut, Ease.QuartInOut, Ease.QuadIn];

    /// <summary>
    /// At Y 5 a coin gives 200 and sinks to 2; at exactly 2 it gives 100 and rises to 5.
    /// </summary>
    protected virtual (int Points, float Rise) Worth => Node.Y > HighCoin ? (200, -Travel) : (100, Travel);

    protected override void OnCreate()
    {
        var (points, rise) = Worth;
        SoundController.Static?.playCoinHit();
        IngameUI.scoreCount += points;
        Node.Add(LevelThings.Points(points));
        Node.MoveBy(0, rise, 1, Rand.Pick(Curves));
        Node.FadeTo(0, 0.5f).Delay(0.5f);
        After(2, Node.Destroy);
    }
}

public sealed class ScoreMoverRed : ScoreMover
{
    protected override (int Points, float Rise) Worth => (300, -3);
}
