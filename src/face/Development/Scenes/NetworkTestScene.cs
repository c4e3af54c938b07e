using Zintavo.Face.Development.Networks;

namespace Zintavo.Face.Development.Scenes;

/// <summary>Runs the network test and shows the lines that it logs.</summary>
public static class NetworkTestScene
{
    public static Node Build()
    {
        var test = new testdnn();
        return Bench.Scene("Network test").With(test).With(
            Kit.Noto("robot", 260).At(200, 500).Bobbing(),
            Bench.Notes("Report", () => string.Join('\n', test.Report.Append(test.IsDone ? "Done" : "Running...")), width: 820)
                .At(800, Bench.Top + Bench.Height / 2));
    }
}
