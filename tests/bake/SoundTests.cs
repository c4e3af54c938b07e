/*
 * Checks the sound recipes from their text form: the readme's examples, the notes read from
 * patterns, the wrap of a loop's tail and the messages for mistakes. Text goes through
 * Statement.ReadAll, and then to SoundRecipes.Make for a wave or to NoteList for bare notes.
 */
using Zintavo.Bake.Sounds;

namespace Zintavo.Bake.Tests;

public sealed class SoundTests
{
    [Fact]
    public void Every_example_of_the_readme_makes_a_sound_that_does_not_clip()
    {
        var readme = File.ReadAllText(Path.Combine(Folders.OfThisCheckout().Root, "tools/bake/README.md"));
        var waves = Statement.ReadAll(readme.Split("```")[1]).Select(SoundRecipes.Make).ToList();
        Assert.All(waves, wave => Assert.InRange(wave.Peak, 0.03, 0.96));
        // 64 beats at 100 a minute last 38.4 seconds.
        Assert.Equal(16 * 4 * 60 / 100.0, waves[0].Seconds, 3);
        Assert.Equal(8, waves[2].Seconds, 3);
    }

    [Fact]
    public void Notes_keep_their_pitch_and_time_through_patterns()
    {
        // Bb3 (58) fills beats 0 to 2. The pattern is a half-beat chord and a half-beat rest, so
        // its two plays start at 2 and 3, with 60 and 64 lowered by 12 to 48 and 52. F#5 (78)
        // opens the next bar at 4.
        var music = Statement.ReadAll("music m\n pattern a step=1/2: C4+E4! -\n track piano: Bb3:2 a^-12*2 | F#5")[0];
        var list = new NoteList([music.Children[0]], beatsPerBar: 4).Append(music.Children[1]);
        Note[] expected =
        [
            new(0, 2, 58, false), new(2, 0.5, 48, true), new(2, 0.5, 52, true), new(3, 0.5, 48, true), new(3, 0.5, 52, true),
            new(4, 1, 78, false),
        ];
        Assert.Equal(expected, list.Notes);
    }

    [Fact]
    public void The_last_note_of_a_loop_rings_into_its_start()
    {
        var loop = Make("music m tempo=240\n track vibraphone: -:3 C5");
        // The loop is four beats, one second, and begins with three beats of rest, so sound in its
        // first 500 samples can only be the tail of C5.
        Assert.True(new Wave(loop.Samples[..500]).Peak > loop.Peak / 20);
    }

    [Theory]
    [InlineData("music m\n track piano: C4 D4 E4 |", "line 2: A bar line")]
    [InlineData("music m\n track piano: C4*4\n track bass: C2*3", "line 3: Its 3 beats")]
    [InlineData("music m\n pattern a: a\n track piano: a", "line 2: A pattern plays itself")]
    [InlineData("music m\n track piano: H4", "line 2: \"H4\" is no note")]
    [InlineData("effect e\n notes kazoo: C4", "line 2: There is no instrument")]
    [InlineData("effect e\n sine 100 200 1 volum=2", "line 2: sine has no option")]
    [InlineData("line l: שלום", "Follow Hebrew with its phonemes")]
    public void A_mistake_is_named(string text, string complaint) =>
        Assert.StartsWith(complaint, Assert.Throws<BakeException>(() => Make(text)).Message);

    static Wave Make(string text) => SoundRecipes.Make(Statement.ReadAll(text)[0]);
}
