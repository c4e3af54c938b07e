/*
 * Checks which recording archives are uploaded, in what order, and when they are deleted. The
 * tests put files under a user's folder, call Start, wait, and compare the requests a server
 * received with what is left on disk. Answers are scripted before Start, because the start itself
 * sends the archives it finds. Where a test has to act in the middle of a pass, it holds the reply
 * on a task and completes that task later.
 */
using Zintavo.Server;

namespace Zintavo.Session.Tests;

public class UploadQueueTests : SessionRig
{
    const string Store = "/store_recordings";

    /// <summary>
    /// Each use queries the server again, so a polled condition sees requests as they come in.
    /// </summary>
    IEnumerable<string> Received => Server.Requests(Store).Select(request => request["recordings"].Text);

    [Fact]
    public void ALeftoverStaysUntilAServerHasAcceptedIt()
    {
        var archive = Put("Zintavo/Users/7/0/recordings.zip", "left");
        // A loose recording beside the archive. The folder's absence at the end shows that it goes
        // with the accepted archive.
        Put("Zintavo/Users/7/0/File1.WAV");
        Server.Answer(Store, new("", 500));
        Start();
        Settle();
        Assert.True(File.Exists(archive));

        // The second pass gets a held reply, so the archive can be checked when the server has the
        // request but has not yet accepted it.
        var accept = new TaskCompletionSource();
        Server.Answer(Store, new("", HeldUntil: accept.Task));
        Start();
        // One request came from the pass answered with 500 and one from this pass, hence two, and
        // index 1 below is the accepted one.
        Until(() => Received.Count() == 2);
        Assert.True(File.Exists(archive));
        accept.SetResult();
        Settle();

        Assert.False(Directory.Exists($"{Data}/Zintavo/Users/7/0"));
        var request = Server.Requests(Store)[1];
        Assert.Equal(("//store_recordings", null), (request.Target, request.Authorization));
        // The version is a plain field, while the archive is a file field that carries the name
        // recordings.dat and not its name on disk.
        Assert.Equal(
            [("version", null, null, "2"), ("recordings", "recordings.dat", "application/octet-stream", "left")],
            request.Form.Select(field => (field.Name, field.FileName, field.ContentType, field.Text)));
    }

    // A network's login page, reached by following its redirect, answers 200; so may a server that refuses.
    [Theory]
    [InlineData(302, "", "/login")]
    [InlineData(307, "", "/login")]
    [InlineData(200, """{"success":false,"error_code":401,"message":"Please log in again","description":""}""", null)]
    [InlineData(204, "", null)]
    public void AnAnswerThatIsNoReceiptKeepsTheDataSetForTheNextPass(int status, string body, string? location)
    {
        var archive = Put("Zintavo/Users/7/0/recordings.zip", "kept");
        // Were the redirect followed, this page would look like a successful upload. The check for
        // no requests to /login rules that out.
        Server.Answer("/login", new("<html>Welcome to the clinic's network</html>"));
        Server.Answer(Store, new(body, status, Location: location));
        Start();
        Settle();
        // Only the 204 row may lose its archive; the 200 row keeps it because its body reports a
        // failure.
        Assert.Equal(status == 204, !File.Exists(archive));
        if (status == 204) return;
        Assert.Empty(Server.Requests("/login"));

        Server.Answer(Store, new(""));
        Start();
        Settle();
        Assert.Equal(["kept", "kept"], Received);
        Assert.False(Directory.Exists($"{Data}/Zintavo/Users/7/0"));
    }

    [Fact]
    public void OnlyWholeArchivesAreSentAndNoneIsDeletedUnsent()
    {
        Put("Zintavo/Users/7/0/stray.zip", "stray");
        Put("Zintavo/Users/7/1/recordings.zip", "usual");
        // Four things that must stay: a second zip beside the usual one, an unfinished archive, a
        // recording under a folder merely named like an archive, and an archive that cannot be
        // opened.
        string[] kept =
        [
            Put("Zintavo/Users/7/1/second.zip"), Put("Zintavo/Users/7/2/recordings.zip" + SafeFile.UnfinishedSuffix),
            Put("Zintavo/Users/recordings.zip.d/3/File1.WAV"), Put("Zintavo/Users/7/4/recordings.zip"),
        ];
        // Held without sharing until the test ends, so the upload cannot read the last of the
        // four.
        using var unreadable = File.Open(kept[^1], FileMode.Open, FileAccess.Read, FileShare.None);

        Start();
        Settle();

        Assert.Equal(["stray", "usual"], Received.Order());
        Assert.All(kept, path => Assert.True(File.Exists(path), path));
        // The folder that keeps an unsent archive stays without a complaint.
        Assert.DoesNotContain(Lines, line => line.Contains($"{Data}/Zintavo/Users/7/1'", StringComparison.Ordinal));
    }

