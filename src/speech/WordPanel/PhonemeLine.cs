using Zintavo.Session;
using Zintavo.Speech.Recognition;

namespace Zintavo.Speech.WordPanel;

public readonly record struct FeedBackPanelPhoneme(string phoneme, string phonemeLable, int position);

/// <summary>
/// The judged sounds in their colours on a dark pill, each with its mark just after it, so that colour is not the only
/// cue. Sounds and marks follow the child's reading order: from the right in Hebrew.
/// </summary>
public sealed class PhonemeLine : Box
{
    const float Height = 76, MarkSize = 40, MarkGap = 4, PairGap = 30, Margin = 36;

    // A sound said poorly is marked "not yet": the arrow that goes round is kept for the word coming again, which a poor
    // sound on the last attempt does not bring.
    static readonly Dictionary<string, (string Name, Color Color, string Mark)> Looks = new()
    {
        [FeedbackLabel.GOOD] = ("green", Color.Hex(0x5BE584), "check"),
        [FeedbackLabel.MEDIUM] = ("yellow", Color.Hex(0xFFD23F), "speech/nearly"),
        [FeedbackLabel.BAD] = ("red", Color.Hex(0xFF7B6E), "speech/notyet"),
    };

    readonly Grid pairs;
    readonly List<(Label Sound, Sprite Mark)> shown = [];

    public PhonemeLine() : base(0, Height, Palette.Ink, Height / 2)
    {
        pairs = Put(Grid.Row(PairGap));
        Clear();
    }

    /// <summary>The sounds in position order, with their colour names as tags, as the log and the clinic read them.</summary>
    public string Text { get; private set; } = "";

    /// <summary>Each sound's letters with the mark drawn beside them, in position order.</summary>
    public IReadOnlyList<(Label Sound, Sprite Mark)> Pairs => shown;

    public void Clear()
    {
        (Text, Active) = ("", false);
        shown.Clear();
        pairs.DestroyChildren();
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
        pairs.FromRight = Child.IsHebrew;
        foreach (var (index, entry) in judged)
        {
            Log.Info($"{index}: {entry.phoneme} {entry.phonemeLable}");
            var look = Looks[entry.phonemeLable];
            var sound = new Label(entry.phoneme, 52, look.Color);
            var mark = Kit.Icon(look.Mark, MarkSize).Colored(look.Color);
            shown.Add((sound, mark));
            pairs.Add(new Grid(int.MaxValue, MarkGap) { FromRight = pairs.FromRight }.With(sound, mark));
        }
        Text = string.Join(' ', judged.Select(each => $"<color={Looks[each.Item.phonemeLable].Name}>{each.Item.phoneme}</color>"));
        Size = new Vector2(pairs.Extent.X + 2 * Margin, Height);
        (pairs.Y, Active) = (-2, true);
        this.PoppingIn();
    }
}
