namespace Zintavo.Ui.Look;

/// <summary>The small motions that make a screen feel alive.</summary>
public static class Flourish
{
    public static readonly Color[] PartyColors =
        [Palette.Gold, Color.Hex(0xFF6B8A), Color.Hex(0x5BE584), Color.Hex(0x6FB4FF), Palette.Dragon, Color.White];

    /// <summary>Swells and shrinks a little, for ever.</summary>
    public static T Breathing<T>(this T node, float by = 0.04f, float seconds = 1.2f) where T : Node
    {
        node.ScaleTo(node.Scale * (1 + by), seconds).PingPong().Unscaled();
        return node;
    }

    /// <summary>Floats up and down from where it stands now, for ever.</summary>
    public static T Bobbing<T>(this T node, float by = 10, float seconds = 1) where T : Node
    {
        node.MoveBy(0, -by, seconds).Delay(Rand.Float(0, seconds)).PingPong().Unscaled();
        return node;
    }

    /// <summary>Grows from nothing to full size, with a small overshoot.</summary>
    public static T PoppingIn<T>(this T node, float delay = 0) where T : Node
    {
        node.Scale = Vector2.Zero;
        node.ScaleTo(1, 0.35f, Ease.BackOut).Delay(delay).Unscaled();
        return node;
    }

    /// <summary>One burst of stars; add it where the reward is, and it removes itself.</summary>
    public static Particles Sparkles(int count = 18) => new(new ParticleStyle
    {
        Picture = Kit.IconPicture("star"),
        Colors = PartyColors,
        Burst = count,
        Speed = (160, 460),
        Size = (18, 40),
        Spin = (-240, 240),
        Gravity = new Vector2(0, 420),
        Drag = 2,
        Unscaled = true,
    })
    { DestroyWhenDone = true };

    /// <summary>A hand that shows a gesture over and over: a drag between two places, or a tap when they are the same.</summary>
    public static Node Hand(Vector2 from, Vector2 to)
    {
        var hand = Kit.Noto("backhand-index-pointing-up", 110).Named("Hand").Pivoted(0.42f, 0.04f).At(from);
        return hand.With(new Animator(new AnimationClip("Show", 1.6f, loops: true)
            .Keys(t => hand.Position = Vector2.Lerp(from, to, t), (0.4f, 0), (1.2f, 1))
            .Keys(scale => hand.Scale = new Vector2(scale), (0.1f, 1), (0.35f, 0.85f), (1.2f, 0.85f), (1.4f, 1))
            .Keys(alpha => hand.Alpha = alpha, (0, 0), (0.15f, 1), (1.4f, 1), (1.6f, 0)))
        { Unscaled = true });
    }

    /// <summary>A keyboard key with one of the kit's icons on it, to show which key to press.</summary>
    public static Node KeyCap(string icon, float size = 76) =>
        new Box(size, size, Color.White, 16) { Lip = 8, LipColor = Palette.Resting }
            .With(Kit.Icon(icon, size / 2).Colored(Palette.Ink));
}
