namespace Zintavo.Assessment.Audio;

/// <summary>One channel of sound on the 16-bit scale (full scale is 32,767), at any rate.</summary>
public sealed record Recording(float[] Samples, int SampleRate)
{
    public double Seconds => (double)Samples.Length / SampleRate;
}
