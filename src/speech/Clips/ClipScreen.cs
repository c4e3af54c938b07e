using Zintavo.Ui.Look;

namespace Zintavo.Speech.Clips;

/// <summary>The clip player's persistent object: the picture in a frame, with exit, replay and pause buttons.</summary>
public static class ClipScreen
{
    const float PictureWidth = 896;
    const float PictureHeight = 560;

    /// <summary>Over every scene, and under notices and the clinician's call.</summary>
    const int Layer = -10;

    public static Node Build()
    {
        var surface = new RenderTarget(16, 10, opaque: true);
        var screen = new Node("Clip").Hidden();
        // Only Hebrew speakers are offered the demonstration.
        var player = new VideoBrowser(screen, surface, Content.PathOf("clips/demonstration-he.mp4"));
        var pause = Kit.Round("Pause clip", "pause", Palette.Go, player.setPlayingVideo, 104);
        var (pauseIcon, playIcon) = (Kit.IconPicture("pause"), Kit.IconPicture("play"));
        screen.With(
            Kit.Backdrop("speech/theatre").Blocking(),
            Kit.Noto("popcorn", 130).At(330, 722).Turned(-8),
            Kit.Noto("teddy-bear", 130).At(950, 722).Breathing(),
            Kit.Card(PictureWidth + 40, PictureHeight + 40, 28).At(640, 340)
                .With(new Sprite(surface, PictureWidth, PictureHeight)),
            Kit.Round("Exit clip", "back", Palette.Navigate, player.exitFromPlaying).At(Kit.TopLeft),
            Kit.Row(Kit.Round("Replay clip", "again", Palette.Again, player.replayVideoClip, 104), pause).At(640, 720));
        screen.Add(new Callbacks { Update = () => pause.Icon.Picture = player.IsPlaying ? pauseIcon : playIcon });
        return new Node("VideoBrowser") { player, screen }.Ordered(Layer);
    }
}
