namespace Zintavo.Games.HiddenObject.Play;

/// <summary>A wanted object and its cell on the strip.</summary>
public readonly record struct needFind(hiddenWords hw, Node hpf);

/// <summary>Hides the objects on the location and keeps the strip of those to find.</summary>
public sealed class ObjectHunt : Component
{
    public const int FewestObjects = 4;
    public const int MostObjects = 7;
    public const int StripCells = 4;

    /// <summary>The id that the server gives a word without media.</summary>
    const string NoWord = "null";

    readonly List<hiddenWords> hidObs = [];

    /// <summary>The places that are still free.</summary>
    public required List<Vector2> pos { get; init; }

    public required Node map { get; init; }
    public required Node needObjectsPanel { get; init; }
    public required Func<hiddenWords> pref { get; init; }
    public required Func<hpfRect> needObjectPref { get; init; }

    /// <summary>Raised each time the strip is filled.</summary>
    public event Action? Filling;

    public List<needFind> need { get; } = [];

    /// <summary>The words placed in this level.</summary>
    public List<words> wordsTemproary { get; } = [];

    public int needfindc { get; private set; }

    public int finded { get; set; }

    public bool AllFound => finded >= needfindc;

    /// <summary>The text key of the end panel's title: no words to hide, all found, or out of time.</summary>
    public string Outcome => needfindc == 0 ? "ho_no_words" : AllFound ? "ho_found" : "ho_time_up";

    /// <param name="logSteps">How many "WORD n:" lines each placed word writes.</param>
    public void SpawnObjects(IWordSupply supply, int logSteps = 3)
    {
        needfindc = Rand.Int(FewestObjects, MostObjects + 1);
        Log.Info($"SpawnObjects wordsList: {supply.Count}");
        var count = Math.Min(needfindc, supply.Count);
        Log.Info($"COUNT:{count} | {supply.Count}");
        var drawn = new List<words>();
        while (drawn.Count < count && Stage.Find<WordBase>() is { } wb)
        {
            // When a new round begins in the middle of a level, it must not hide the same word twice.
            var candidates = supply.Remaining.Except(drawn).ToList();
            if (candidates.Count == 0) break;
            var index = Rand.Int(0, candidates.Count);
            Log.Info($"RANDOM:{index} | {candidates.Count}");
            var word = candidates[index];
            drawn.Add(word);
            var media = wb.getWord(word.word_id, word.utterance_id);
            Log.Info($"WORD:{media.key}");
            supply.Remaining.Remove(word);
            if (media.key == NoWord) continue;
            for (var step = 0; step < logSteps; step++) Log.Info($"WORD {step}:{media.key}");
            Place(word, media, wb.noAudio);
        }
        needfindc = hidObs.Count;
        selectWhatNeed();
    }

    public void selectWhatNeed()
    {
        Filling?.Invoke();
        while (need.Count < StripCells && hidObs.Count > 0)
        {
            var wanted = Rand.Pick(hidObs);
            hidObs.Remove(wanted);
            wanted.need = true;
            var cell = needObjectPref();
            cell.img.Picture = wanted.imgHelp;
            needObjectsPanel.Add(cell.Node);
            need.Add(new needFind(wanted, cell.Node));
        }
    }

    /// <summary>Counts the tapped object and drops its cell. Two plans may share a word id, so the tap decides.</summary>
    public void DropTapped()
    {
        var index = need.FindIndex(entry => entry.hw.isClicked);
        if (index < 0) return;
        need[index].hpf.Destroy();
        need.RemoveAt(index);
        finded++;
        if (need.Count == 0 && !AllFound) selectWhatNeed();
    }

    void Place(words word, wordB media, Sound? noAudio)
    {
        var place = Rand.Pick(pos);
        pos.Remove(place);
        var hidden = pref();
        hidden.Fill(word, media, noAudio);
        map.Add(hidden.Node.At(place));
        hidObs.Add(hidden);
        wordsTemproary.Add(word);
    }
}
