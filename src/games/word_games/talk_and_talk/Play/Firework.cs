/*
 * Runs one endless routine per launcher: after its own delay a rocket climbs for 0.6 seconds,
 * bursts, and the next follows 1.1 to 1.6 seconds later. Trail and burst share one particle
 * source, so the style is set before each emission.
 */
namespace Zintavo.Games.WordGames.TalkAndTalk.Play;

/// <summary>Once shown, sends up one rocket after another from its stretch of the ground.</summary>
public sealed class Firework(Particles sparks, float left, float right, float delay) : Component
{
    const float RiseSeconds = 0.6f;
    const int SparksInBurst = 56;

    public static readonly ParticleStyle Trail = new()
    {
        Picture = Kit.IconPicture("star"),
        Colors = [Palette.Gold, Color.White],
        Life = (0.2f, 0.4f),
        Speed = (0, 40),
        Size = (12, 34),
        Spin = (-200, 200),
        Gravity = new Vector2(0, 130),
        Drag = 2.2f,
        EndScale = 0.3f,
    };

    protected override void OnStart() => StartRoutine(Launch());

    IEnumerable<Wait> Launch()
    {
        yield return Wait.Seconds(delay);
        while (true)
        {
            var ground = new Vector2(Rand.Float(left, right), Screen.Height);
            var top = new Vector2(Rand.Float(left, right), Rand.Float(130, 380));
            // Burst leaves the source in its party colours, so the trail's style is put back for
            // each rocket.
            sparks.Style = Trail;
            Mixer.Play("talk_and_talk/rocket");
            yield return Wait.For(new Tween(sparks, RiseSeconds, Ease.SineOut, t =>
            {
                sparks.Source = Vector2.Lerp(ground, top, t);
                sparks.Emit(2);
            }));
            Burst();
            yield return Wait.Seconds(Rand.Float(1.1f, 1.6f));
        }
    }

    void Burst()
    {
        Mixer.Play("ui/firework", 0.6f);
        // A narrow range of high speeds keeps these 56 sparks together as a ring of one colour;
        // the 28 slower ones after them, in mixed colours, fill its inside.
        var ring =
            Trail with { Colors = [Rand.Pick(Flourish.PartyColors)], Life = (1.1f, 1.6f), Speed = (380, 440), Size = (24, 34) };
        sparks.Style = ring;
        sparks.Emit(SparksInBurst);
        sparks.Style = ring with { Colors = Flourish.PartyColors, Speed = (60, 280) };
        sparks.Emit(SparksInBurst / 2);
    }
}
