using System.Buffers;
using System.Runtime.CompilerServices;
using Zintavo.Assessment.Model;

namespace Zintavo.Assessment.Alignment;

/// <summary>A phone and the frames that it takes, the end excluded.</summary>
internal sealed record Segment(Step Step, int Start, int End)
{
    public int Frames => End - Start;
}

/// <summary>The likeliest way through a graph, and its log likelihood.</summary>
internal sealed record AlignedPath(float Likelihood, IReadOnlyList<Segment> Segments);

/// <summary>Lays phone graphs over one utterance by the Viterbi algorithm.</summary>
internal sealed class Aligner(AcousticModel model, SenoneScores scores)
{
    /// <summary>Null when the utterance has too few frames to hold the phones.</summary>
    public AlignedPath? Align(PhoneGraph graph)
    {
        var states = StateNetwork.Of(graph, model);
        var cameFrom = ArrayPool<int>.Shared.Rent(scores.Frames * states.Length);
        var last = Search(states, cameFrom);

        // A recording may be cut off right at the word's end, so the closing silence can be missing.
        var closing = states.Length - Phones.StatesEach;
        var end = Enumerable.Range(closing, Phones.StatesEach).Concat(states[closing].Before).MaxBy(state => last[state]);
        var path = float.IsFinite(last[end]) ? new AlignedPath(last[end], Trace(graph, states, cameFrom, end)) : null;
        ArrayPool<int>.Shared.Return(cameFrom);
        return path;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    float[] Search(State[] states, int[] cameFrom)
    {
        var previous = new float[states.Length];
        var current = new float[states.Length];
        for (var index = 0; index < states.Length; index++)
        {
            // Likewise the opening silence.
            var opens = states[index].Node == 0 || states[index].Before.Contains(Phones.StatesEach - 1);
            previous[index] = opens ? scores[0][states[index].Column] : float.NegativeInfinity;
        }

        for (var frame = 1; frame < scores.Frames; frame++)
        {
            var row = scores[frame];
            for (var index = 0; index < states.Length; index++)
            {
                var (best, from) = (previous[index] + states[index].Stay, index);
                foreach (var before in states[index].Before)
                {
                    var entering = previous[before] + states[before].Leave;
                    if (entering > best) (best, from) = (entering, before);
                }
                current[index] = best + row[states[index].Column];
                cameFrom[frame * states.Length + index] = from;
            }
            (previous, current) = (current, previous);
        }
        return previous;
    }

    List<Segment> Trace(PhoneGraph graph, State[] states, int[] cameFrom, int state)
    {
        var segments = new List<Segment>();
        var end = scores.Frames;
        for (var frame = scores.Frames - 1; frame >= 0; frame--)
        {
            var node = states[state].Node;
            if (frame > 0) state = cameFrom[frame * states.Length + state];
            if (frame > 0 && states[state].Node == node) continue;
            segments.Insert(0, new Segment(graph.Nodes[node].Step, frame, end));
            end = frame;
        }
        return segments;
    }
}
