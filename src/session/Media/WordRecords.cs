namespace Zintavo.Session.Media;

/// <summary>The loaded media of one word.</summary>
public readonly record struct wordB
{
    /// <summary>The word's id.</summary>
    public string key { get; init; }

    public string? word { get; init; }
    public Picture? img { get; init; }
    public Picture? imgHelp { get; init; }
    public Picture? imgSel { get; init; }

    /// <summary>The picture on the word panel.</summary>
    public Picture? imgBig { get; init; }

    /// <summary>The model word. It is decoded in the background, so its length is 0 until it is ready.</summary>
    public Sound? _audio { get; init; }
}

/// <summary>A word card: an entry of the word list together with its picture and model sound.</summary>
public sealed class MemoryGameWordData
{
    public int plan_id;
    public string word_id = "";
    public string word = "";
    public Picture? imgSpeech;
    public string utterance_id = "";
    public string utterance = "";
    public Sound? clip;

    public static MemoryGameWordData Of(words entry, wordB media) => new()
    {
        plan_id = entry.plan_id,
        word_id = entry.word_id,
        word = entry.word,
        imgSpeech = media.imgBig,
        utterance_id = entry.utterance_id,
        utterance = entry.utterance,
        clip = media._audio,
    };
}

/// <summary>The media of a word that is packaged with the app instead of downloaded.</summary>
public sealed record WordScriptable(
    string key, Picture? img, Picture? imgHelp, Picture? imgSelected, Picture? imgBigger, Sound? _audio);
