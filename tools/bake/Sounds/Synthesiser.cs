namespace Zintavo.Bake.Sounds;

/// <summary>Makes the layers that no instrument plays: a gliding tone, or noise through a gliding band.</summary>
public static class Synthesiser
{
    /// <summary>Seconds of fade at a layer's ends, without which it clicks.</summary>
    private const double Edge = 0.004;

    /// <summary>Seconds over which a flat layer fades, and so runs into its own start in a loop.</summary>
    private const double Overlap = 0.05;

    private const double Decay = 4;
    private const double WobbleDepth = 0.06;
    private const double HighestBand = 7000;

    public static Wave Play(Statement layer)
    {
        layer.Allow("at", "volume", "shape", "wobble", "times", "every");
        var from = layer.Number(0, "a first pitch");
        var to = layer.Number(1, "a last pitch");
        var seconds = layer.Number(2, "a length");
        if (from <= 0 || to <= 0 || seconds <= 0) throw layer.Fault("Pitches and the length must be above 0.");
        var shape = layer.Options.GetValueOrDefault("shape", "fade");
        var wobble = layer.Option("wobble", 0);
        var source = layer.Keyword == "noise" ? Noise() : Tone(layer);

        var samples = new float[(int)((seconds + (shape == "flat" ? Overlap : 0)) * Wave.FullRate)];
        for (var i = 0; i < samples.Length; i++)
        {
            var time = (double)i / Wave.FullRate;
            var pitch = from * Math.Pow(to / from, time / seconds) * (1 + WobbleDepth * Math.Sin(Math.Tau * wobble * time));
            samples[i] = (float)(source(pitch) * Envelope(layer, shape, time, seconds));
        }

        return new Wave(samples);
    }

    private static double Envelope(Statement layer, string shape, double time, double seconds) => shape switch
    {
        "fade" => Math.Exp(-Decay * time / seconds) * Math.Min(1, Math.Min(time, seconds - time) / Edge),
        "swell" => Math.Pow(Math.Sin(Math.PI * time / seconds), 2),
        "flat" => Math.Sin(Math.PI / 2 * Math.Min(1, Math.Min(time, seconds + Overlap - time) / Overlap)),
        _ => throw layer.Fault("A shape is fade, swell or flat."),
    };

    // The bright forms have only their first harmonics, which is kinder to small ears.
    private static Func<double, double> Tone(Statement layer)
    {
        double[] harmonics = layer.Keyword switch
        {
            "sine" => [1],
            "triangle" => [1, 0, -1 / 9.0, 0, 1 / 25.0],
            "square" => [1, 0, 1 / 3.0, 0, 1 / 5.0, 0, 1 / 7.0],
            "saw" => [1, 1 / 2.0, 1 / 3.0, 1 / 4.0, 1 / 5.0, 1 / 6.0],
            _ => throw layer.Fault("A layer is notes, noise, sine, triangle, square or saw."),
        };
        var phase = 0.0;
        return pitch =>
        {
            phase += Math.Tau * pitch / Wave.FullRate;
            return harmonics.Select((weight, index) => weight * Math.Sin(phase * (index + 1))).Sum();
        };
    }

    // White noise through a state-variable band-pass. The seed is fixed so that every bake sounds the same.
    private static Func<double, double> Noise()
    {
        var random = new Random(1);
        double low = 0, band = 0;
        return pitch =>
        {
            var tuning = 2 * Math.Sin(Math.PI * Math.Min(pitch, HighestBand) / Wave.FullRate);
            low += tuning * band;
            band += tuning * (random.NextDouble() * 2 - 1 - low - band);
            return band;
        };
    }
}
