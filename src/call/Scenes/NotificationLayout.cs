/*
 * Builds the incoming-call card with its ring sound, caller picture and answer buttons. When the
 * card is shown, DropIn slides it in from above; Animate then reads the visibility of Buttons at
 * each update to switch between ringing and connecting. Hiding Buttons, as CallAccepted does, is
 * therefore all it takes to change the card's look.
 */
using Zintavo.Call.View;

namespace Zintavo.Call.Scenes;

/// <summary>The card that drops in and rings. The game goes on under it until the call is accepted.</summary>
sealed class NotificationLayout
{
    const float RestingY = 112;
    const float DropSeconds = 0.4f;
    const float ShakeDegrees = 14;
    /// <summary>
    /// 12 / 2π makes about 1.9 swings a second.
    /// </summary>
    const float ShakeRadiansPerSecond = 12;

    public NotificationLayout(ICallSite site, Action accept, Action reject)
    {
        Buttons = new Node("Answer")
        {
            Kit.Round("Reject", "hang-up", Palette.Stop, reject, 112).At(196, 0),
            Kit.Round("Accept", "phone", Palette.Go, accept, 132).At(340, 0),
        };
        var caller = Box.Disc(140, Palette.Pastel(1)).At(-342, 0).With(Kit.Noto("health-worker", 108).At(0, -4));
        var bell = Kit.Noto("bell", 60).Pivoted(0.5f, 0.1f).At(-282, -74);
        var incoming = Kit.Text("", 44, 360, 130).At(-62, 0).With(new SiteText(site, "call_incoming"));
        var connecting = Kit.Text("", 32, 280, 90).Colored(Palette.SoftInk).At(276, 0)
            .With(new SiteText(site, "call_connecting"));

        var card = new Box(880, 184, Palette.Card, 92) { Lip = 10, Border = 6, BorderColor = Palette.Gold };
        Root = card.Named("Incoming call").At(Screen.Centre.X, RestingY).Blocking().Hidden()
            .With(caller, bell, incoming, connecting, Buttons)
            .With(AudioSource.Music("call/ring"), new Callbacks { Shown = DropIn, Update = Animate });

        void DropIn()
        {
            // Starts above the screen: with a half height of 92, the box's lower edge is at -112 +
            // 92 = -20.
            card.Y = -RestingY;
            // Unscaled, so the card also drops in while a game has stopped its time.
            card.MoveTo(new Vector2(Screen.Centre.X, RestingY), DropSeconds, Ease.BackOut).Unscaled();
        }

        void Animate()
        {
            // The connecting text takes the buttons' place, so just one of the two may be visible.
            connecting.Active = !Buttons.Active;
            bell.Rotation = Buttons.Active ? ShakeDegrees * (float)Math.Sin(Time.UnscaledElapsed * ShakeRadiansPerSecond) : 0;
        }
    }

    public Node Root { get; }

    public Node Buttons { get; }
}
