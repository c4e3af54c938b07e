/*
 * Checks how a word's pictures and sound are loaded from the media folder of the user's language,
 * and what stands in for a missing or broken file. The constructor starts the session and logs a
 * user in before each test. Files are told apart by measure: a picture by its width, a sound by
 * its length.
 */
using SkiaSharp;
using Zintavo.Platform.Media;
using Zintavo.Session.Media;

namespace Zintavo.Session.Tests;

public class WordMediaTests : SessionRig
{
    const int Rate = 16000;

    readonly WordBase loader = new() { noImg = Picture.Drawn("placeholder", Vector2.One, _ => { }) };
    readonly User user;

    public WordMediaTests()
    {
        Start();
        user = LogIn().usr!;
    }

    [Fact]
    public void EachMissingOrBrokenPictureGivesThePlaceholder()
    {
        PutPicture("Zintavo/Asset/EN/12.png", width: 10);
        PutPicture("Zintavo/Asset/EN/12_speech.png", width: 30);
        Put("Zintavo/Asset/EN/12_help.png", "<html>");

        // The broken help picture and the absent imgSel picture both give the placeholder, while
        // the static getWord below leaves null there.
        var word = loader.getWord("12", "34");

        Assert.Equal((10, 30), (word.img!.Size.X, word.imgBig!.Size.X));
        Assert.Equal((loader.noImg, loader.noImg, loader.noAudio), (word.imgHelp, word.imgSel, word._audio));
        Assert.Equal((null, null), (WordBaseStatic.getWord("12", "34").imgSel, WordBaseStatic.getAudioFile("34", "")));
    }

    [Fact]
    public void AnIdCannotReachOutOfTheMediaFolder()
    {
        // This lies one level above EN, exactly where the id "../private" would lead if it were
        // joined to the path unchecked.
        PutPicture("Zintavo/Asset/private.png", width: 10);

        Assert.Same(loader.noImg, loader.getWord("../private", "1").img);
    }

    // A file is decoded by its content, so the length of a WAV tells which of the two names was taken.
    [Theory]
    [InlineData(LanguageId.English, "EN/34_audio", 1, 0, 1)]
    [InlineData(LanguageId.Hebrew, "HE/34_audio_he", 1, 2, 2)]
    [InlineData(LanguageId.Hebrew, "HE/34_audio_he", 1, -1, 1)]
    [InlineData(LanguageId.English, "EN/34_audio", -1, 0, 0.25)]
    public void TheWavIsPreferredAndABrokenSoundFallsBack(int language, string name, int mp3Seconds, int wavSeconds, float heard)
    {
        user.language_id = language;
        PutSound($"Zintavo/Asset/{name}.mp3", mp3Seconds);
        PutSound($"Zintavo/Asset/{name}.wav", wavSeconds);

        var sound = loader.getWord("12", "34")._audio!;
        // The sound is not ready at once, so its length is read only after it has loaded.
        Until(() => sound.IsReady);

        // In the last row the MP3 is broken and there is no WAV, so 0.25 seconds is the length of
        // the fallback sound.
        Assert.Equal(heard, sound.Length, 0.001f);
    }

    void PutPicture(string path, int width)
    {
        using var bitmap = new SKBitmap(width, 10);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Put(path), png.ToArray());
    }

    /// <summary>No file for 0 seconds, and a broken one for fewer.</summary>
    void PutSound(string path, int seconds)
    {
        if (seconds < 0) Put(path, "<html>");
        // Writes silent mono WAV data even under an .mp3 name; 2 seconds make 32000 samples.
        if (seconds > 0) File.WriteAllBytes(Put(path), WavWriter.Encode(new float[seconds * Rate], Rate, 1));
    }
}
