using System.Text.RegularExpressions;

namespace Zintavo.Platform.Calling.Rtc;

/// <summary>What a session description says about VP8 video and Opus sound. Only numbers are taken from it.</summary>
/// <param name="VideoPayload">Null when there is no such video.</param>
/// <param name="FeedbackExtension">The header extension by whose reports a browser dares to send at full quality.</param>
internal sealed partial record MediaLines(int? VideoPayload = null, int? AudioPayload = null, int? FeedbackExtension = null)
{
    public const string FeedbackExtensionName = "http://www.ietf.org/id/draft-holmer-rmcat-transport-wide-cc-extensions-01";

    /// <summary>Marks this end's video packets; its sound has the next number.</summary>
    public int StreamId { get; } = Random.Shared.Next(1, int.MaxValue - 1);

    public bool SendsVideo { get; private init; }

    public bool SendsAudio { get; private init; }

    public bool HasMedia => VideoPayload != null || AudioPayload != null;

    public static MediaLines ToOffer(MediaSettings settings) =>
        settings.Audio || settings.Video ? new(VideoPayload: 96, AudioPayload: 111) : new();

    /// <summary>Null when the text is no description of a call, which always has a data channel.</summary>
    public static MediaLines? Read(string description)
    {
        var sections = description.Split("\nm=");
        if (!description.StartsWith("v=0") || Section(sections, "application") == "") return null;
        var (video, audio) = (Section(sections, "video"), Section(sections, "audio"));
        return new(Number(Vp8(), video, 127), Number(Opus(), audio, 127), Number(Feedback(), video, 14))
        {
            SendsVideo = Sends(video),
            SendsAudio = Sends(audio),
        };
    }

    static string Section(string[] sections, string kind) => sections.FirstOrDefault(text => text.StartsWith(kind + " ")) ?? "";

    static bool Sends(string section) => section != "" && !section.Contains("a=recvonly") && !section.Contains("a=inactive");

    static int? Number(Regex pattern, string section, int most) =>
        int.TryParse(pattern.Match(section).Groups[1].ValueSpan, out var number) && number <= most ? number : null;

    [GeneratedRegex("a=rtpmap:([0-9]+) VP8/90000", RegexOptions.IgnoreCase)]
    private static partial Regex Vp8();

    [GeneratedRegex("a=rtpmap:([0-9]+) opus/48000", RegexOptions.IgnoreCase)]
    private static partial Regex Opus();

    [GeneratedRegex("a=extmap:([0-9]+) " + FeedbackExtensionName)]
    private static partial Regex Feedback();
}
