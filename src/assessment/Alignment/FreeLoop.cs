using Zintavo.Assessment.Model;

namespace Zintavo.Assessment.Alignment;

/// <summary>How well an utterance can be explained by any phones in any order: the yardstick for the expected word.</summary>
internal static class FreeLoop
{
    const float PhoneEntryCost = 5;

    public static float Likelihood(SenoneScores scores)
    {
        var paths = new float[Phones.Count * Phones.StatesEach];
        for (var frame = 0; frame < scores.Frames; frame++)
        {
            var entering = float.NegativeInfinity;
            for (var last = Phones.StatesEach - 1; last < paths.Length; last += Phones.StatesEach)
                entering = Math.Max(entering, paths[last] - PhoneEntryCost);

            // Backwards, so that each state still sees its predecessor's value from the frame before.
            for (var index = paths.Length - 1; index >= 0; index--)
            {
                var (phone, state) = Math.DivRem(index, Phones.StatesEach);
                paths[index] = Math.Max(paths[index], state == 0 ? entering : paths[index - 1])
                    + scores.Best(frame, (Phone)phone, state);
            }
        }
        return paths.Max();
    }
}
