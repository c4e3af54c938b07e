/*
 * Builds the screen of a word walk once, in the constructor, and keeps hold of the parts that
 * change later. The buttons call straight into the walk, and the walk in turn drives the view
 * through its Show, Set and Enable methods. Controls, hidden at first, holds the card for the
 * words, and NewModelPanel takes its place at the end.
 */
using Zintavo.Session;
using Zintavo.Speech.Companion.Service;
using Zintavo.Speech.WordPanel;

namespace Zintavo.Speech.Enrolment;

/// <summary>The screen of a walk through the words: a framed card, its buttons, and the panel that closes the walk.</summary>
public sealed class WalkView : Node
{
    readonly Box border, badge;
    readonly Sprite speechImg, mark;
    readonly RoundButton btnPlay, btnRec, pauseButton, retry;
    readonly Label btnText, closingText;

    public WalkView(WordWalk walk) : base("Word walk")
    {
        // The loudness is asked for through the delegate, so the icon follows whichever capture is
        // current; with none it reads 0.
        var microphone = new MicrophoneIcon(() => Torch.instance().Capture?.Loudness ?? 0);
        Add(new Meadow());
        Controls = Put(new Node
        {
            new Box(604, 584, Palette.Resting, 56) { Lip = 8 }.At(0, -10).As(out border),
            new Box(560, 540, Palette.Card, 36).At(0, -10),
            new Box(500, 320, Color.Hex(0xDCEFFF), 26).At(0, -90),
            new Sprite(picture: null, 440, 290).At(0, -90).As(out speechImg),
            Kit.Text("", 84, 510, 110).At(0, 126).As(out var word),
            new Box(104, 104, Palette.Ink, 52) { Kit.Icon("check", 62).As(out mark) }.At(286, -286).Hidden().As(out badge),
            Kit.Card(340, 64, 32).With(Kit.Text("", 32, 310, 56).As(out var counter)).At(0, -352),
            Kit.Round("Hear again", "sound", Palette.Navigate, walk.playAgain, 104).At(-180, 286).As(out btnPlay),
            microphone.At(0, 286).With(new Callbacks { Update = () => microphone.IsOn = Torch.instance().Capture is not null }),
            Kit.Round("Say again", "again", Palette.Again, walk.tryAgain, 104).At(180, 286).As(out btnRec),
            Kit.PauseButton(walk.setActivityMode).At(Kit.TopRight - Screen.Centre).As(out pauseButton),
            Kit.Text("", 28, 130, 40).At(Kit.TopRight - Screen.Centre + new Vector2(0, 74)).As(out btnText),
        }.At(Screen.Centre).Hidden());
        NewModelPanel = Put(new Panel("New model", 720, 480)
        {
            Kit.Noto("party-popper", 150).At(0, -130).Breathing(),
            Kit.Text("", 44, 640, 130).At(0, 15).As(out closingText),
            Kit.AgainButton(walk.ModeSwitch.Request).At(0, 150).As(out retry),
        });
        (speechText, counterWords) = (word, counter);
        // These calls fill in what was built empty: the pause button's caption and the closing
        // text. The retry button starts hidden, and both word buttons stay off until a model word
        // has ended.
        ShowPaused(false);
        ShowFailure(false);
        EnableButtons(false);
    }

    /// <summary>Shown while there are words to say.</summary>
    public Node Controls { get; }

    public Node NewModelPanel { get; }
    public Label speechText { get; }
    public Label counterWords { get; }
    public Color BorderColor => border.Color;

    public void ShowWord(Picture? picture, string text)
    {
        (speechImg.Picture, speechText.Text) = (picture, text);
        speechImg.PoppingIn();
    }

    /// <param name="icon">For a result, which its colour alone must not tell.</param>
    public void SetBorder(Color color, string? icon = null)
    {
        (border.Color, badge.Active) = (color, icon is not null);
        // Without an icon the badge is already hidden, so its old mark can stay.
        if (icon is null) return;
        (mark.Picture, mark.Color) = (Kit.IconPicture(icon), Color.Lerp(color, Color.White, 0.3f));
        badge.PoppingIn();
    }

    /// <summary>
    /// The pause button is left out, so a walk can be paused while the model word is playing.
    /// </summary>
    public void EnableButtons(bool enabled) => btnPlay.Interactable = btnRec.Interactable = enabled;

    /// <summary>
    /// Icon, colour and caption name what a press will do, not the present state: a paused walk
    /// shows play and Resume.
    /// </summary>
    public void ShowPaused(bool paused)
    {
        (pauseButton.Icon.Picture, pauseButton.Color) =
            (Kit.IconPicture(paused ? "play" : "pause"), paused ? Palette.Go : Palette.Navigate);
        btnText.Text = paused ? Child.Reads("Resume", "המשך") : Child.Reads("Pause", "הפסקה");
    }

    /// <summary>
    /// Hiding Controls also tells the walk that there is nothing left to pause when a call comes
    /// in. Each call adds another set of sparkles.
    /// </summary>
    public void ShowNewModelPanel()
    {
        (Controls.Active, NewModelPanel.Active) = (false, true);
        NewModelPanel.Add(Flourish.Sparkles(36).At(0, -130));
    }

    /// <summary>Offers to ask the server again.</summary>
    public void ShowFailure(bool failed)
    {
        retry.Active = failed;
        // Without the retry button at 150 the text moves from 15 to 70, into the space that
        // leaves.
        closingText.Y = failed ? 15 : 70;
        closingText.Text = failed
            ? Child.Reads("We couldn't reach the clinic. Let's try again!", "לא הצלחנו להתחבר למרפאה. ננסה שוב!")
            : Child.Reads("Well done!\nYour games are on their way.", "כל הכבוד!\nהמשחקים כבר בדרך.");
    }
}
