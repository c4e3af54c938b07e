namespace Zintavo.Speech.WordPanel;

/// <summary>
/// Small and grey while the child should wait; large, red and rippling while it listens, with a halo that follows the
/// voice. Crossed out when the device has no microphone, and then it never asks the child to speak.
/// </summary>
public sealed class MicrophoneIcon : Node
{
    const float Diameter = 116, ListeningScale = 1.25f, RippleSeconds = 1.1f;

    readonly RoundButton disc;
    readonly Node listening;
    readonly Box halo;
    readonly Node crossed;

    /// <param name="loudness">The level of what is heard just now.</param>
    public MicrophoneIcon(Func<float> loudness) : base("Microphone")
    {
        listening =
            Put(new Node { Ripple(0), Ripple(RippleSeconds / 2), Box.Disc(Diameter, Palette.Gold).As(out halo) }.Hidden());
        disc = Put(new RoundButton("", "microphone", Palette.Resting, null, Diameter) { IgnoresTouches = true });
        listening.Add(new Callbacks { Update = () => FollowVoice(loudness()) });
        crossed = Put(new Node("No microphone")
        {
            new Box(Diameter * 0.95f, 18, Palette.Card, 9) { Rotation = -45 },
            new Box(Diameter * 0.85f, 9, Palette.Stop, 4.5f) { Rotation = -45 },
        }.Hidden());
    }

    /// <summary>There is no microphone to listen with.</summary>
    public bool IsMissing
    {
        get => crossed.Active;
        set
        {
            if (value) IsOn = false;
            crossed.Active = value;
        }
    }

    public bool IsOn
    {
        get => listening.Active;
        set
        {
            if (value == IsOn || value && IsMissing) return;
            (listening.Active, disc.Color) = (value, value ? Palette.Stop : Palette.Resting);
            this.ScaleTo(value ? ListeningScale : 1, 0.25f, Ease.BackOut).Unscaled();
        }
    }

    static Box Ripple(float delay)
    {
        var ring = new Box(Diameter, Diameter, Color.Clear, Diameter / 2) { Border = 6, BorderColor = Palette.Stop };
        new Tween(ring, RippleSeconds, Ease.QuadOut, t => (ring.Scale, ring.Alpha) = (new Vector2(1 + 0.6f * t), 1 - t))
            .Delay(delay).Loop().Unscaled();
        return ring;
    }

    void FollowVoice(float loudness)
    {
        const float FullVoice = 0.15f;
        var wanted = 1.1f + 0.35f * MathF.Min(loudness / FullVoice, 1);
        halo.Scale = new Vector2(float.Lerp(halo.Scale.X, wanted, 0.5f));
    }
}
