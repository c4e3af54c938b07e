/*
 * Checks which outputs an oven bakes again, removes or reports as failed. Each test bakes twice
 * into one temporary folder with a new Oven each time, so knowledge of the first run has to come
 * from that folder. The list of made outputs is cleared in between and then shows what the second
 * run did.
 */
using Zintavo.Bake.Jobs;

namespace Zintavo.Bake.Tests;

public sealed class OvenTests : IDisposable
{
    readonly DirectoryInfo content = Directory.CreateTempSubdirectory("zintavo-");
    readonly StringWriter said = new();
    readonly List<string> made = [];

    public void Dispose() => content.Delete(recursive: true);

    bool Bake(params (string Output, string Text)[] sources) => new Oven(content.FullName, said).Bake(
        [.. sources.Select(source => new Job(source.Output, $"{source.Output}.src", source.Text, path =>
        {
            // The list is not thread-safe, and the lock allows for jobs that run at the same time.
            lock (made) made.Add(source.Output);
            // Writing before the throw leaves a half-made file for the oven to clear away.
            File.WriteAllText(path, source.Text);
            if (source.Text == "broken") throw new BakeException("It is broken.");
        }))]);

    [Fact]
    public void OnlyWhatChangedIsBakedAgainAndWhatLostItsSourceGoes()
    {
        Bake(("kept", "1"), ("changed", "1"), ("dropped", "1"));
        made.Clear();

        Assert.True(Bake(("kept", "1"), ("changed", "2")));

        Assert.Equal(["changed"], made);
        Assert.Equal([".ledger", "changed", "kept"], content.GetFiles().Select(file => file.Name).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void AFailureNamesItsSourceLeavesNoHalfFileAndIsTriedAgain()
    {
        Assert.False(Bake(("good", "1"), ("bad", "broken")));
        made.Clear();

        Assert.False(Bake(("good", "1"), ("bad", "broken")));

        Assert.Equal(["bad"], made);
        Assert.Contains("bad.src: It is broken.", said.ToString());
        Assert.Empty(content.GetFiles("bad*"));
    }
}
