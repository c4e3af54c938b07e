/*
 * Copies a frame into its own render target once per new sequence number, so an unchanged frame
 * costs no further copy and one still at sequence 0 leaves the sprite without a picture.
 */
using Zintavo.Platform.Media;

namespace Zintavo.Face.Development.Scenes;

/// <summary>Shows a frame, and each new picture that is written into it.</summary>
sealed class FrameView : Sprite
{
    readonly RenderTarget target = new(4, 3, opaque: true);
    long shown;

    public FrameView(VideoFrame frame, float width, float height) : base(picture: null, width, height) =>
        Add(new Callbacks { LateUpdate = () => Refresh(frame) });

    protected override void OnDestroyed() => target.Dispose();

    void Refresh(VideoFrame frame)
    {
        if (frame.Sequence == shown) return;
        shown = frame.Sequence;
        target.SetPixels(frame.Pixels, frame.Width, frame.Height);
        Picture = target;
    }
}
