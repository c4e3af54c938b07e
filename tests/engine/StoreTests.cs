/*
 * Checks that stored values survive a restart, a damaged file and a refused write. xUnit makes a
 * new instance for each case, so each gets an empty folder, and Start opens one host after another
 * on it. Store is static and works on the running host, so a host is disposed, which also saves,
 * before the next one starts.
 */
namespace Zintavo.Engine.Tests;

public sealed class StoreTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("zintavo-");

    public void Dispose() => folder.Delete(recursive: true);

    Host Start(TextWriter? log = null) =>
        new(new HostOptions { DataFolder = folder.FullName, Log = new WriterLog(log ?? TextWriter.Null) });

    [Fact]
    public void ValuesKeepTheirTypesAcrossARestart()
    {
        using (Start())
        {
            Store.SetInt("stars", 3);
            Store.SetFloat("volume", 1);
            Store.SetString("name", "נועה");
        }

        using var again = Start();
        Assert.Equal((3, 1f, "נועה"), (Store.GetInt("stars"), Store.GetFloat("volume"), Store.GetString("name")));
        // A key asked for as the other type gives the default and is not converted.
        Assert.Equal((-1f, -1), (Store.GetFloat("stars", -1), Store.GetInt("volume", -1)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1]")]
    [InlineData("""{"integers": {"stars": 3""")]
    [InlineData("""{"integers": {"stars": "three"}, "floats": {}, "strings": {}}""")]
    public void ADamagedStoreIsSetAsideNotOverwritten(string damaged)
    {
        File.WriteAllText(Path.Combine(folder.FullName, "store.json"), damaged);

        // Damaged data reads as an empty store, so this is 0 + 1.
        using (Start()) Store.SetInt("stars", Store.GetInt("stars") + 1);

        using var again = Start();
        Assert.Equal(1, Store.GetInt("stars"));
        Assert.Equal(damaged, File.ReadAllText(Assert.Single(folder.GetFiles("*.damaged-*")).FullName));
    }

    [Fact]
    public void WhatTheDiskRefusedIsSavedAtTheEnd()
    {
        // A folder with the name of the unfinished file makes the write fail.
        var obstacle = folder.CreateSubdirectory("store.json" + SafeFile.UnfinishedSuffix);
        var log = new StringWriter();
        using (var app = Start(log))
        {
            Store.SetInt("stars", 3);
            app.Frame(draw: false);
            // The obstacle may go only after the failure has reached the log; the save on disposal
            // then succeeds.
            Assert.True(SpinWait.SpinUntil(() => log.GetStringBuilder().Length > 0, TimeSpan.FromMinutes(1)));
            obstacle.Delete();
        }

        using var again = Start();
        Assert.Equal(3, Store.GetInt("stars"));
    }
}
