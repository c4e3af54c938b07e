/*
 * Makes one film job per language; the work happens only when a job is run. A job draws the
 * storyboard frame by frame into numbered JPEG files, mixes the spoken lines into one WAV file,
 * and has GStreamer encode and join the two. Both live in a scratch folder that is disposed when
 * the job ends. Picture and voice keep in step because both take their times from the storyboard.
 */
using SkiaSharp;
using Zintavo.Bake.Jobs;
using Zintavo.Bake.Pictures;
using Zintavo.Bake.Sounds;

namespace Zintavo.Bake.Clips;

/// <summary>The short film that shows how a word is practised: H.264 and AAC in MP4, narrated in each language.</summary>
public static class DemonstrationClip
{
    private const int FrameWidth = 1024;
    private const int FrameHeight = 640;
    private const int FrameRate = 20;
    /// <summary>
    /// 13.6 seconds at 20 frames make 272 frames, numbered 0 to 271; the last shows the moment
    /// 13.55.
    /// </summary>
    private const int FrameCount = (int)(Storyboard.End * FrameRate);

    // The Hebrew is given to the voice as phonemes.
    private static readonly (float Time, string English, string Hebrew)[] Narration =
    [
        (0.4f, "Look for the picture, and tap it.", "Xaps'u et hatmun'a_: velaXats'u al'ea"),
        (Storyboard.Tap + 1, "When the microphone turns green, say the word.", "kSehamikrof'on jar'ok_: imr'u et hamil'a"),
        (Storyboard.Speaking + 0.2f, "Rabbit.", "arn'av"),
        (Storyboard.Praise + 0.2f, "Well done! Now it is your turn.", "k'ol hakav'od_: aXS'av torX'em"),
    ];

    public static IEnumerable<Job> Jobs(Folders folders, NotoIcons noto)
    {
        var backdrop = Path.Combine(folders.Root, "tools", "bake", "Clips", "meadow.svg");
        // Both languages share these inputs, so a change to the code, the icons or the backdrop
        // makes both films due.
        var inputs = Job.ToolVersion + noto.Version + Job.StampOf(backdrop);
        return ((string[])["en", "he"]).Select(language =>
            new Job($"clips/demonstration-{language}.mp4", backdrop, inputs, target => Make(target, language, backdrop, noto)));
    }

    private static void Make(string target, string language, string backdrop, NotoIcons noto)
    {
        using var scratch = new Scratch();
        DrawFrames(scratch, backdrop, noto);
        Narrate(language).Save(scratch["voice.wav"]);
        // The muxer is named first, and the picture and sound branches each end in "mux." to join
        // it. Paths are passed as arguments of their own, because Words would split them at a
        // space.
        Tool.Run("gst-launch-1.0",
        [
            .. Words("-q mp4mux name=mux faststart=true ! filesink"), $"location={target}",
            "multifilesrc", $"location={scratch["%d.jpg"]}", $"caps=image/jpeg,framerate={FrameRate}/1",
            .. Words("! jpegdec ! videoconvert ! video/x-raw,format=RGBx ! videoconvert ! video/x-raw,colorimetry=bt601"),
            .. Words("! openh264enc bitrate=2500000 ! h264parse ! queue ! mux."),
            "filesrc", $"location={scratch["voice.wav"]}",
            .. Words($"! wavparse ! audioresample ! audio/x-raw,rate={Wave.FullRate} ! voaacenc ! aacparse ! queue ! mux."),
        ]);
    }

    private static Wave Narrate(string language)
    {
        // Double square brackets tell the voice that the text is phonemes and not spelling.
        var lines = Narration.Select(line =>
            ((double)line.Time, Speech.Say(language == "he" ? $"[[{line.Hebrew}]]" : line.English)));
        return Wave.Mix([.. lines]).Wrapped(Storyboard.End).WithPeak(SoundRecipes.VoicePeak);
    }

    private static void DrawFrames(Scratch folder, string backdropPath, NotoIcons noto)
    {
        // 1024 / 1280 = 0.8, which also takes the height of 800 to 640, so the story fills the
        // frame without distortion.
        const float scale = FrameWidth / Storyboard.Width;
        using var surface = SKSurface.Create(new SKImageInfo(FrameWidth, FrameHeight));
        using var meadow = SKPicture.Deserialize(SvgPicture.Bake(File.ReadAllText(backdropPath), noto));
        surface.Canvas.DrawPicture(meadow, SKMatrix.CreateScale(scale, scale));
        // The meadow is drawn once and kept as an image, which spares replaying the whole picture
        // for each frame.
        using var backdrop = surface.Snapshot();
        using var story = new Storyboard(noto);
        for (var frame = 0; frame < FrameCount; frame++)
        {
            // Scale multiplies the current matrix, so without the reset each frame would be
            // smaller than the one before. The backdrop is already in pixels and goes in before
            // scaling.
            surface.Canvas.ResetMatrix();
            surface.Canvas.DrawImage(backdrop, 0, 0, SKSamplingOptions.Default);
            surface.Canvas.Scale(scale);
            story.Draw(surface.Canvas, (float)frame / FrameRate);
            using var pixels = surface.PeekPixels();
            using var jpeg = pixels.Encode(SKEncodedImageFormat.Jpeg, 92)!;
            // The names count from 0 without gaps, as the %d pattern of the encoder's source
            // expects.
            File.WriteAllBytes(folder[$"{frame}.jpg"], jpeg.AsSpan());
        }
    }

    private static string[] Words(string text) => text.Split(' ');
}
