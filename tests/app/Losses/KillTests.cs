using System.Diagnostics;
using Xunit.Abstractions;

namespace Zintavo.App.Tests.Losses;

/// <summary>One device is killed again and again, shortly after it has logged that it is about to write or send.</summary>
public class KillTests(ITestOutputHelper output)
{
    const string ProgressKey = "Progress of an earlier day";

    static readonly (string Line, double MostMilliseconds)[] Moments =
    [
        ("ZipAndroid /", 10), ("Start Sending PatientData", 10), ("onConnectEnd", 30), ("%%% StopRecording", 60),
        ("OnFinishRecordingVideo", 10), ("StorePatientData - Create data set", 40), ("ZipAndroid isExists", 3),
        ("done sending", 1),
    ];

    [Fact]
    public void A_kill_while_zipping_and_one_while_uploading_lose_nothing() => Kill(times: 2);

    [Fact, Trait("Category", "Long")]
    public void A_hundred_kills_lose_nothing() => Kill(times: 100);

    void Kill(int times)
    {
        using var site = new Site();
        var (ledger, chance) = (new Ledger(site), new Random(1));
        site.StartAndSend(() => Store.SetInt(ProgressKey, 7));

        for (var run = 0; run < times; run++)
        {
            // A change of child is a change to the settings store.
            using var drive = new DriveProcess(site, Site.Children[chance.Next(Site.Children.Length)], "wait 600");
            var (line, most) = Moments[run % Moments.Length];
            Assert.True(drive.ReadUntil(line), string.Join('\n', drive.Log.TakeLast(25)));
            var (watch, delay) = (Stopwatch.StartNew(), chance.NextDouble() * most);
            while (watch.Elapsed.TotalMilliseconds < delay) Thread.Yield();
            drive.Kill();
            drive.AssertEndsWith(DriveProcess.KilledExitCode);
            ledger.Audit(drive.Log);
        }

        site.StartAndSend(() => Assert.Equal(7, Store.GetInt(ProgressKey)));
        ledger.AssertAllArrived();
        Assert.NotEqual(0, ledger.Archived);
        output.WriteLine($"{times} kills: {ledger.Saved} recordings saved, {ledger.Archived} archives finished and arrived");
    }
}
