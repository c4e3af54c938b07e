/*
 * Turns the samples of one face check into a yes or no, and logs the reason. Of turns down too few
 * samples first, then too few detected faces, then too many at a wide angle; Say writes the log
 * line and passes the verdict through.
 */
using Zintavo.Face.Live;

namespace Zintavo.Speech.FaceCheck;

/// <summary>Judges the samples of a face check. One of them may be missing or turned away.</summary>
public static class FaceVerdict
{
    const int legitimateMaxAngle = 75;
    const int FewestSamples = 2;

    public static bool Of(IReadOnlyList<FaceFrameData> samples)
    {
        Log.Info($"number of frames catch: {samples.Count}");
        if (samples.Count < FewestSamples) return Say(false, $"Got only {samples.Count} frames after 2 sec of trying , abort!");

        foreach (var (index, sample) in samples.Index())
        {
            Log.Info(sample.detected
                ? $"frame: {index} head angle: {sample.position} at time: {sample.time}"
                : $"frame: {index} head not detected, at time: {sample.time}");
        }

        // One bad sample is forgiven in all: of 3 samples, one undetected and one at 80 leave a
        // single good one where 2 are needed.
        var needed = samples.Count - 1;
        if (samples.Count(sample => sample.detected) < needed)
            return Say(false, "Head position: Not OK! - face was not detected at all frames");
        return samples.Count(sample => sample is { detected: true, position: < legitimateMaxAngle }) >= needed
            ? Say(true, "Head position: Good!")
            : Say(false, "Head position angle not OK!");
    }

    static bool Say(bool verdict, string why)
    {
        Log.Info(why);
        return verdict;
    }
}
