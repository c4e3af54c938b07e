/*
 * Builds one clip per animation name, all driving the same disc and picture, so one badge shows
 * one animation at a time. The badge starts hidden; Play shows it, and it hides again when the
 * clip finishes or Stop is called.
 */
namespace Zintavo.Speech.Older;

/// <summary>A picture on a coloured disc that pops up, sways and goes again. Each animation has a picture of its own.</summary>
sealed class FeedbackBadge : Box
{
    const float Diameter = 240;
    const float Seconds = 1.9f;

    readonly Animator animator;

    public FeedbackBadge(Color color, IEnumerable<(string Animation, string Noto)> animations)
        : base(Diameter, Diameter, Palette.Card, Diameter / 2)
    {
        (Border, BorderColor, Lip, Active) = (14, color, 8, false);
        var image = Put(new Sprite(picture: null, Diameter * 0.62f));
        // Within 1.9 seconds the disc overshoots to 1.12 at 0.2, settles at 1 by 0.35, holds until
        // 1.7 and shrinks to nothing, while the picture alone sways.
        animator = Attach(new Animator([.. animations.Select(each => new AnimationClip(each.Animation, Seconds)
            .Frames(image, Picture.Load($"noto/{each.Noto}"))
            .Keys(scale => Scale = new Vector2(scale), (0, 0), (0.2f, 1.12f), (0.35f, 1), (Seconds - 0.2f, 1), (Seconds, 0))
            .Keys(angle => image.Rotation = angle, (0.3f, 0), (0.6f, -10), (1, 10), (1.4f, -6), (1.7f, 0)))]));
        animator.Finished += _ => Active = false;
    }

    public void Play(string animation)
    {
        Active = true;
        animator.Play(animation);
    }

    public void Stop()
    {
        animator.Stop();
        Active = false;
    }
}
