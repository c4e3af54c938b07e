using System.Diagnostics;
using System.Text.RegularExpressions;
using Xunit.Abstractions;
using Zintavo.TestSupport;

namespace Zintavo.App.Tests.Losses;

/// <summary>Each change that a turn makes to the disk fails in its turn. The faults come from faulty_disk.c.</summary>
public class FaultyDiskTests(ITestOutputHelper output)
{
    const string WordsKey = "TalkAndTalkNumOfWords101";
    const string Changed = "disk: ", Failed = "disk fault: ";

    // After its one word the child chooses a longer game, so that the settings are written too.
    const string Script = """
        until log "play win scenario"
        tap "3 words"
        """;

    static readonly Lazy<string> Library = new(Compile);

    public enum Fault
    {
        Broken,
        Full,
        Killed,
    }

    [Fact]
    public void A_disk_that_fills_while_zipping_keeps_the_recording_and_the_game_goes_on() =>
        Assert.Equal(0, Suffer("write */recordings.zip*", Fault.Full).Archived);

    [Fact]
    public void A_disk_that_is_full_from_the_first_recording_on_is_told_to_the_adult_once_while_the_child_plays_on()
    {
        using var site = new Site();
        site.StartAndSend(() => Store.SetInt(WordsKey, 3));
        using var drive = new DriveProcess(site, "Maya", "until log \"play win scenario\"\n", new()
        {
            ["LD_PRELOAD"] = Library.Value,
            ["DISK_FOLDER"] = site.DataFolder,
            ["DISK_FROM"] = "* /Zintavo/Recordings*",
            ["DISK_FAULT"] = "write /Zintavo/Recordings/*",
            ["DISK_MODE"] = $"{Fault.Full}",
        });

        drive.AssertEndsWith(0);
        Assert.Equal(3, drive.Log.Count(line => line.Contains("OnFinishRecordingAudio: ")));
        Assert.Equal(1, drive.Log.Count(line => line.Contains("Notice: recordings are not being saved")));
    }

    [Theory, Trait("Category", "Long")]
    [InlineData(Fault.Broken)]
    [InlineData(Fault.Full)]
    [InlineData(Fault.Killed)]
    public void Whichever_change_fails_nothing_is_lost_or_damaged(Fault fault)
    {
        var changes = ChangesOfATurn();
        Assert.Contains(changes, change => change.StartsWith("write") && change.EndsWith(".mp4"));
        Assert.Contains("rename /store.json", changes);

        Trials.Each(changes, change => output.WriteLine($"{change}: {Suffer(change, fault).Archived} arrived"));
        output.WriteLine($"{fault}: {changes.Length} changes");
    }

    static string[] ChangesOfATurn()
    {
        using var site = new Site();
        using var drive = Play(site, "nothing", Fault.Broken);
        drive.AssertEndsWith(0);
        return
        [
            .. drive.Output.Where(line => line.StartsWith(Changed))
                .Select(line => Regex.Replace(line[Changed.Length..], $@"(\d+-\d+-\d+ \d+_)?{Ledger.SessionId}", "*")).Distinct(),
        ];
    }

    static Ledger Suffer(string change, Fault fault)
    {
        using var site = new Site();
        using var drive = Play(site, change, fault);
        drive.AssertEndsWith(fault == Fault.Killed ? DriveProcess.KilledExitCode : 0);
        Assert.Contains(drive.Output, line => line.StartsWith(Failed));

        var ledger = new Ledger(site);
        ledger.Audit(drive.Log);
        site.StartAndSend(() => Assert.True(Store.GetInt(WordsKey) is 1 or 3));
        ledger.AssertAllArrived();
        return ledger;
    }

    static DriveProcess Play(Site site, string change, Fault fault)
    {
        site.StartAndSend(() => Store.SetInt(WordsKey, 1));
        return new DriveProcess(site, "Maya", Script, new()
        {
            ["LD_PRELOAD"] = Library.Value,
            ["DISK_FOLDER"] = site.DataFolder,
            ["DISK_FROM"] = "* /Zintavo/Recordings*",
            ["DISK_FAULT"] = change,
            ["DISK_MODE"] = $"{fault}",
        });
    }

    static string Compile()
    {
        var stem = Path.Combine(AppContext.BaseDirectory, "Losses", "faulty_disk");
        var draft = $"{stem}.{Environment.ProcessId}";
        using var compiler = Process.Start("gcc", ["-shared", "-fPIC", "-o", draft, $"{stem}.c", "-ldl"]);
        compiler.WaitForExit();
        Assert.Equal(0, compiler.ExitCode);
        // Another test run may have the old one loaded.
        File.Move(draft, $"{stem}.so", overwrite: true);
        return $"{stem}.so";
    }
}
