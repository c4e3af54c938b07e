/*
 * Reads a sound file into statements and makes one job for each sound. A job's work is Make, which
 * picks the path by keyword: Music plays tracks through a Band, Layers mixes notes and synthesised
 * tones, and a line goes to Speech. Make then sets the final level, so the levels inside a sound
 * only matter relative to each other.
 */
using Zintavo.Bake.Jobs;

namespace Zintavo.Bake.Sounds;

/// <summary>Turns each sound of a sound file into a job. README.md describes the format.</summary>
public static class SoundRecipes
{
    public const double VoicePeak = 0.85;

    private const double EffectPeak = 0.45;
    private const double MusicLoudness = 0.035;
    private const double AmbienceLoudness = 0.02;
    private const double DefaultTempo = 120;

    public static IEnumerable<Job> Jobs(SourceFile source)
    {
        try
        {
            // The jobs are listed in full inside the try; a lazy sequence would raise its faults
            // after the catch had been left. Make is only called by the delegate, so its faults do
            // not pass through here.
            return
            [
                .. Statement.ReadAll(File.ReadAllText(source.FullPath)).Select(sound => new Job(
                    $"sounds/{source.Owner}/{sound.Argument(0, "a name")}.wav", $"{source.Label} ({sound.Arguments[0]})",
                    Job.ToolVersion + sound.Text, target => Make(sound).Save(target))),
            ];
        }
        catch (BakeException error)
        {
            throw new BakeException($"{source.Label}: {error.Message}");
        }
    }

    /// <summary>
    /// Volume scales the level aimed for: an effect with volume=0.5 gets a peak of 0.225. Each kind
    /// names the options it takes, so a mistyped one is a fault and is not ignored.
    /// </summary>
    public static Wave Make(Statement sound)
    {
        var volume = sound.Option("volume", 1);
        switch (sound.Keyword)
        {
            case "music":
                sound.Allow("volume", "tempo", "beats");
                return Music(sound).WithLoudness(MusicLoudness * volume);
            case "effect":
                sound.Allow("volume");
                return Layers(sound).Trimmed().WithPeak(EffectPeak * volume);
            case "ambience":
                sound.Allow("volume");
                // The name is argument 0, so the length in seconds is argument 1.
                return Layers(sound).Wrapped(sound.Number(1, "a length")).WithLoudness(AmbienceLoudness * volume);
            case "line":
                sound.Allow("volume", "pitch", "speed");
                return Speech.Say(sound.Body, sound.Option("pitch", 1), sound.Option("speed", 1)).WithPeak(VoicePeak * volume);
            default:
                throw sound.Fault("A sound is music, effect, ambience or line.");
        }
    }

    private static Wave Music(Statement music)
    {
        var patterns = music.Children.Where(line => line.Keyword == "pattern").ToList();
        foreach (var pattern in patterns) pattern.Allow("step");
        // Each track has its own NoteList and so starts at beat 0, while all of them can play the
        // same patterns.
        var tracks = music.Children.Where(line => line.Keyword != "pattern")
            .Select(line => (Line: line, List: new NoteList(patterns, music.Option("beats", 4)).Append(line)))
            .ToList();
        if (tracks.Count == 0) throw music.Fault("Music needs a track.");

        var beats = tracks.Max(track => track.List.Beats);
        var band = new Band(music.Option("tempo", DefaultTempo));
        foreach (var (line, list) in tracks)
        {
            if (line.Keyword != "track") throw line.Fault("Music is made of pattern and track lines.");
            line.Allow("volume", "step");
            // Shorter tracks are repeated to fill the longest: 8 beats against 32 start at 0, 8,
            // 16 and 24, while 12 against 32 is refused. A track without beats fails too, since
            // the quotient is then infinite or not a number.
            if (!NoteList.IsWhole(beats / list.Beats))
                throw line.Fault($"Its {list.Beats:0.###} beats do not go evenly into the longest track's {beats:0.###}.");
            var starts = Enumerable.Range(0, (int)Math.Round(beats / list.Beats)).Select(round => round * list.Beats);
            band.Add(line, starts.SelectMany(start => list.Notes.Select(note => note with { Start = start + note.Start })));
        }

        // Play's wave rings on past the last beat, so the loop's length is taken from the beats:
        // 32 at tempo 120 are 16 seconds.
        return band.Play().Wrapped(band.SecondsOf(beats));
    }

    private static Wave Layers(Statement sound)
    {
        if (sound.Children.Count == 0) throw sound.Fault("It needs a layer, indented under it.");
        var layers = new List<(double, Wave)>();
        foreach (var layer in sound.Children)
        {
            // Each layer is brought to its own peak before mixing, so volume sets the balance
            // between layers.
            var wave = (layer.Keyword == "notes" ? Jingle(layer) : Synthesiser.Play(layer)).WithPeak(layer.Option("volume", 1));
            // With at=1, every=0.5 and times=3 the layer starts at 1, 1.5 and 2 seconds. Without
            // every, repeats follow end to end, and for notes that includes the ringing after the
            // last one.
            for (var round = 0; round < layer.Option("times", 1); round++)
                layers.Add((layer.Option("at", 0) + round * layer.Option("every", wave.Seconds), wave));
        }

        return Wave.Mix(layers);
    }

    // At sixty beats a minute, lengths are in seconds like those of the other layers.
    private static Wave Jingle(Statement layer)
    {
        layer.Allow("at", "volume", "step", "times", "every");
        var band = new Band(tempo: 60);
        // There are no patterns to call on here, and a bar is one beat, so bar lines may stand at
        // whole seconds.
        band.Add(layer, new NoteList([], beatsPerBar: 1).Append(layer).Notes);
        return band.Play();
    }
}
