/*
 * Builds the message card and turns messages into nodes. The constructor places the list, the
 * input and the send button in Root; the list is given Line to make its entries, with app notes as
 * plain text and the others as bubbles, the child's on the right.
 */
using Zintavo.Call.View;

namespace Zintavo.Call.Scenes;

/// <summary>The card beside the video, with the messages and a line to write one.</summary>
sealed class MessagesLayout
{
    const float LineWidth = 360;
    const float BubbleMargin = 14;
    const int LongestShownText = 1000;

    public MessagesLayout(ICallSite site, Action openSetup)
    {
        Input = Kit.Field("Message", "", 272).At(-46, 264);
        Input.Placeholder.Add(new SiteText(site, "call_message"));
        Send = Kit.Round("Send", "send", Palette.Go, null).At(144, 260);
        Root = Kit.Card(396, 632, 28).Named("Message card").Hidden().With(
            Kit.Noto("speech-balloon", 64).At(-142, -268),
            Kit.Round("Call settings", "settings", Palette.Resting, openSetup).At(144, -266),
            new ScrollView(LineWidth, 420, Grid.Column(8).With(List)) { CentresSmallContent = false }.At(0, -4),
            Input,
            Send);
    }

    public Node Root { get; }

    public MessageList List { get; } = new(Line);

    public TextField Input { get; }

    public Button Send { get; }

    static Node Line(string text, Author author)
    {
        // Only the display is cut, to 1000 characters and three dots.
        var shown = text.Length > LongestShownText ? $"{text[..LongestShownText]}..." : text;
        // Bubble text gets a width of 360 - 5 * 14 = 290. With a margin on both sides that makes
        // 318, so even a full bubble leaves 42 to show its side.
        var label = author == Author.App
            ? Kit.Text(shown, Kit.LeastTextSize, LineWidth).Colored(Palette.SoftInk).Aligned(Align.Start)
            : Kit.Text(shown, 28, LineWidth - 5 * BubbleMargin);
        // What comes from outside is never read as tags.
        label.Rich = false;
        if (author == Author.App) return label;

        var size = label.TextSize + new Vector2(2 * BubbleMargin);
        var own = author == Author.Child;
        var bubble = new Box(size.X, size.Y, Palette.Pastel(own ? 3 : 1), 22) { label };
        // Half the spare width puts the bubble flush with its edge: one 200 wide moves by 80, to
        // the right for the child and otherwise to the left.
        return new Node { bubble.At((own ? 1 : -1) * (LineWidth - size.X) / 2, 0) }.Sized(LineWidth, size.Y);
    }
}
