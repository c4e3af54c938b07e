using Zintavo.Assessment.Lexicon;
using Zintavo.Assessment.Model;

namespace Zintavo.Assessment.Alignment;

/// <summary>A phone at its place in an utterance, with the target sound that is judged there, if any.</summary>
internal sealed record Step(Phone Phone, WordPosition Position = WordPosition.Inside, Phone? Target = null);

/// <summary>Every sequence of phones that counts as saying something. It begins and ends in silence.</summary>
internal sealed class PhoneGraph
{
    static readonly Step Silence = new(Phone.SIL);

    readonly List<(Step Step, int[] Before)> nodes = [(Silence, [])];

    /// <summary>Each node with the nodes that may precede it, all of which come earlier in the list.</summary>
    public IReadOnlyList<(Step Step, int[] Before)> Nodes => nodes;

    /// <summary>All the ways to say a script, with or without a pause between its words.</summary>
    public static PhoneGraph Of(Script script)
    {
        var graph = new PhoneGraph();
        int[] ends = [0];
        foreach (var variants in script.Words)
        {
            int[] wordEnds = [.. variants.SelectMany(variant => graph.AddWord(variant.Slots, ends))];
            ends = [.. wordEnds, graph.Add(Silence, wordEnds)];
        }
        return graph;
    }

    /// <summary>Just one sequence, between silences.</summary>
    public static PhoneGraph Of(IEnumerable<Step> sequence)
    {
        var graph = new PhoneGraph();
        foreach (var step in sequence.SkipWhile(step => step == Silence)) graph.Add(step, [graph.nodes.Count - 1]);
        if (graph.nodes[^1].Step != Silence) graph.Add(Silence, [graph.nodes.Count - 1]);
        return graph;
    }

    int[] AddWord(IReadOnlyList<Slot> slots, int[] ends)
    {
        for (var index = 0; index < slots.Count; index++)
        {
            var slot = slots[index];
            var position = (index == 0, index == slots.Count - 1) switch
            {
                (true, true) => WordPosition.Alone,
                (true, false) => WordPosition.Beginning,
                (false, true) => WordPosition.End,
                _ => WordPosition.Inside,
            };
            var added = Array.ConvertAll(slot.Choices, phone => Add(new Step(phone, position, slot.Target), ends));
            ends = slot.Optional ? [.. ends, .. added] : added;
        }
        return ends;
    }

    int Add(Step step, int[] before)
    {
        nodes.Add((step, before));
        return nodes.Count - 1;
    }
}
