namespace Zintavo.Engine.Motion;

public enum Ease
{
    Linear, SineIn, SineOut, SineInOut, QuadIn, QuadOut, QuadInOut, CubicIn, CubicOut, CubicInOut,
    QuartIn, QuartOut, QuartInOut, ExpoIn, ExpoOut, ExpoInOut,
    BackIn, BackOut, BackInOut, ElasticIn, ElasticOut, ElasticInOut, BounceIn, BounceOut, BounceInOut,
}

public static class Easing
{
    const float Overshoot = 1.70158f;

    /// <summary>The eased progress for a plain progress from 0 to 1.</summary>
    public static float Apply(this Ease ease, float t)
    {
        if (ease == Ease.Linear || t is <= 0 or >= 1) return Math.Clamp(t, 0, 1);

        // Each family is one curve: "out" is "in" turned round, and "in-out" is half of each.
        var form = (ease - Ease.SineIn) % 3;
        var curve = ease - form;
        return form switch
        {
            0 => In(curve, t),
            1 => 1 - In(curve, 1 - t),
            _ => t < 0.5f ? In(curve, 2 * t) / 2 : 1 - In(curve, 2 - 2 * t) / 2,
        };
    }

    static float In(Ease curve, float t) => curve switch
    {
        Ease.SineIn => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.QuadIn => t * t,
        Ease.CubicIn => t * t * t,
        Ease.QuartIn => t * t * t * t,
        Ease.ExpoIn => MathF.Pow(2, 10 * t - 10),
        Ease.BackIn => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.ElasticIn => -MathF.Pow(2, 10 * t - 10) * MathF.Sin((t * 10 - 10.75f) * MathF.Tau / 3),
        _ => 1 - Bounce(1 - t),
    };

    static float Bounce(float t)
    {
        var at = t * 2.75f;
        var (middle, lowest) = at < 1 ? (0f, 0f) : at < 2 ? (1.5f, 0.75f) : at < 2.5f ? (2.25f, 0.9375f) : (2.625f, 0.984375f);
        return (at - middle) * (at - middle) + lowest;
    }
}
