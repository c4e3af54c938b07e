using System.IO.Compression;

namespace Zintavo.Session.Tests;

public class ZipTests : SessionRig
{
    readonly ZipUtil zipper = new();
    readonly List<string> heard = [];

    public ZipTests()
    {
        Start();
        zipper.onZipFinished += _ => heard.Add("packed");
        zipper.onUnZipFinished += _ => heard.Add("unpacked");
        zipper.onUnZipError += _ => heard.Add("error");
    }

    [Fact]
    public void AFolderOfTwoFilesIsPackedWithoutTheArchiveItself()
    {
        var archive = $"{Data}/set/recordings.zip";
        Put("set/a.json", "summary");
        Assert.False(zipper.ZipAndroid($"{Data}/set", archive, "storage"));

        Put("set/a.WAV");
        Put("out/a.json", "older");
        Assert.True(zipper.ZipAndroid($"{Data}/set", archive, "storage"));
        Assert.True(zipper.ZipAndroid($"{Data}/set", archive, "storage"));
        Run(zipper.UnzipInBackground(archive, $"{Data}/out", "storage"));

        Assert.Equal(["packed", "packed", "unpacked"], heard);
        Assert.Equal(
            ["a.json", "a.WAV"],
            Directory.GetFiles($"{Data}/out").Select(Path.GetFileName).Order(StringComparer.OrdinalIgnoreCase));
        Assert.Equal("summary", File.ReadAllText($"{Data}/out/a.json"));
    }

    [Fact]
    public void APackingThatFailsLeavesNoArchive()
    {
        Put("set/a.json");
        using var locked = File.Open(Put("set/b.WAV"), FileMode.Open, FileAccess.Read, FileShare.None);

        Assert.False(zipper.ZipAndroid($"{Data}/set", $"{Data}/set/recordings.zip", "storage"));

        Assert.Equal(2, Directory.GetFiles($"{Data}/set").Length);
    }

    [Theory]
    [InlineData("../escaped")]
    [InlineData("..\\escaped")]
    [InlineData("../out-too/escaped")]
    [InlineData("/escaped")]
    public void AnEntryOutsideTheFolderFailsTheWholeExtraction(string name)
    {
        using (var archive = ZipFile.Open($"{Data}/bad.zip", ZipArchiveMode.Create))
        {
            archive.CreateEntry("harmless");
            archive.CreateEntry(name);
        }

        zipper.UnzipAndroid($"{Data}/bad.zip", $"{Data}/out", "images");

        Assert.Equal(["error"], heard);
        Assert.Empty(Directory.GetDirectories(Data, "out*"));
    }

    [Fact]
    public void AnInstanceHasThreeAttemptsAndReportsEveryFailure()
    {
        zipper.UnzipAndroid(Put("page.zip", "<html>"), $"{Data}/out", "images");
        zipper.UnzipAndroid($"{Data}/absent.zip", $"{Data}/out", "images");

        Assert.Equal(["error", "error"], heard);
        Assert.Equal(4, Lines.Count(line => line.StartsWith("UnzipAndroid ERROR: ")));
    }
}
