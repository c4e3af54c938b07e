namespace Zintavo.Bake.Sounds;

/// <summary>Speaks a line: Flite for English, eSpeak for Hebrew, whose phonemes stand in double brackets.</summary>
public static class Speech
{
    private const int HebrewWordsPerMinute = 150;

    public static Wave Say(string text, double pitch = 1, double speed = 1)
    {
        using var scratch = new Scratch();
        var wav = scratch["line.wav"];
        // A higher voice is a slower one played faster.
        var pace = speed / pitch;
        if (text.IndexOf("[[", StringComparison.Ordinal) is >= 0 and var phonemes)
            Tool.Run("espeak-ng", "-v", "he+f3", "-s", $"{HebrewWordsPerMinute * pace:F0}", "-w", wav, text[phonemes..]);
        else if (text.AsSpan().ContainsAnyInRange('א', 'ת'))
            throw new BakeException("Follow Hebrew with its phonemes, as in [[k'elev]].");
        else
            Tool.Run("flite", "-voice", "slt", "--setf", $"duration_stretch={1 / pace:F3}", "-t", text, "-o", wav);

        var spoken = Wave.Read(wav).Trimmed();
        return spoken with { Rate = (int)(spoken.Rate * pitch) };
    }
}
