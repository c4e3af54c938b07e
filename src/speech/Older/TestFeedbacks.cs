/*
 * Builds a scene for trying out feedback by hand. A colour button only stores its score in id;
 * nothing plays until Play or Emoticon is pressed, and both use the score chosen last. Build also
 * adds the nodes of FeedbacksManager and Emoticons, whose instances those two buttons call.
 */
using Zintavo.Session.Records;
using Zintavo.Speech.Recognition;
using Zintavo.Speech.WordPanel;

namespace Zintavo.Speech.Older;

/// <summary>A developer's panel that plays the colour feedback and the emoticons.</summary>
public sealed class TestFeedbacks(Label feedbackLabel) : Component
{
    /// <summary>
    /// Set from the start, so that Play and Emoticon have a score before a colour is chosen.
    /// </summary>
    int id = FeedbackScore.GOOD;
    /// <summary>
    /// Must match the "1" that Build puts on the label, which is rewritten only on a change.
    /// </summary>
    int feedbackId = 1;

    public static SceneEntry Scene => new(nameof(TestFeedbacks), Build);

    public void OnSetColor(int i) => id = i;

    public void OnSetFeedback() =>
        FeedbacksManager.instance?.StartPlay(LanguageId.English, id, (int)MainPanel.FeedbackMode.AUTOMATIC);

    public void IncFeedback() => feedbackLabel.Text = $"{++feedbackId}";

    public void DecFeedback() => feedbackLabel.Text = $"{--feedbackId}";

    static Node Build()
    {
        // The same label goes to the panel and, as number, into the row below, so a new count
        // shows on screen.
        var panel = new TestFeedbacks(Kit.Text("1", 48, 120, 80).As(out var number));
        return new Node
        {
            panel,
            new Meadow(),
            Kit.Card(820, 560).At(480, 400).With(Kit.Column(
                Kit.Title("Colour feedback", 700),
                Kit.Row(
                    Colour("Green", Palette.Go, FeedbackScore.GOOD),
                    Colour("Yellow", Palette.Gold, FeedbackScore.MEDIUM),
                    Colour("Red", Palette.Stop, FeedbackScore.BAD)),
                Kit.Row(
                    Kit.Round("Less", "minus", Palette.Navigate, panel.DecFeedback),
                    number,
                    Kit.Round("More", "plus", Palette.Navigate, panel.IncFeedback)),
                Kit.Row(
                    Kit.Pill("Play", "play", Palette.Go, panel.OnSetFeedback),
                    Kit.Pill("Emoticon", "chat", Palette.Dragon,
                        () => Emoticons.instance?.StartPlay(LanguageId.Hebrew, panel.id))))),
            FeedbacksManager.Build(),
            Emoticons.Build(),
        };

        Node Colour(string name, Color color, int score) => Kit.Pill(name, null, color, () => panel.OnSetColor(score), 220);
    }
}
