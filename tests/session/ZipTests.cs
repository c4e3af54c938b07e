/*
 * Checks packing a folder into an archive and extracting it again, above all that a failure leaves
 * nothing half done on disk. The constructor starts the session and turns the zipper's events into
 * words in a list, so a test can compare both the outcome and the order of events. Damaged,
 * oversized and misnamed archives are built on the spot.
 */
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
        // A single file is not enough to pack: the call returns false and adds no event to the
        // list.
        Assert.False(zipper.ZipAndroid($"{Data}/set", archive, "storage"));

        Put("set/a.WAV");
        Put("out/a.json", "older");
        Assert.True(zipper.ZipAndroid($"{Data}/set", archive, "storage"));
        // By now the first archive lies in the folder being packed. The listing after extraction
        // shows that it was not packed into the second.
        Assert.True(zipper.ZipAndroid($"{Data}/set", archive, "storage"));
        Run(zipper.UnzipInBackground(archive, $"{Data}/out", "storage"));

        Assert.Equal(["packed", "packed", "unpacked"], heard);
        Assert.Equal(
            ["a.json", "a.WAV"],
            Directory.GetFiles($"{Data}/out").Select(Path.GetFileName).Order(StringComparer.OrdinalIgnoreCase));
        // The older a.json in the target folder has been overwritten.
        Assert.Equal("summary", File.ReadAllText($"{Data}/out/a.json"));
    }

    [Fact]
    public void APackingThatFailsLeavesNoArchive()
    {
        Put("set/a.json");
        using var locked = File.Open(Put("set/b.WAV"), FileMode.Open, FileAccess.Read, FileShare.None);

        Assert.False(zipper.ZipAndroid($"{Data}/set", $"{Data}/set/recordings.zip", "storage"));

        // Just the two sources remain, so neither an archive nor a temporary file was left beside
        // them.
        Assert.Equal(2, Directory.GetFiles($"{Data}/set").Length);
    }

    /// <summary>
    /// The name "../out-too/escaped" begins like the target folder, so comparing paths by prefix
    /// without a closing separator would let it through.
    /// </summary>
    [Theory]
    [InlineData("../escaped")]
    [InlineData("..\\escaped")]
    [InlineData("../out-too/escaped")]
    [InlineData("/escaped")]
    public void AnEntryOutsideTheFolderFailsTheWholeExtraction(string name)
    {
        using (var archive = ZipFile.Open($"{Data}/bad.zip", ZipArchiveMode.Create))
        {
            // A valid entry comes first, so extraction that checked names only as it went would
            // already have written something.
            archive.CreateEntry("harmless");
            archive.CreateEntry(name);
        }

        zipper.UnzipAndroid($"{Data}/bad.zip", $"{Data}/out", "images");

        Assert.Equal(["error"], heard);
        // The pattern also covers out-too and out.unpacking.
        Assert.Empty(Directory.GetDirectories(Data, "out*"));
    }

    [Fact]
    public void AnArchiveThatSaysItIsTooLargeIsRefusedBeforeAnythingIsWritten()
    {
        Archive("big.zip", ("a.png", 10), ("b.png", ZipUtil.LargestEntry + 1));

        zipper.UnzipAndroid($"{Data}/big.zip", $"{Data}/out", "images");

        Assert.Equal(["error"], heard);
        Assert.Empty(Directory.GetDirectories(Data, "out*"));
    }

    [Fact]
    public void AnExtractionThatFailsHalfwayLeavesNothingBehindNorDoesAnEarlierOne()
    {
        Put("out/kept.png", "earlier");
        Put("out.unpacking/left-by-a-crash.png");
        var path = Archive("broken.zip", ("a.png", 800_000), ("b.png", 800_000));
        // The last entry's compressed data is spoilt, so the first has been written when it fails.
        var bytes = File.ReadAllBytes(path);
        // A ZIP local header is 30 bytes long and is followed by the entry's name. The last match
        // for the name may be in the central directory; then the signature test fails and the
        // search continues before it.
        var last = bytes.AsSpan().LastIndexOf("b.png"u8) - 30;
        if (BitConverter.ToInt32(bytes, last) != 0x04034b50) last = bytes.AsSpan()[..last].LastIndexOf("b.png"u8) - 30;
        // Skips the header and the five letters of the name to reach the compressed data. A
        // deflate block cannot begin with 0xFF, so decoding fails.
        bytes.AsSpan(last + 30 + 5, 64).Fill(0xFF);
        File.WriteAllBytes(path, bytes);

        Assert.ThrowsAny<Exception>(() => ZipUtil.Extract(path, $"{Data}/out"));

        Assert.Equal(["kept.png"], Directory.GetFiles($"{Data}/out").Select(Path.GetFileName));
        // The working folder is gone, together with the file that an earlier crash had left in it.
        Assert.False(Directory.Exists($"{Data}/out.unpacking"));
        ZipUtil.Extract(Archive("good.zip", ("a.png", 10)), $"{Data}/out");
        Assert.Equal(["a.png", "kept.png"], Directory.GetFiles($"{Data}/out").Select(Path.GetFileName).Order());
        Assert.False(Directory.Exists($"{Data}/out.unpacking"));
    }

    string Archive(string name, params (string Name, long Size)[] entries)
    {
        var path = $"{Data}/{name}";
        using var archive = ZipFile.Open(path, ZipArchiveMode.Create);
        var zeros = new byte[1 << 20];
        foreach (var (entryName, size) in entries)
        {
            using var stream = archive.CreateEntry(entryName, CompressionLevel.Fastest).Open();
            // Writes zeros in pieces of up to 1 MiB: an entry of 10 bytes takes one write of 10,
            // after which the count is negative and the loop ends.
            for (var left = size; left > 0; left -= zeros.Length) stream.Write(zeros, 0, (int)Math.Min(left, zeros.Length));
        }
        return path;
    }

    [Fact]
    public void AnInstanceHasThreeAttemptsAndReportsEveryFailure()
    {
        zipper.UnzipAndroid(Put("page.zip", "<html>"), $"{Data}/out", "images");
        zipper.UnzipAndroid($"{Data}/absent.zip", $"{Data}/out", "images");

        Assert.Equal(["error", "error"], heard);
        // The first call uses up the three attempts and the second logs one more failure, which
        // makes four.
        Assert.Equal(4, Lines.Count(line => line.StartsWith("UnzipAndroid ERROR: ")));
    }
}
