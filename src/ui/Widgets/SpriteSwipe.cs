namespace Zintavo.Ui.Widgets;

/// <summary>Cross-fades a sprite to another picture.</summary>
public static class SpriteSwipe
{
    const string FadeSprite = "FadeSprite";

    public static void Swipe(Sprite targetImage, Picture newSprite, float duration)
    {
        if (targetImage.Find(FadeSprite) is not Sprite fade)
        {
            fade = targetImage.Put(new Sprite(targetImage.Picture).Named(FadeSprite));
            fade.MoveToIndex(0);
        }

        // The old picture fades away over the new one, so that nothing behind the two shines through.
        (fade.Picture, fade.Size, fade.Pivot, fade.Stretch) =
            (targetImage.Picture, targetImage.Size, targetImage.Pivot, targetImage.Stretch);
        targetImage.Picture = newSprite;
        fade.Alpha = 1;
        fade.FadeTo(0, duration);
    }
}
