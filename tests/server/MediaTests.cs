/*
 * Checks the pictures, speech and bundles the server hands out. Word media are asked for by a list
 * of id pairs, built by the two helpers at the end from the words in a login reply, and come back
 * as a zip whose entry names combine id and suffix. The demo content itself is tested too: its
 * words need distinct pictures, audible speech and a dictionary entry.
 */
using System.Text.Json.Nodes;
using SkiaSharp;

namespace Zintavo.Server.Tests;

public sealed class MediaTests : TestClinic
{
    static readonly string[] PictureSuffixes = ["", "_help", "_speech", "_sel"];

    [Theory]
    [InlineData(101, 1, "", 40)]
    [InlineData(105, 2, "_he", 20)]
    public async Task Every_demo_word_comes_with_four_pictures_and_an_mp3(int child, int language, string suffix, int atLeast)
    {
        var words = Items((await Login(child))["wordsList"]);
        var files = await Unzip(Post("/get_words_media", [("version", 2), ("lang_id", language), ("codes", Codes(words))]));
        Assert.True(words.Length >= atLeast);
        Assert.Empty(Reports);

        // Logs in again, after the media were fetched, so that the sizes in the word list are
        // compared with the files just received.
        foreach (var word in Items((await Login(child))["wordsList"]))
        {
            var pictures = PictureSuffixes.Select(each => files[$"{word["word_id"]}{each}.png"]).ToList();
            // Byte arrays compare by reference, so they are turned into text to find pictures with
            // equal content.
            Assert.Equal(4, pictures.DistinctBy(Convert.ToBase64String).Count());
            using var plain = SKBitmap.Decode(pictures[0]);
            // An average alpha of 0 would be an empty picture and 255 one without any
            // transparency; both fall outside the range.
            Assert.InRange(plain.Pixels.Average(pixel => pixel.Alpha), 20, 230);

            var mp3 = files[$"{word["utterance_id"]}_audio{suffix}.mp3"];
            // An MP3 frame starts with eleven set bits, that is FF and then at least E0. The
            // length rules out a file with next to no sound.
            Assert.True(mp3 is [0xFF, >= 0xE0, ..] && mp3.Length > 2500, $"{word["word"]}");
            Assert.Equal((pictures[0].Length, mp3.Length), ((int)word["image_size"]!, (int)word["audio_size"]!));
        }
    }

    [Fact]
    public async Task Every_english_demo_word_is_in_the_dictionary_with_its_target_sounds()
    {
        // The first item of a line is the word and the rest are its sounds, all in lower case to
        // match the plans.
        var dictionary = File.ReadLines(Path.Combine(ContentFolder, "models/speech/dictionary.txt"))
            .Select(line => line.ToLowerInvariant().Split(' '))
            .ToLookup(line => line[0], line => line[1..]);
        var plans = Items((await GetJson("/get_attached_data?user_id=101"))["plans"]);
        Assert.All(plans.SelectMany(plan => Items(plan["words"])), word =>
            Assert.Contains($"{word["target_phonemes"]![0]}", dictionary[$"{word["utterance"]}"].Single()));
    }

    [Fact]
    public async Task An_odd_word_is_only_spoken_and_a_missing_picture_is_left_out()
    {
        // The text looks like a command-line option followed by shell syntax, and must still yield
        // a sound file.
        EditClinic("\"text\": \"rabbit\"", "\"text\": \"--version; $(true)\"");
        EditClinic("\"picture\": \"rabbit\"", "\"picture\": \"../noto/rabbit\"");
        var files = await Unzip(Get("""/get_words_media?lang_id=1&codes=[{"utterance_id":11,"target_word_id":11}]"""));
        Assert.Equal(["11_audio.mp3"], files.Keys);
        // The missing picture would have had four variants, yet it is reported once.
        Assert.Contains("../noto/rabbit", Assert.Single(Reports));
    }

    [Fact]
    public async Task A_bundles_version_follows_its_content()
    {
        var bundle = Path.Combine(Directory.CreateDirectory(Path.Combine(Folder, "bundles")).FullName, "runner.dlc");
        File.WriteAllText(bundle, "one");
        var first = await GetJson("/get_version?name=runner.dlc");
        // Both texts have three characters, so a version based on file size would not change.
        File.WriteAllText(bundle, "two");
        Assert.Equal("runner.dlc", $"{first["file"]}");
        Assert.NotEqual($"{first["version"]}", $"{(await GetJson("/get_version?name=runner.dlc"))["version"]}");
        Assert.Equal("two", await (await Get("/get_bundle?name=runner.dlc")).Content.ReadAsStringAsync());
    }

    static string Codes(JsonNode[] words) =>
        $"[{string.Join(',', words.Select(Code))}]";

    /// <summary>
    /// With two dollar signs, double braces insert a value and single braces are plain JSON.
    /// </summary>
    static string Code(JsonNode word) => $$"""{"utterance_id":{{word["utterance_id"]}},"target_word_id":{{word["word_id"]}}}""";
}
