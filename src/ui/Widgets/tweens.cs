/*
 * When the node is enabled, its position is kept in startPos, it is shifted aside and eased back,
 * or to the origin for inGameEndScroller; disabling it ends the slide and restores startPos.
 */
namespace Zintavo.Ui.Widgets;

public enum Tweenbuttons { inGameEndScroller, slideToLeftSide, slideToRightSide, bringToTop, bringToDown }

/// <summary>Slides its node into place each time it is shown.</summary>
public class tweens(Tweenbuttons buttonTween) : Component
{
    const float Seconds = 1;
    const float SideShift = 20, LiftShift = 40;

    Tween? slide;

    public Vector2 startPos { get; private set; }

    protected override void OnEnable()
    {
        startPos = Node.Position;
        // Y grows upward under a WorldCamera and downward elsewhere, so bringToTop starts 40 above
        // in both.
        var up = Node.FindAbove<WorldCamera>() is null ? -Vector2.UnitY : Vector2.UnitY;
        var away = buttonTween switch
        {
            Tweenbuttons.slideToLeftSide => new Vector2(-SideShift, 0),
            Tweenbuttons.slideToRightSide => new Vector2(SideShift, 0),
            Tweenbuttons.bringToTop => up * LiftShift,
            Tweenbuttons.bringToDown => up * -LiftShift,
            _ => Vector2.Zero,
        };
        Node.Position += Vector2.Transform(away, Matrix3x2.CreateRotation(float.DegreesToRadians(Node.Rotation)));
        slide = Node.MoveTo(buttonTween == Tweenbuttons.inGameEndScroller ? Vector2.Zero : startPos, Seconds, Ease.BackInOut);
    }

    protected override void OnDisable()
    {
        // Without the restoring, a slide cut short would leave a halfway position for the next
        // OnEnable to take as startPos.
        slide?.Stop();
        Node.Position = startPos;
    }
}