    [Fact]
    public void ArchivesAddedDuringAPassGoInOrderAndAVanishedOneDeletesNothing()
    {
        // The held reply keeps the pass busy while archives are added. Once the task is complete,
        // the same reply answers the later uploads at once.
        var accept = new TaskCompletionSource();
        Server.Answer(Store, new("", HeldUntil: accept.Task));
        Start();
        foreach (var n in new[] { 0, 1, 2, 3 })
            FileSenderManager.AddFileToQueue(Put($"Zintavo/Users/7/{n}/recordings.zip", $"{n}"));
        // Archive 1 vanishes after it was queued, and a new recording takes its place in the
        // folder. Nothing was accepted for that folder, so the recording must survive.
        File.Delete($"{Data}/Zintavo/Users/7/1/recordings.zip");
        var newOwner = Put("Zintavo/Users/7/1/File9.WAV");

        accept.SetResult();
        Settle();

        Assert.Equal(["0", "2", "3"], Received);
        Assert.True(File.Exists(newOwner));
    }

    [Theory]
    [InlineData(false, "Zintavo")]
    [InlineData(true, "ZintavoTEST")]
    public void AChildsDataSetNeverGoesToTheGuestServer(bool developmentBuild, string childFolder)
    {
        using var guests = new ScriptedServer();
        // The guests' server names the main server in its lookup reply, so the two stay distinct
        // and each can be checked for what it received.
        guests.Answer("/get_device_server", new($$$"""{"server":{"url":"{{{Server.Address}}}"}}"""));
        Start(new AppSettings { Server = Server.Address, DevelopmentServer = guests.Address, Development = developmentBuild });
        LogIn(2887, guest: true);
        Switcher.setURL(Config.SERVER_DEV);

        FileSenderManager.AddFileToQueue(Put($"{childFolder}/Users/7/0/recordings.zip", "child"));
        // In the second row both archives lie under ZintavoTEST, so the folder name alone cannot
        // decide where each one goes.
        FileSenderManager.AddFileToQueue(Put("ZintavoTEST/Users/2887/0/recordings.zip", "guest"));
        Settle();

        // The current folder is the guest's, yet the child's archive still has to reach the
        // child's server.
        Assert.Equal($"{Data}/ZintavoTEST/Users", Config.UsersDir);
        Assert.Equal(["child"], Received);
        Assert.Equal("guest", Assert.Single(guests.Requests(Store))["recordings"].Text);
    }

    [Fact]
    public void ALeftoverReachesTheEmbeddedServerThatWasStillStarting()
    {
        Put("set/File1.json", """{"UserID":101}""");
        Put("set/File1.WAV");
        Directory.CreateDirectory($"{Data}/Zintavo/Users/101/0");
        System.IO.Compression.ZipFile.CreateFromDirectory($"{Data}/set", $"{Data}/Zintavo/Users/101/0/recordings.zip");
        // The address stays pending through the first frames, so the leftover is found before
        // there is a server to send it to.
        var address = new TaskCompletionSource<string>();
        Start(new AppSettings(), new Services().Set(new BackEnd(address.Task)), awaitLookup: false);
        Frames(10);

        using var embedded = EmbeddedServer.StartAsync($"{Data}/clinic", Data, Log.Error, Clock).Join();
        address.SetResult(embedded.Address);
        Until(() => !Directory.Exists($"{Data}/Zintavo/Users/101/0"));

        Assert.Single(Directory.GetFiles($"{Data}/clinic/uploads", "*.zip", SearchOption.AllDirectories));
    }
}
