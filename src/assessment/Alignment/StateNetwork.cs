using Zintavo.Assessment.Model;

namespace Zintavo.Assessment.Alignment;

/// <summary>A state of one phone: its score column, its transitions, and the states that lead into it.</summary>
internal readonly record struct State(int Node, int Column, float Stay, float Leave, int[] Before);

/// <summary>Spells a phone graph out in model states. A phone gets a copy for each pair of neighbours that it can have.</summary>
internal static class StateNetwork
{
    public static State[] Of(PhoneGraph graph, AcousticModel model)
    {
        var nodes = graph.Nodes;
        var followers = nodes.SelectMany(node => node.Before.Select(before => (before, node.Step.Phone)))
            .ToLookup(edge => edge.before, edge => edge.Phone);
        var states = new List<State>();

        // For each node, the last state of each copy and the phone that the copy expects next (null for any).
        var exits = new List<(int State, Phone? Next)>[nodes.Count];
        for (var node = 0; node < nodes.Count; node++)
        {
            var (step, before) = nodes[node];
            exits[node] = [];
            if (!step.Phone.IsSpeech())
            {
                exits[node].Add((AddPhone(node, Phone.SIL, Phone.SIL, Entrances(before, step.Phone)), null));
                continue;
            }

            foreach (var left in before.GroupBy(earlier => nodes[earlier].Step.Phone))
                foreach (var right in followers[node].Distinct())
                    exits[node].Add((AddPhone(node, left.Key, right, Entrances(left, step.Phone)), right));
        }
        return [.. states];

        int[] Entrances(IEnumerable<int> from, Phone phone) =>
            [.. from.SelectMany(node => exits[node]).Where(exit => (exit.Next ?? phone) == phone).Select(exit => exit.State)];

        int AddPhone(int node, Phone left, Phone right, int[] entrances)
        {
            var step = nodes[node].Step;
            var senones = model.Triphones.Find(step.Phone, left, right, step.Position);
            for (var state = 0; state < senones.Length; state++)
            {
                var (stay, leave) = model.Transition(step.Phone, state);
                var before = state == 0 ? entrances : [states.Count - 1];
                states.Add(new State(node, model.ColumnOf(senones[state]), stay, leave, before));
            }
            return states.Count - 1;
        }
    }
}
