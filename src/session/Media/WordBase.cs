namespace Zintavo.Session.Media;

/// <summary>Loads a word's pictures and model sound for the logged-in user. It outlives scenes.</summary>
public sealed class WordBase : Component
{
    const string NoKey = "null";

    // Something must play, because the practice turn goes on when the model word has ended.
    static readonly Sound Silence = new("No audio", new Samples(new short[Mixer.Rate / 4], Mixer.Rate, 1));

    /// <summary>Filled by <see cref="LoadAssets"/> only.</summary>
    public readonly List<wordB> words = [];

    /// <summary>Stands in for a missing or broken picture.</summary>
    public Picture noImg { get => field ??= Picture.Load("noto/speech-balloon"); init; }

    /// <summary>Stands in for a missing or broken model sound.</summary>
    public Sound noAudio { get; init; } = Silence;

    /// <summary>Null for bytes that are not a picture.</summary>
    public static Picture? ConvertTo(byte[] tex) => Picture.Decode(tex);

    public static bool ValidCharsFound(string str) => str.Any(char.IsDigit);

    public wordB getWord(string word_id, string utterance_id) =>
        WordFiles.Word(word_id, utterance_id, fileName => WordFiles.ReadPicture(fileName) ?? noImg, noAudio);

    /// <param name="elem">The utterance's id.</param>
    /// <param name="lng">"" for English, "_he" for Hebrew.</param>
    public Sound getAudioFile(string elem, string lng) => WordFiles.Audio(elem, lng, noAudio)!;

    /// <summary>Loads every word of the user's list into <see cref="words"/>.</summary>
    public void LoadAssets()
    {
        foreach (var entry in Stage.Find<UserObject>()?.usr?.wordsList ?? [])
            words.Add(getWord(entry.word_id, entry.utterance_id));
    }

    /// <summary>The first loaded word whose key contains the name; its key is "null" when there is none.</summary>
    public wordB getWordsByName(string name) => words.FirstOrDefault(word => word.key.Contains(name), new wordB { key = NoKey });

    /// <summary>Any loaded word but those of the list; its key is "null" when none is left.</summary>
    public wordB getWordsById(IReadOnlyCollection<string> l)
    {
        var left = words.FindAll(word => !l.Contains(word.key));
        return left.Count > 0 ? Rand.Pick(left) : new wordB { key = NoKey };
    }

    public wordB getRandomWord() => getWordsById([]);

    protected override void OnCreate() => Stage.Persist(Node);
}

/// <summary>The same loading without an object, and so without placeholders: what is missing is null.</summary>
public static class WordBaseStatic
{
    public static wordB getWord(string word_id, string utterance) =>
        WordFiles.Word(word_id, utterance, WordFiles.ReadPicture, null);

    public static Sound? getAudioFile(string elem, string lng) => WordFiles.Audio(elem, lng, null);

    public static Picture? ConvertTo(byte[] tex) => WordBase.ConvertTo(tex);
}
