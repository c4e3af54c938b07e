using Zintavo.Speech.Recognition;

namespace Zintavo.Speech.WordPanel;

public readonly record struct FeedBackPanelPhoneme(string phoneme, string phonemeLable, int position);

/// <summary>
/// The judged sounds in their colours on a dark pill, followed by a mark for each, so that colour is not the only cue.
/// </summary>
public sealed class PhonemeLine : Box
{
    const float Height = 76, MarkSize = 40, Gap = 14, Margin = 36;

    static readonly Dictionary<string, (string Name, Color Color, string Mark)> Looks = new()
    {
        [FeedbackLabel.GOOD] = ("green", Color.Hex(0x5BE584), "check"),
        [FeedbackLabel.MEDIUM] = ("yellow", Color.Hex(0xFFD23F), "speech/nearly"),
        [FeedbackLabel.BAD] = ("red", Color.Hex(0xFF7B6E), "again"),
    };

    readonly Grid marks;

    public PhonemeLine() : base(0, Height, Palette.Ink, Height / 2)
    {
        Label = Put(new Label("", 52, Color.White) { new TextPanelPlacer() });
        marks = Put(Grid.Row(Gap / 2));
        Clear();
    }

    public Label Label { get; }

    public void Clear()
    {
        (Label.Text, Active) = ("", false);
        marks.DestroyChildren();
    }

    public void Show(TargetPhoneme[] targets)
    {
        var judged = targets
            .SelectMany(target => target.Result.Select(
                result => new FeedBackPanelPhoneme(target.Phoneme, result.PhonemeLabel, result.PhonemeNum)))
            .OrderBy(entry => entry.position).Index().Where(each => Looks.ContainsKey(each.Item.phonemeLable ?? "")).ToList();
        if (judged.Count == 0)
        {
            Log.Info(@"Error: Response on phoneme came empty \ could not be process");
            return;
        }

        Clear();
        foreach (var (index, entry) in judged)
        {
            Log.Info($"{index}: {entry.phoneme} {entry.phonemeLable}");
            marks.Add(Kit.Icon(Looks[entry.phonemeLable].Mark, MarkSize).Colored(Looks[entry.phonemeLable].Color));
        }
        Label.Text =
            string.Join(' ', judged.Select(each => $"<color={Looks[each.Item.phonemeLable].Name}>{each.Item.phoneme}</color>"));
        Label.Get<TextPanelPlacer>()!.OnUpdateText(false);
        Arrange();
    }

    void Arrange()
    {
        var (text, signs) = (Label.TextSize.X, marks.Extent.X);
        Size = new Vector2(text + Gap + signs + 2 * Margin, Height);
        (Label.Position, marks.X, Active) = (new Vector2(-(signs + Gap) / 2, -4), (text + Gap) / 2, true);
        this.PoppingIn();
    }
}
