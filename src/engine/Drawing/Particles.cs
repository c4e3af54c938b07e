using System.Runtime.InteropServices;

namespace Zintavo.Engine.Drawing;

/// <summary>How particles look and move, in the units and axes of the place where they are used.</summary>
public sealed record ParticleStyle
{
    static readonly Picture Dot = Picture.Drawn("Dot", new Vector2(64), canvas =>
    {
        using var paint = new SkiaSharp.SKPaint { Color = SkiaSharp.SKColors.White, IsAntialias = true };
        canvas.DrawCircle(32, 32, 31, paint);
    });

    public Picture Picture { get; init; } = Dot;
    public Color[] Colors { get; init; } = [Color.White];

    /// <summary>Particles a second while it emits.</summary>
    public float Rate { get; init; }

    /// <summary>Particles sent at once each time the node is shown.</summary>
    public int Burst { get; init; }

    public (float Min, float Max) Life { get; init; } = (0.6f, 1);
    public (float Min, float Max) Speed { get; init; } = (100, 300);
    public (float Min, float Max) Size { get; init; } = (10, 22);
    public (float Min, float Max) Heading { get; init; } = (0, 360);
    public (float Min, float Max) Spin { get; init; }

    /// <summary>Particles begin anywhere in a box of this size.</summary>
    public Vector2 Area { get; init; }

    public Vector2 Gravity { get; init; }

    /// <summary>The share of its speed that a particle loses in a second.</summary>
    public float Drag { get; init; }

    /// <summary>A particle's size at its end, as a share of its size at its start.</summary>
    public float EndScale { get; init; } = 1;

    public bool Unscaled { get; init; }
}

/// <summary>Sends out small pictures that fly and fade.</summary>
public class Particles : Node
{
    const int Most = 1000;
    const float FadingShare = 0.4f;

    record struct Particle(Vector2 At, Vector2 Velocity, float Size, float Spin, Color Color, float Life, float Age);

    readonly List<Particle> particles;
    float owed;

    public Particles(ParticleStyle style) : base("Particles")
    {
        Style = style;
        // Room for the first burst: growing a list of particles costs more the first time than the burst itself.
        particles = new List<Particle>(Math.Clamp(style.Burst, 0, Most));
        Add(new Mover(this));
    }

    public ParticleStyle Style { get; set; }
    public bool Emitting { get; set; } = true;

    /// <summary>Where new particles begin. Move this, not the node, to leave a trail.</summary>
    public Vector2 Source { get; set; }

    /// <summary>For a single burst: the node destroys itself when its last particle has gone.</summary>
    public bool DestroyWhenDone { get; init; }

    public int Count => particles.Count;

    /// <summary>The greatest y of a particle now, in this node's units; negative infinity when there is none.</summary>
    public float Lowest
    {
        get
        {
            var lowest = float.NegativeInfinity;
            foreach (var particle in particles) lowest = MathF.Max(lowest, particle.At.Y);
            return lowest;
        }
    }

    public void Emit(int count)
    {
        for (; count > 0 && particles.Count < Most; count--)
        {
            var at = Source + Style.Area * new Vector2(Rand.Float(-0.5f, 0.5f), Rand.Float(-0.5f, 0.5f));
            var velocity = Geometry.Heading(Any(Style.Heading)) * Any(Style.Speed);
            particles.Add(
                new Particle(at, velocity, Any(Style.Size), Any(Style.Spin), Rand.Pick(Style.Colors), Any(Style.Life), 0));
        }

        static float Any((float Min, float Max) range) => Rand.Float(range.Min, range.Max);
    }

    public void Clear() => particles.Clear();

    protected internal override void Draw(Painter painter)
    {
        var largest = Style.Size.Max * MathF.Max(Style.EndScale, 1);
        var box = Rect.Around(Vector2.Zero, Style.Picture.FittedIn(new Vector2(largest)));
        foreach (var particle in particles)
        {
            var progress = particle.Age / particle.Life;
            var placement = Matrix3x2.CreateScale(particle.Size / largest * float.Lerp(1, Style.EndScale, progress))
                            * Matrix3x2.CreateRotation(float.DegreesToRadians(particle.Spin * particle.Age));
            placement.Translation = particle.At with { Y = particle.At.Y * painter.Up };
            var alpha = particle.Color.A * MathF.Min((1 - progress) / FadingShare, 1);
            painter.DrawPicture(Style.Picture, box, particle.Color.WithAlpha(alpha), placement);
        }
    }

    void Advance(float seconds)
    {
        if (Emitting) owed += Style.Rate * seconds;
        Emit((int)owed);
        owed %= 1;
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Age += seconds;
            particle.Velocity = particle.Velocity * MathF.Exp(-Style.Drag * seconds) + Style.Gravity * seconds;
            particle.At += particle.Velocity * seconds;
        }
        particles.RemoveAll(static particle => particle.Age >= particle.Life);
        if (DestroyWhenDone && particles.Count == 0) Destroy();
    }

    sealed class Mover(Particles owner) : Component
    {
        protected override void OnEnable() => owner.Emit(owner.Style.Burst);

        protected internal override void OnUpdate() => owner.Advance(owner.Style.Unscaled ? Time.UnscaledDelta : Time.Delta);

        protected override void OnDisable() => owner.Clear();
    }
}
